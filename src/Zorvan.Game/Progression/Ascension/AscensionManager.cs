/*
 * Carries a run from the ascend command to a fresh start. Ascend closes the menus, ends rage mode
 * and reports the run, then splits: a plain ascension resets and restarts within the same call,
 * while an ultra ascension hands over to a timed sequence that resets after its effects.
 * AscensionReset changes the progress; the code here puts the state guard, effects, map and shop
 * around it. Both ways go through BeginNewRun, which raises Ascended after the reset, so listeners
 * read the new values.
 */
namespace Zorvan.Progression;

/// <summary>Ends a run: asks the player, resets the progress, and puts the world back at its start.</summary>
public sealed partial class AscensionManager : Singleton<AscensionManager>
{
    /// <summary>The first ascension waits for this many points, so that it buys enough to feel like a step up.</summary>
    public const double firstAscensionZPSuggestion = 45;

    private const double GatherSeconds = 2, StrikeSeconds = 0.06, VanishSeconds = 1;

    private readonly AscendEffect ascendEffect = new();

    /// <summary>The progress was just reset; the argument tells an ultra ascension from a plain one.</summary>
    public event Action<bool>? Ascended;

    public MenuTab ascensionTab { get; private set; } = null!;

    public void Ascend(bool isUltra)
    {
        // Ultra ascension leaves runner mode below, so a second call during its sequence stops
        // here and cannot reset twice.
        if (!GameState.IsRunner())
            return;
        UIManager.instance.CloseInfo();
        UIManager.instance.CloseMenus();
        RageModeManager.instance.EndRageMode();
        // Must come before the reset, which zeroes the waiting points and raises the ultra
        // ascension count that the report reads.
        ReportAscension(isUltra);
        GameState.current = isUltra ? GameStates.Cutscene : GameStates.RunnerMode;
        if (isUltra)
        {
            Run(UltraAscendEffect());
            return;
        }

        AscensionReset.Ascend();
        MapController.instance.SetupMap();
        PlayerMovement.instance.animator.Play("Idle");
        AudioManager.Play("Ascension");
        ascendEffect.Play(AscendEffect.Ascend);
        BeginNewRun(isUltra: false);
    }

    protected override void OnCreate()
    {
        Entity.AddChild(ascendEffect.Entity);
        ascensionTab = UIManager.instance.ascensionMenu.Add(
            new("Ascend", "icons/ascension", "ascension_tab_ascend", new AscensionPanel().Entity));
    }

    /// <summary>
    /// The old progress stays in place for 3.06 seconds (2 + 0.06 + 1) and is reset only after the
    /// last wait.
    /// </summary>
    private IEnumerable<Wait> UltraAscendEffect()
    {
        PlayerMovement.instance.forceIdle = true;
        PlayerMovement.instance.animator.Play("Ascend");
        CameraManager.instance.Shake(3, GatherSeconds + StrikeSeconds);
        AudioManager.Play("Ultra Ascension 1");
        ascendEffect.Gather(GatherSeconds);
        yield return Wait.Seconds(GatherSeconds);

        ascendEffect.Play(AscendEffect.UltraAscend);
        yield return Wait.Seconds(StrikeSeconds);

        CameraManager.instance.Shake(10, 0.2);
        AudioManager.Stop("Ultra Ascension 1");
        AudioManager.Play("Ultra Ascension 2");
        PlayerMovement.instance.animator.Play("Portal Crossed");
        UIManager.instance.FlashWhite();
        yield return Wait.Seconds(VanishSeconds);

        // Minions that yield nothing give 0, and then no notification is shown.
        if (AscensionReset.UltraAscend() is > 0 and var divinityPoints)
            NotificationText.instance.ShowNotificationTextWithDelay($"+{divinityPoints}<sprite name=\"dp\">", secondsDelay: 3);
        BeginNewRun(isUltra: true);
        MapController.instance.ForceRefreshMapCycle();
        // The player stays forced idle until the map change calls back, so the flag set at the
        // start of the sequence is released only here.
        MapController.instance.ChangeMap(Maps.list.Hills, () => PlayerMovement.instance.forceIdle = false, fadeInSpeed: 1, fadeToBlack: true);
    }

    private static void ReportAscension(bool isUltra)
    {
        if (!isUltra)
        {
            OnlineServicesManager.CustomEvent("ascension", ("zorvan_points", Utils.ToSaveText(ZorvanPoints.pre)));
            return;
        }
        OnlineServicesManager.CustomEvent("ultra_ascension", ("ultra_zorvan_points", Utils.ToSaveText(UltraZorvanPoints.pre)));
        // The count still excludes the ascension being reported, so 0 means that this is the
        // first.
        if (PlayerInventory.instance.ultraAscensions <= 0)
            OnlineServicesManager.CustomEvent("first_ultra_ascension", ("days", PlayerInventory.instance.daysPassedSinceStarted));
    }

    private void BeginNewRun(bool isUltra)
    {
        AskForReview.instance.Show();
        ShopManager.instance.HideUnreachedPowers();
        ShopManager.instance.OpenPowers(sound: false);
        Ascended?.Invoke(isUltra);
    }
}
