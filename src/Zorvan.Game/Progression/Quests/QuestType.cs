/*
 * Names the kinds of event that a quest counts. QuestSet compares these values when it draws,
 * passing over quests whose type is already active in its catalog.
 */
namespace Zorvan.Progression;

/// <summary>What a quest counts.</summary>
public enum QuestType
{
    KillEnemies,
    PickUpCoins,
    PickUpRubies,
    KillEnemiesWithArrows,
    PickUpSapphires,
    KillFlyers,
    PickUpEmeralds,
    DoCriticals,
    HitRandomBoxes,
    HitRandomSilverBoxes,
    KillGiants,
    KillEnemiesWithRageMode,
    Boost,
    CraftTemporaryItems,
    ChestHuntChests,
    BonusStage,
    BonusStageSections,
    GetMaterials,
    PickUpGemstones,
    KillEnemiesWithCharacter,
    KillEnemiesOfType,
    FindArmoryItems,
    GetCoinsFromRandomBox,
    GoThroughPortals,
    CompleteDailyQuests,
    KillShinyEnemies,
}
