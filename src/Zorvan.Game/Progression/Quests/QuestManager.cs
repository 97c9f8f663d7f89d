/*
 * Receives events of the game and passes them on as progress to the quests they match. Kills go
 * through CountKills and CountsKill, pick-ups through CountsPickUp, and everything else comes in
 * by type through AddProgress. All paths ask CanBeCompleted first, and the quest itself caps and
 * saves its progress.
 */
namespace Zorvan.Progression;

/// <summary>Turns what happens in the game into quest progress.</summary>
public sealed partial class QuestManager : Singleton<QuestManager>
{
    private static Quest[] AllQuests => PlayerInventory.instance.allQuests;

    public static void AddProgress(QuestType type, int progress)
    {
        foreach (var quest in AllQuests)
        {
            // The check is essential: Quest.AddProgress saves without looking, and on a claimed
            // quest it would overwrite the saved mark of the claim.
            if (quest.questType == type && quest.CanBeCompleted())
                quest.AddProgress(progress);
        }
    }

    public static void EnemySlayed(Enemy enemy, EnemyDeathCause cause) =>
        CountKills(enemy, cause, wasIdle: false, PlayerInventory.instance.questProgressPerKill);

    /// <summary>
    /// Counts a whole batch at once. With no cause given, arrow quests don't match, and wasIdle
    /// keeps rage mode quests out whatever the current state is.
    /// </summary>
    public static void EnemiesSlayedWhileIdle(Enemy enemy, int kills) => CountKills(enemy, EnemyDeathCause.None, wasIdle: true, kills);

    public static void CollectablePickedUp(CollectableTypes type)
    {
        foreach (var quest in AllQuests)
        {
            if (quest.CanBeCompleted() && CountsPickUp(quest.questType, type))
                quest.AddProgress(1);
        }
    }

    /// <summary>
    /// Walks back from the slain enemy through its earlier forms until it meets the wanted one or
    /// runs out. If A evolves into B and B into C, killing C counts for a quest on A, but killing A
    /// doesn't count for one on C.
    /// </summary>
    public static bool EnemyFromSameStageOrBelow(Enemy enemyToSlay, Enemy? enemySlayed) =>
        enemySlayed is not null && (enemySlayed.id == enemyToSlay.id || EnemyFromSameStageOrBelow(enemyToSlay, enemySlayed.evolutionBackward));

    /// <summary>
    /// Counts over quests, not the allQuests list that progress goes to.
    /// </summary>
    public static double CountClaimedQuests() => PlayerInventory.instance.quests.Count(quest => quest.isClaimed);

    private static void CountKills(Enemy enemy, EnemyDeathCause cause, bool wasIdle, int progress)
    {
        foreach (var quest in AllQuests)
        {
            if (quest.CanBeCompleted() && CountsKill(quest, enemy, cause, wasIdle))
                quest.AddProgress(progress);
        }
    }

    /// <summary>
    /// Types that kills don't advance fall through to false, so a new kill type needs an arm here
    /// to make any progress.
    /// </summary>
    private static bool CountsKill(Quest quest, Enemy enemy, EnemyDeathCause cause, bool wasIdle) => quest.questType switch
    {
        QuestType.KillEnemies => EnemyFromSameStageOrBelow(quest.enemyToKill!, enemy),
        QuestType.KillEnemiesWithArrows => cause == EnemyDeathCause.BowKilled && EnemyFromSameStageOrBelow(quest.enemyToKill!, enemy),
        QuestType.KillEnemiesWithCharacter =>
            quest.characterRequired == PlayerSkinManager.instance.skin && EnemyFromSameStageOrBelow(quest.enemyToKill!, enemy),
        QuestType.KillEnemiesWithRageMode => !wasIdle && GameState.current == GameStates.RageMode,
        QuestType.KillEnemiesOfType => enemy.type == quest.enemyType,
        QuestType.KillFlyers => enemy.isFlying,
        QuestType.KillGiants => enemy.isGiant,
        QuestType.KillShinyEnemies => enemy.isShiny,
        _ => false,
    };

    /// <summary>
    /// One pick-up can serve several types. With GemBuyer active a coin counts for coins, gemstones
    /// and each of the three named gems; with GemSeller active any pick-up counts for coins.
    /// </summary>
    private static bool CountsPickUp(QuestType wanted, CollectableTypes found)
    {
        var isCoin = found == CollectableTypes.Coin;
        var coinPassesAsGem = isCoin && AscensionSkills.list.GemBuyer.IsActive();
        return wanted switch
        {
            QuestType.PickUpCoins => isCoin || AscensionSkills.list.GemSeller.IsActive(),
            QuestType.PickUpGemstones => !isCoin || coinPassesAsGem,
            QuestType.PickUpRubies => found == CollectableTypes.Ruby || coinPassesAsGem,
            QuestType.PickUpSapphires => found == CollectableTypes.Sapphire || coinPassesAsGem,
            QuestType.PickUpEmeralds => found == CollectableTypes.Emerald || coinPassesAsGem,
            _ => false,
        };
    }
}
