/*
 * Runs a chest hunt from the switch of game state to the way back. StartEvent blocks the screen
 * and starts StartEventDelayed, which builds the board and opens it to choices. Each ChestObject
 * reports to ChestOpened, which hands treasures to TakeTreasure and mimics to FightMimic, and
 * starts FinishEvent once the hunt is lost or perfect. Close, or OnFrame when the game state has
 * changed, then calls Leave and Pay. The flags nest: underWay spans the whole visit,
 * eventInProgress the time for choosing, isBeingOpened a single chest.
 */
namespace Zorvan.Stages;

/// <summary>The chest hunt: the player opens chests until a mimic bites, or until nothing is left to fear.</summary>
public sealed partial class ChestHuntManager : Singleton<ChestHuntManager>
{
    /// <summary>Seconds that a chest rattles before it shows what it holds.</summary>
    public const double openChestDelay = 0.6;

    /// <summary>
    /// The state that Close returns to; a battle is stored as running, so the hunt does not lead
    /// back into it.
    /// </summary>
    private GameStates previousGameState;
    private bool revealing;
    /// <summary>
    /// Stays set once a key was held during the reveal, so letting go does not slow it again.
    /// </summary>
    private bool skipReveal;

    public enum MimicDeathReason
    {
        PerfectChestHunt,
        Saver,
        CrystalSaver,
        SuckerPunch,
    }

    public static CharacterSkin SpecialSkin => CharacterSkins.list.Skar;

    /// <summary>The board and its rewards, as the designer set them.</summary>
    public ChestHuntSettings settings { get; }

    public List<Chest> chests { get; private set; } = [];

    /// <summary>
    /// Counts mimics that bit and chests opened by ClearBoard too, but not the mimics that
    /// ClearBoard slays.
    /// </summary>
    public int chestsOpened { get; private set; }

    /// <summary>Savers hidden on this hunt's board.</summary>
    public int saversAmount { get; private set; }

    /// <summary>
    /// Savers in hand: up by one when found, down by one when a mimic is survived with it.
    /// </summary>
    public int currentSavers { get; private set; }

    /// <summary>A chest is being opened or a mimic slain.</summary>
    public bool isBeingOpened { get; set; }

    public bool eventInProgress { get; private set; }

    public bool fastOpening { get; private set; }

    public double currentOpenChestDelay { get; private set; } = openChestDelay;

    public bool AcceptsChoice => eventInProgress && !isBeingOpened && !SaverLocator.instance.saverLocatorActive;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static bool HasCrystalSaver => CraftableItems.list.CrystalSaver.IsActive();

    private static bool HasReinforcedCrystalSaver => CraftableItems.list.ReinforcedCrystalSaver.IsActive();

    public bool IsVisible() => shown;

    /// <summary>
    /// A chest counts as opened from the start of its rattle, as ChestObject.Open sets the flag.
    /// </summary>
    public int ChestsRemainingWithNoMimics() => chests.Count(chest => chest.type != ChestType.Mimic && !chest.opened);

