namespace Zorvan.Stages;

/// <summary>The chest hunt: the player opens chests until a mimic bites, or until nothing is left to fear.</summary>
public sealed partial class ChestHuntManager : Singleton<ChestHuntManager>
{
    public const double openChestDelay = 0.6;

    private GameStates previousGameState;
    private bool revealing;
    private bool skipReveal;

    public enum MimicDeathReason
    {
        PerfectChestHunt,
        Saver,
        CrystalSaver,
        SuckerPunch,
    }

    public static CharacterSkin SpecialSkin => CharacterSkins.list.Skar;

    public List<Chest> chests { get; private set; } = [];

    public int chestsOpened { get; private set; }

    public int currentSavers { get; private set; }

    /// <summary>A chest is being opened or a mimic slain.</summary>
    public bool isBeingOpened { get; set; }

    public bool eventInProgress { get; private set; }

    public bool fastOpening { get; private set; }

    public bool AcceptsChoice => eventInProgress && !isBeingOpened && !SaverLocator.instance.saverLocatorActive;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>How many of the first chests the crafted crystals guard.</summary>
    private static int CrystalReach =>
        CraftableItems.list.ReinforcedCrystalSaver.IsActive() ? 2 : CraftableItems.list.CrystalSaver.IsActive() ? 1 : 0;

    public bool IsVisible() => shown;

    public int ChestsRemainingWithNoMimics() => chests.Count(chest => chest.type != ChestType.Mimic && !chest.opened);

    public int MimicsRemaining() => chests.Count(chest => chest.type == ChestType.Mimic && !chest.opened);

    /// <summary>A wait that fast opening halves.</summary>
    public Wait Pause(double seconds) => Wait.Seconds(fastOpening ? seconds / 2 : seconds);

    public void StartEvent()
    {
        StopRoutines();
        NotificationText.instance.Show(LocalizationSystem.GetLocalizedValue("ui_notification_text_chest_hunt"));
        previousGameState = GameState.current == GameStates.BattleMode ? GameStates.RunnerMode : GameState.current;
        GameState.current = GameStates.ChestHunt;
        SongManager.instance.StopSong(0);
        underWay = true;
        cover.SetActive(true);
        Run(StartEventDelayed());
    }

    public void ChestOpened(ChestObject view)
    {
        chestsOpened++;
        QuestManager.AddProgress(QuestType.ChestHuntChests, 1);
        if (view.chest.type != ChestType.Mimic)
        {
            TakeTreasure(view);
        }
        else if (!FightMimic(view))
        {
            Run(FinishEvent(perfect: false));
            return;
        }
        if (!eventInProgress)
            return;
        RaiseTension();
        if (ChestsRemainingWithNoMimics() == 0 || MimicsRemaining() == 0)
            Run(FinishEvent(perfect: true));
    }

    public void Close()
    {
        if (!IsVisible())
            return;
        AudioManager.Play("Popup Close");
        GameState.current = previousGameState;
        Leave();
        Pay();
    }

    protected override void OnFrame()
    {
        // A popup that was open as the key was caught can still take the hero elsewhere.
        if (underWay && !GameState.IsChestHunt())
            Leave();
        if (!cover.ActiveSelf)
            return;
        skipReveal |= revealing && Controls.AnyHeld;
        AnimatePanel();
    }

    private IEnumerable<Wait> StartEventDelayed()
    {
        fastOpening = Divinities.CheckUnlocked(Divinities.list.LockPicking100);
        yield return Pause(2);
        chestsOpened = currentSavers = 0;
        isBeingOpened = revealing = skipReveal = false;
        ResetRewards();
        chests = GenerateChests();
        ShowBoard();
        AudioManager.Play("Chest Hunt Slide In");
        SongManager.instance.Play("Chest Hunt 1", true);
        eventInProgress = true;
        SaverLocator.instance.Check();
    }

    private void Leave()
    {
        StopRoutines();
        SaverLocator.instance.Reset();
        underWay = shown = eventInProgress = false;
        SongManager.instance.PlayCurrentMapSong(0);

        // Temporary items rest during a hunt, so stats that were worked out meanwhile lack them.
        Sheet.CalculateValues();
    }

