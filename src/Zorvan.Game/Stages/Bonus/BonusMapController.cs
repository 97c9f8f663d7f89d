using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>Runs a bonus stage: its start, countdowns, clock and spheres, and the way back.</summary>
public sealed partial class BonusMapController : Singleton<BonusMapController>
{
    private const double maxTime = 30, FallPenalty = 2, SafeSeconds = 2, LowTime = 5;
    private const double textZoomSpeed = 5, blinkSpeed = 0.12;
    private const int StagesBeforeSpiritBoost = 50;

    public readonly PickUpCounterBonus pickUpCounter = new();

    /// <summary>The runner map to return to.</summary>
    public BaseMap? previousZone;

    /// <summary>A section is complete, and the hero has yet to reach the ground where its reward falls.</summary>
    public bool waitForRewardZone;

    private readonly Entity display;
    private readonly Label bonusText;
    private BonusMap currentBonusMap = null!;
    private BonusSection currentSection = null!;
    private bool showCurrentTime;
    private double blinkLeft;
    private (int Spheres, double Time, bool Red) shown;

    public BonusMapController() => Ui.Canvas("Bonus Stage", CanvasOrder.Stage,
        Ui.Column(Ui.Label(out bonusText, Theme.Outlined with { Scale = 6 }).Named("Status").Centered(), pickUpCounter.Entity)
            .Anchor(Anchor.Span(0.05, 0.1, 0.95, 0.6)).As(out display).Inactive()).With(this);

    public double currentTime { get; private set; }

    public int bonusSpheresPickedUp { get; private set; }

    /// <summary>Raised as soon as a section is complete.</summary>
    public int currentSectionIndex { get; private set; }

    public bool characterFellOff { get; private set; }

    public bool sawHitted { get; private set; }

    public bool spiritBoostEnabled { get; private set; }

    public bool goldenInvasionEnabled { get; private set; }

    public double BoostSpeed => 275 + 125 * currentSectionIndex;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    public void RollSpecialRuns(BonusMap map)
    {
        var invasion = AscensionSkills.list.GoldenInvasion;
        spiritBoostEnabled = map.canHaveSpiritBoost && Sheet.bonusStageCompleted >= StagesBeforeSpiritBoost
            && Sheet.spiritBoostBonusStageChance >= Rng.Game.Percent();
        goldenInvasionEnabled = invasion.IsActive() && invasion.newBenefit.value >= Rng.Game.Percent();
    }

    public void ShowPreModal(BonusMap map)
    {
        (currentBonusMap, bonusText.Text, showCurrentTime) = (map, "", false);
        PlayerMovement.instance.forceIdle = true;
        pickUpCounter.ResetAllCounters();
        UIManager.instance.CloseMenus();
        PopupSlider.instance.Show(new()
        {
            title = GetLocalizedValue("bonus_stage_title"),
            subtitle = GetLocalizedValue("bonus_stage_subtitle"),
            description = GetLocalizedValue("bonus_stage_info"),
            confirmActionText = GetLocalizedValue("bonus_stage_confirm"),
            confirmAction = StartBonus,
            sprite = Art.Get("icons/star"),
        });
    }

    public IEnumerable<Wait> StartCountDown(bool isFirst)
    {
        (showCurrentTime, bonusSpheresPickedUp, bonusText.Text) = (false, 0, "");
        yield return Wait.Seconds(2);
        if (isFirst && spiritBoostEnabled)
            yield return AnnounceSpecialRun("bonus_stage_spirit_boost", Colors.skyBlue);
        if (isFirst && goldenInvasionEnabled)
            yield return AnnounceSpecialRun("bonus_stage_golden_invasion", Colors.yellow);
        for (var count = 3; count > 0; count--)
            yield return Announce($"{count}...", "Beep 1", seconds: 1);

        var hardMode = Divinities.list.HardMode;
        currentTime = maxTime - (hardMode.unlocked ? hardMode.newBenefit.value : 0);
        GameState.current = GameStates.BonusMode;
        Boost.instance.Activate(force: true);
        yield return Announce(GetLocalizedValue("bonus_stage_start"), "Beep 2", seconds: 2);
        (showCurrentTime, shown) = (GameState.current == GameStates.BonusMode, default);
    }

