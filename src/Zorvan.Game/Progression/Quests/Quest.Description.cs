/*
 * Turns a quest's type and targets into the sentence that the player reads. DescriptionKey maps
 * the type to a localization key, and GetDescription fills that text with the goal and the names.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public partial class Quest
{
    /// <summary>
    /// A type without an arm here yields null, which GetDescription turns into a visible notice
    /// instead of an exception. A new QuestType therefore needs its own arm and a localized text.
    /// </summary>
    private string? DescriptionKey => questType switch
    {
        QuestType.KillEnemies => "quest_type_kill_enemies",
        QuestType.PickUpCoins => "quest_type_pick_up_coins",
        QuestType.PickUpRubies => "quest_type_pick_up_rubies",
        QuestType.KillEnemiesWithArrows => "quest_type_kill_enemies_with_arrows",
        QuestType.PickUpSapphires => "quest_type_pick_up_sapphires",
        QuestType.KillFlyers => "quest_type_kill_flyers",
        QuestType.PickUpEmeralds => "quest_type_pick_up_emeralds",
        QuestType.DoCriticals => "quest_type_land_criticals",
        QuestType.HitRandomBoxes => "quest_type_hit_random_boxes",
        QuestType.HitRandomSilverBoxes => "quest_type_hit_silver_random_boxes",
        QuestType.KillGiants => "quest_type_kill_giants",
        QuestType.KillEnemiesWithRageMode => "quest_type_kill_with_rage_mode",
        QuestType.Boost => "quest_type_boost",
        QuestType.CraftTemporaryItems => "quest_type_craft_temporary_items",
        QuestType.ChestHuntChests => "quest_type_chest_hunt_chests",
        QuestType.BonusStage => "quest_type_complete_bonus_stage",
        QuestType.BonusStageSections => "quest_type_complete_bonus_stage_sections",
        QuestType.GetMaterials => "quest_type_get_materials",
        QuestType.PickUpGemstones => "quest_type_pick_up_gemstones",
        QuestType.KillEnemiesWithCharacter => "quest_type_kill_enemies_with_character",
        QuestType.KillEnemiesOfType => "quest_type_kill_enemies_of_type",
        QuestType.FindArmoryItems => "quest_type_find_armory_items",
        QuestType.GetCoinsFromRandomBox => "quest_type_get_coins_from_random_box",
        QuestType.GoThroughPortals => "quest_type_take_portal",
        QuestType.CompleteDailyQuests => "quest_type_complete_daily_quests",
        QuestType.KillShinyEnemies => "quest_type_kill_shinies",
        _ => null,
    };

    /// <summary>
    /// Passes the same three values in a fixed order for every type: the goal, the enemy and the
    /// character. Translations rely on these positions, so the order must stay. A missing name
    /// becomes an empty string. The goal gets digit grouping, so 1500 reads as 1,500 where the
    /// culture groups with commas. Quests for a type of enemy use that type's name, and the others
    /// use the plural name of the enemy to kill.
    /// </summary>
    public string GetDescription() => DescriptionKey is not { } key ? $"No description found for QuestType: {questType}" : Format(
        key,
        questGoal.ToString("N0"),
        (questType == QuestType.KillEnemiesOfType ? enemyType?.localizedName : enemyToKill?.localizedPluralName) ?? "",
        characterRequired?.localizedName ?? "");
}