    /// <summary>
    /// A mimic that was opened and survived no longer counts, so surviving the last one makes the
    /// hunt perfect.
    /// </summary>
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
        // Counted first, because the treasure, mimic and tension steps below compare the number
        // with this chest included.
        chestsOpened++;
        gameStatusText.Color = Colors.white;
        QuestManager.AddProgress(QuestType.ChestHuntChests, 1);
        if (view.chest.type != ChestType.Mimic)
        {
            TakeTreasure(view);
        }
        else if (!FightMimic(view))
        {
            SongManager.instance.StopSong(0);
            Run(FinishEvent(perfect: false));
            return;
        }
        // Chests that ClearBoard forces open arrive here after the hunt has ended; going on would
        // start FinishEvent a second time.
        if (!eventInProgress)
            return;
        RaiseTension();
        if (ChestsRemainingWithNoMimics() <= 0 || MimicsRemaining() <= 0)
            Run(FinishEvent(perfect: true));
    }

    public void Close()
    {
        if (!IsVisible())
            return;
        AudioManager.Play("Popup Close");
        // Restored before Leave, so that the stats are recalculated outside the hunt, when
        // temporary items count again.
        GameState.current = previousGameState;
        Leave();
        Pay(onTrack: true);
    }

    protected override void OnFrame()
    {
        // A popup that was open as the key was caught can still take the hero elsewhere: the finds go with him.
        if (underWay && !GameState.IsChestHunt())
        {
            Leave();
            Pay(onTrack: false);
        }
        if (!cover.ActiveSelf)
            return;
        skipReveal |= revealing && Controls.AnyHeld;
        AnimatePanel();
    }

    /// <summary>Closing the window in the middle of a hunt keeps what was found, as the close button would have.</summary>
    protected override void OnApplicationQuit()
    {
        // Pay runs only during a hunt, and a save follows only if it handed something out.
        if (!underWay || !Pay(onTrack: false))
            return;

        // The save manager has written its last save already.
        SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
    }

    private IEnumerable<Wait> StartEventDelayed()
    {
        // Set before the first Pause, which reads it.
        fastOpening = Divinities.CheckUnlocked(Divinities.list.LockPicking100);
        yield return Pause(2);
        shown = true;
        panel.SetActive(true);
        AudioManager.Play("Chest Hunt Slide In");
        chestsOpened = 0;
        // From here to the end there is no wait, so no click can meet a half-built board.
        // saversAmount must precede GenerateChests, and the chests must precede ShowBoard and the
        // saver locator.
        ResetRewards();
        saversAmount = AscensionSkills.list.ChestHuntSaver.IsActive() ? 1 : 0;
        (currentMinCoinsRange, currentMaxCoinsRange) = (settings.minCoinsRange, settings.maxCoinsRange);
        currentOpenChestDelay = fastOpening ? openChestDelay / 2 : openChestDelay;
        chests = GenerateChests();
        SongManager.instance.Play("Chest Hunt 1", true);
        ShowBoard();
        eventInProgress = true;
        isBeingOpened = revealing = skipReveal = false;
        SaverLocator.instance.Reset();
        SaverLocator.instance.Check();
        bottomIcons.Reset();
        if (HasCrystalSaver)
            bottomIcons.ShowIcon(bottomIcons.crystalSaverIcon);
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
        // The count rises by one per chest, so each of the two steps is met once.
        if (chestsOpened is not (5 or 10))
            return;
        SongManager.instance.ChangeAtBar(chestsOpened == 5 ? "Chest Hunt 2" : "Chest Hunt 3");
        background.alpha = chestsOpened == 5 ? 0.45 : 0.65;
    }

    /// <returns>Whether the hunt goes on.</returns>
    private bool FightMimic(ChestObject mimic)
    {
        var (crystal, saver) = (bottomIcons.crystalSaverIcon, bottomIcons.saverIcon);
        if (chestsOpened == 1)
            Achievements.list.ThatWasFun.Unlock();
        ShowStatus("chest_hunt_oh_no_mimic", Colors.red);
        // Cover that is tied to the first chests is tried before savers, which are spent, and luck
        // comes last. With the reinforced crystal, a mimic as second chest therefore leaves a
        // saver in hand.
        if (HasCrystalSaver && chestsOpened == 1)
        {
            Run(MimicSlash(mimic, MimicDeathReason.CrystalSaver));
            bottomIcons.ShowSparklesOnIcon(crystal);
            // A reinforced crystal still covers the second chest, so its icon stays.
            if (!HasReinforcedCrystalSaver)
                bottomIcons.HideIcon(crystal, SpentIconSeconds);
        }
        else if (HasReinforcedCrystalSaver && chestsOpened == 2)
        {
            Run(MimicSlash(mimic, MimicDeathReason.CrystalSaver));
            bottomIcons.ShowSparklesOnIcon(crystal);
            bottomIcons.HideIcon(crystal, SpentIconSeconds);
        }
        else if (currentSavers > 0)
        {
            currentSavers--;
            Run(MimicSlash(mimic, MimicDeathReason.Saver));
            bottomIcons.ShowSparklesOnIcon(saver);
            if (currentSavers == 0)
                bottomIcons.HideIcon(saver, SpentIconSeconds);
        }
        else if (Sheet.mimicSlayChance >= Rng.Game.Percent())
        {
            Run(MimicSlash(mimic, MimicDeathReason.SuckerPunch));
        }
        else
        {
            return false;
        }
        return true;
    }

    private IEnumerable<Wait> MimicSlash(ChestObject mimic, MimicDeathReason reason)
    {
        var perfect = reason == MimicDeathReason.PerfectChestHunt;
        // A survived mimic has its bite shown for 2 seconds first; ClearBoard's mimics are slain
        // without these waits.
        if (!perfect)
            yield return Pause(2);
        mimicSlash.Play(mimic.Center, Rng.Effects.Between(0, 360));
        AudioManager.Play("Mimic Slash");
        if (perfect)
        {
            gameStatusText.Text = "";
        }
        else
        {
            ShowStatus(reason switch
            {
                MimicDeathReason.Saver => "chest_hunt_saver_used",
                MimicDeathReason.CrystalSaver => "chest_hunt_crystal_saver_used",
                _ => "chest_hunt_sucker_punch",
            });
            Run(SaverFlashGameStatus());
        }
        mimic.MimicSlayed();
        if (!perfect)
            yield return Pause(1);
        // Until now the flag set by ChestObject.Open has kept the player from choosing another
        // chest.
        isBeingOpened = false;
    }

    private IEnumerable<Wait> FinishEvent(bool perfect)
    {
        eventInProgress = isBeingOpened = false;
        SongManager.instance.StopSong(0);
        // After a perfect end, 3 seconds match the 2 and 1 that MimicSlash waits, so the slash of
        // a last survived mimic can play out.
        yield return Wait.Seconds(perfect ? 3 : fastOpening ? 0.5 : 2);
        AchievementManager.CheckUnlockByType(AchievementType.ChestHunts, ++Sheet.chestHunts);
        if (perfect)
        {
            yield return Wait.For(ClearBoard());
            SongManager.instance.Play("Chest Event Perfect", true);
            AchievementManager.CheckUnlockByType(AchievementType.PerfectChestHunts, ++Sheet.perfectChestHunts);
            ShowStatus("chest_hunt_perfect", Colors.yellow);
        }
        else
        {
            ShowStatus("chest_hunt_ended");
            SongManager.instance.Play("Chest Event End", true);
        }
        yield return Pause(2);

        revealing = true;
        // After a bite these are all the chests not yet opened; after a perfect hunt just the
        // mimics slain by ClearBoard, as slaying does not mark them opened.
        foreach (var chest in chests.Where(chest => !chest.opened))
        {
            // Ten chests take about 1 second, or 0.2 when skipped.
            yield return Wait.Seconds(skipReveal ? 0.02 : 0.1);
            chest.chestObject.Reveal();
            AudioManager.Play("Reveal Chest");
        }
        yield return Pause(1);
        closeButton.SetActive(true);
        AudioManager.Play("Button Show Up");
    }

    /// <summary>A perfect hunt opens what is left and slays the mimics that were passed over, one after the other.</summary>
    private IEnumerable<Wait> ClearBoard()
    {
        foreach (var chest in chests.Where(chest => !chest.opened))
        {
            if (chest.type == ChestType.Mimic)
            {
                yield return Wait.For(MimicSlash(chest.chestObject, MimicDeathReason.PerfectChestHunt));
                yield return Wait.Seconds(0.2);
            }
            else
            {
                chest.chestObject.Open(force: true);
                // Open marks the chest at once, so the next one starts while this one may still
                // rattle: 0.3 seconds into a rattle of 0.6. The last Pause gives the final chest
                // time to pay into the totals.
                yield return Wait.Seconds(0.3);
                yield return Wait.Until(() => chest.opened);
            }
        }
        yield return Pause(1);
    }
}