    public IEnumerable<Wait> EndBonus(double delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.Until(() => !UIManager.instance.popupComponent.IsVisible());
        MapController.instance.ChangeMap(previousZone ?? Maps.list.Hills, fadeInSpeed: 1, fadeToBlack: true);
    }

    public void AddBonusSphere()
    {
        if (GameState.current != GameStates.BonusMode || ++bonusSpheresPickedUp < currentSection.GetRequiredSpheres())
            return;
        (GameState.current, showCurrentTime) = (GameStates.PreBonusMode, false);
        currentSectionIndex++;
        Run(Reward());
        AudioManager.Play("Section Completed");
        bonusText.Text = GetLocalizedValue("bonus_stage_section_completed") + RewardLine();
        QuestManager.AddProgress(QuestType.BonusStageSections, 1);
        AchievementManager.CheckUnlockByType(AchievementType.BonusStageSections, ++Sheet.bonusStageSectionsCompleted);
    }

    public void CharacterFellOff() => characterFellOff |= TryPenalise(FallPenalty);

    public void SawHitted() => sawHitted |= TryPenalise(Divinities.list.SilverDeath.newBenefit.value);

    protected override void OnFrame()
    {
        display.SetActive(GameState.IsBonus());
        if (!GameState.IsBonus())
            return;
        bonusText.Entity.LocalScale = Vec2.One * Maths.MoveTowards(bonusText.Entity.LocalScale.X, 1, textZoomSpeed * Time.Delta);
        blinkLeft -= Time.Delta;
        if (GameState.current == GameStates.BonusMode && (currentTime -= Time.Delta) <= 0)
            TimeOut();
        if (showCurrentTime)
            ShowStatus();
    }

    private void StartBonus()
    {
        PopupSlider.instance.Close();
        (currentSectionIndex, currentSection) = (0, currentBonusMap.bonusSections[0]);
        PlayerMovement.instance.forceIdle = SecondWind.instance.secondWindUsed = characterFellOff = sawHitted = false;
        SongManager.instance.PlayCurrentMapSong(0);
        Run(StartCountDown(isFirst: true));
    }

    private Wait Announce(string text, string sound, double seconds)
    {
        (bonusText.Text, bonusText.Entity.LocalScale) = (text, Vec2.One * 2);
        AudioManager.Play(sound);
        return Wait.Seconds(seconds);
    }

    private Wait AnnounceSpecialRun(string key, Color color)
    {
        bonusText.Text = color.Paint(GetLocalizedValue(key));
        SlashEffect.instance.ShowEffect(color);
        return Wait.Seconds(3);
    }

    private bool TryPenalise(double seconds)
    {
        if (GameState.current != GameStates.BonusMode || PlayerBehaviour.instance.invinsible)
            return false;
        currentTime -= seconds;
        blinkLeft = 9 * blinkSpeed;
        PlayerBehaviour.instance.DamageTakenEffect(SafeSeconds);
        AudioManager.Play("Fell Off");
        return true;
    }

    private void TimeOut()
    {
        (currentTime, GameState.current) = (0, GameStates.PreBonusMode);
        SongManager.instance.Play("Stage End", resetVolume: true);
        Run(SecondWind.instance.secondWindUsed || !AdsManager.IsRewardedAdReady() ? EndBonus(4) : SecondWind.instance.SecondWindSuggest());
    }

    private void ShowStatus()
    {
        var red = currentTime <= LowTime || (blinkLeft > 0 && (int)(blinkLeft / blinkSpeed) % 2 == 0);
        var status = (bonusSpheresPickedUp, Math.Round(currentTime, 1), red);
        if (status == shown)
            return;
        shown = status;
        var time = (red ? Colors.red : Colors.white).Paint($"{shown.Time:0.0}");
        bonusText.Text = $"{shown.Spheres}<color=#0a98ac>/{currentSection.GetRequiredSpheres()}</color>\n<size=50%>{time}</size>";
    }
}
