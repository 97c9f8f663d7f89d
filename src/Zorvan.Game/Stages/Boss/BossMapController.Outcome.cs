/*
 * Ends a boss fight, either way, and sends the hero back to a map. PlayerDead and BossKilled both
 * stop the fight by switching to the cutscene state, then run a routine that waits for dialogs or
 * the result screen before it calls Leave. A win is recorded at once, but its item is held in
 * unpaidPrize until ArriveVictorious puts it into a chest. If the game quits in between,
 * OnApplicationQuit hands the item over instead.
 */
namespace Zorvan.Stages;

public sealed partial class BossMapController
{
    private const double SlowMotion = 0.3, SlowMotionSeconds = 0.5;

    /// <summary>A win whose armory item waits for the way back, where its chest stands; and whether the item is excellent.</summary>
    private (BossMap Map, bool Excellent)? unpaidPrize;

    /// <summary>Closing the window between the win and the way back, as on the result screen, keeps the item that was won.</summary>
    protected override void OnApplicationQuit()
    {
        if (unpaidPrize is not { } prize)
            return;
        unpaidPrize = null;
        // No chest will be reached any more, so the item is made directly, from the same list and
        // with the same excellence that the chest would have had.
        WeaponsManager.instance.GenerateRandomWeapon(prize.Map.itemsDrop, prize.Excellent);

        // The save manager has written its last save already.
        SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
    }

    private void PlayerDead()
    {
        SongManager.instance.StopWithoutFade();
        Movement.animator.Play("Portal Crossed");
        Movement.Enabled = false;
        // Makes IsFighting false, so that PlayerHit can't look for another heart when none is
        // left.
        GameState.current = GameStates.Cutscene;
        AudioManager.Play("Portal");
        currentBossObject!.PlayerDead();
        Run(PlayerDeadTooTired());
    }

    private IEnumerable<Wait> PlayerDeadTooTired()
    {
        var map = currentBossMap;
        yield return Wait.Seconds(1);
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_boss_over", ""));
        yield return Wait.Until(() => !DialogManager.instance.isVisible);
        yield return Wait.Seconds(2);
        // A loss prefers the runner map that was left for the fight; a win prefers the boss's own
        // return map. Leave falls back to the Hills if neither is set.
        Leave(previousMap ?? map.returnMapIfLoss, () => Movement.Entity.Teleport(map.returnPositionIfLoss));
    }

    private IEnumerable<Wait> BossKilled()
    {
        var map = currentBossMap;
        countTime = false;
        GameState.current = GameStates.Cutscene;
        SongManager.instance.StopWithoutFade();
        AudioManager.Play("Mimic Slash");
        bossHealthUI.Hide();
        Run(HideHearts());

        // Read before BossDefeated overwrites the record, since the result screen needs the
        // earlier best time.
        var (oldBest, goodTime) = (map.bestTime, timeToKill <= map.maxTimeToStar);
        map.BossDefeated(timeToKill, isFirstTime: map.timesDefeated == 0);
        unpaidPrize = map.itemsDrop.Length > 0 ? (map, goodTime) : null;
        currentBossObject!.BossDefeated();

        // Game time, so the slow motion lasts longer than it says.
        Time.Scale = SlowMotion;
        // At a scale of 0.3, these 0.5 seconds take about 1.7 real ones.
        yield return Wait.Seconds(SlowMotionSeconds);
        Movement.animator.Play("Battle Mode Start");
        Time.Scale = 1;
        yield return Wait.Seconds(3);

        SongManager.instance.Play("Boss Defeated", resetVolume: true);
        SongManager.instance.PlayAfter("Boss Defeated Loop", "Boss Defeated");
        var resultScreen = new BossResultScreen();
        Entity.AddChild(resultScreen.Entity);
        resultScreen.Setup(map.localizedBossName, goodTime, timeToKill, hits, HeartsLeft, oldBest);
        yield return Wait.Until(() => resultScreen.goingToDestroy);

        AnnounceUpgrade(map.upgradeUnlocks);
        yield return Wait.Until(() => !DialogManager.instance.isVisible);
        yield return Wait.Seconds(2);
        Leave(map.returnMapIfWin ?? previousMap, () => ArriveVictorious(map, goodTime));
    }

    private IEnumerable<Wait> HideHearts()
    {
        // The hearts must stay in the stack until this walk ends: changing a Stack while it is
        // enumerated throws.
        foreach (var life in lives)
        {
            life.Hide();
            yield return Wait.Seconds(HeartInterval);
        }
    }

    private static void AnnounceUpgrade(Upgrade? upgrade)
    {
        // Passes over a missing upgrade as well as one already unlocked, so a repeated win
        // announces nothing.
        if (upgrade is not { specialUnlocked: false })
            return;
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_upgrade_unlock", "")
        {
            localizedText = LocalizationSystem.Format("dialog_upgrade_unlock", upgrade.localizedName),
            dontSplitDialog = true,
            soundEffectName = "Upgrade Reward",
        });
        upgrade.specialUnlocked = true;
    }

    private static void Leave(BaseMap? map, Action onArrival) =>
        MapController.instance.ChangeMap(map ?? Maps.list.Hills, onArrival, fadeInSpeed: 1, fadeToBlack: true);

    private void ArriveVictorious(BossMap map, bool goodTime)
    {
        // Cleared on arrival, as the chest now carries the prize; otherwise quitting later would
        // give a second item.
        unpaidPrize = null;
        // The position belongs to the boss's own return map and means nothing on the runner map
        // used in its place.
        if (map.returnMapIfWin is not null)
            Movement.Entity.Teleport(map.returnPositionIfWin);
        if (map.itemsDrop.Length == 0)
            return;
        var chest = MapController.instance.SpawnArmoryChest();
        (chest.mayContain, chest.forceExcellent) = ([Rng.Game.Pick(map.itemsDrop)], goodTime);
    }
}