    private void RaiseTension()
    {
        if (chestsOpened is not (5 or 10))
            return;
        SongManager.instance.Play(chestsOpened == 5 ? "Chest Hunt 2" : "Chest Hunt 3", true);
        background.alpha = chestsOpened == 5 ? 0.45 : 0.65;
    }

    /// <returns>Whether the hunt goes on.</returns>
    private bool FightMimic(ChestObject mimic)
    {
        if (chestsOpened == 1)
            Achievements.list.ThatWasFun.Unlock();
        ShowStatus("chest_hunt_oh_no_mimic", Colors.red);
        if (ChooseProtection() is not { } reason)
            return false;
        if (reason == MimicDeathReason.Saver)
        {
            currentSavers--;
            bottomIcons.Use(bottomIcons.saverIcon, spent: true);
        }
        else if (reason == MimicDeathReason.CrystalSaver)
        {
            bottomIcons.Use(bottomIcons.crystalSaverIcon, spent: chestsOpened == CrystalReach);
        }
        Run(MimicSlash(mimic, reason));
        return true;
    }

    private MimicDeathReason? ChooseProtection() =>
        chestsOpened <= CrystalReach ? MimicDeathReason.CrystalSaver
        : currentSavers > 0 ? MimicDeathReason.Saver
        : Sheet.mimicSlayChance > Rng.Game.Percent() ? MimicDeathReason.SuckerPunch
        : null;

    private IEnumerable<Wait> MimicSlash(ChestObject mimic, MimicDeathReason reason)
    {
        yield return Pause(2);
        Slay(mimic);
        ShowStatus(reason switch
        {
            MimicDeathReason.Saver => "chest_hunt_saver_used",
            MimicDeathReason.CrystalSaver => "chest_hunt_crystal_saver_used",
            _ => "chest_hunt_sucker_punch",
        });
        Run(SaverFlashGameStatus());
        yield return Pause(1);
        isBeingOpened = false;
    }

    private void Slay(ChestObject mimic)
    {
        mimicSlash.Play(mimic.Center, Rng.Effects.Between(0, 360));
        AudioManager.Play("Mimic Slash");
        mimic.MimicSlayed();
    }

    private IEnumerable<Wait> FinishEvent(bool perfect)
    {
        eventInProgress = isBeingOpened = false;
        SongManager.instance.StopSong(0);
        yield return Wait.Seconds(perfect ? 3 : fastOpening ? 0.5 : 2);
        AchievementManager.CheckUnlockByType(AchievementType.ChestHunts, ++Sheet.chestHunts);
        if (perfect)
        {
            yield return Wait.For(ClearBoard());
            AchievementManager.CheckUnlockByType(AchievementType.PerfectChestHunts, ++Sheet.perfectChestHunts);
        }
        SongManager.instance.Play(perfect ? "Chest Event Perfect" : "Chest Event End", true);
        ShowStatus(perfect ? "chest_hunt_perfect" : "chest_hunt_ended", perfect ? Colors.yellow : Colors.white);
        yield return Pause(2);

        revealing = true;
        foreach (var chest in chests.Where(chest => !chest.opened))
        {
            yield return Wait.Seconds(skipReveal ? 0.02 : 0.1);
            chest.chestObject.Reveal();
            AudioManager.Play("Reveal Chest");
        }
        yield return Pause(1);
        closeButton.SetActive(true);
        AudioManager.Play("Button Show Up");
    }

    private IEnumerable<Wait> ClearBoard()
    {
        foreach (var chest in chests.Where(chest => !chest.opened))
        {
            if (chest.type == ChestType.Mimic)
            {
                gameStatusText.Text = "";
                Slay(chest.chestObject);
                yield return Wait.Seconds(0.2);
            }
            else
            {
                chest.chestObject.Open(force: true);
                yield return Wait.Seconds(0.3);
            }
        }
        yield return Pause(1);
    }
}
