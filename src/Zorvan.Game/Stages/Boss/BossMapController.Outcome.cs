namespace Zorvan.Stages;

public sealed partial class BossMapController
{
    private const double SlowMotion = 0.3;

    private IEnumerable<Wait> PlayerDead()
    {
        var map = currentBossMap;
        EndFight("Portal");
        Movement.animator.Play("Portal Crossed");
        (Movement.Enabled, Movement.rigidBody.Velocity) = (false, Vec2.Zero);
        currentBossObject!.PlayerDead();
        yield return Wait.Seconds(1);
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_boss_over", ""));
        yield return Wait.Until(() => !DialogManager.instance.isVisible);
        yield return Wait.Seconds(2);
        Leave(previousMap ?? map.returnMapIfLoss, () => Movement.Entity.Teleport(map.returnPositionIfLoss));
    }

    private IEnumerable<Wait> BossKilled()
    {
        var (map, oldBest) = (currentBossMap, currentBossMap.bestTime);
        var goodTime = timeToKill <= map.maxTimeToStar;
        EndFight("Mimic Slash");
        HideWidgets();
        map.BossDefeated(timeToKill);
        currentBossObject!.BossDefeated();

        Time.Scale = SlowMotion;
        yield return Wait.Seconds(0.5);
        Movement.animator.Play("Battle Mode Start");
        Time.Scale = 1;
        yield return Wait.Seconds(3);

        SongManager.instance.Play("Boss Defeated", resetVolume: true);
        resultScreen.Setup(map.localizedBossName, goodTime, timeToKill, hits, HeartsLeft, oldBest);
        yield return Wait.Until(() => !resultScreen.IsVisible());
        AnnounceUpgrade(map.upgradeUnlocks);
        yield return Wait.Until(() => !DialogManager.instance.isVisible);
        yield return Wait.Seconds(2);
        Leave(map.returnMapIfWin ?? previousMap, () => ArriveVictorious(map, goodTime));
    }

    private static void EndFight(string sound)
    {
        GameState.current = GameStates.Cutscene;
        SongManager.instance.StopWithoutFade();
        AudioManager.Play(sound);
        ObjectPooler.instance.SetActiveFalse(BossAttack.ProjectilePool);
        ObjectPooler.instance.SetActiveFalse(BossAttack.ColumnPool);
    }

    private static void AnnounceUpgrade(Upgrade? upgrade)
    {
        if (upgrade is not { specialUnlocked: false })
            return;
        upgrade.specialUnlocked = true;
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_upgrade_unlock", "")
        {
            localizedText = LocalizationSystem.Format("dialog_upgrade_unlock", upgrade.localizedName),
            dontSplitDialog = true,
            soundEffectName = "Upgrade Reward",
        });
    }

    private static void Leave(BaseMap? map, Action onArrival) =>
        MapController.instance.ChangeMap(map ?? Maps.list.Hills, onArrival, fadeInSpeed: 1, fadeToBlack: true);

    private static void ArriveVictorious(BossMap map, bool goodTime)
    {
        if (map.returnMapIfWin is not null)
            Movement.Entity.Teleport(map.returnPositionIfWin);
        if (map.itemsDrop.Length == 0)
            return;
        var chest = MapController.instance.SpawnArmoryChest();
        (chest.mayContain, chest.forceExcellent) = ([Rng.Game.Pick(map.itemsDrop)], goodTime);
    }
}
