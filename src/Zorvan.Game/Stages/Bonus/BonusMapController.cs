/*
 * Drives a bonus stage from its opening slider to the return to the runner map. BonusMap calls
 * RollSpecialRuns before it makes the section grounds, then ShowPreModal; the confirmed slider
 * runs StartBonus, whose countdown sets the clock and enters BonusMode. From there OnFrame runs
 * the clock down, while the spheres and hazards on the grounds report to AddBonusSphere,
 * CharacterFellOff and SawHitted. A full count leaves BonusMode and starts Reward, and an empty
 * clock goes to TimeOut. The game state is the guard: spheres and penalties count only in
 * BonusMode.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>Runs a bonus stage: its start, countdowns, clock and spheres, and the way back.</summary>
public sealed partial class BonusMapController : Singleton<BonusMapController>
{
    private const double maxTime = 30, FallPenalty = 2, SafeSeconds = 2, LowTime = 5;
    private const double textZoomSpeed = 3, blinkSpeed = 0.12, FlashSeconds = 1, FlashStep = 0.03;
    private const int StagesBeforeSpiritBoost = 50, RedPhases = 5, SectionSparkles = 40;
    /// <summary>
    /// Takes the clock as {0}, the spheres gathered as {1} and the spheres required as {2}; the
    /// clock comes last, at half size.
    /// </summary>
    private const string textFormat = "{1}<color=#0a98ac>/{2}</color>\n<size=50%>{0}</size>";

    private static readonly Color spiritBoostColor = Colors.purple, shinyGoblinsColor = Colors.yellow;

    public readonly PickUpCounterBonus pickUpCounter = new();

    /// <summary>The runner map to return to.</summary>
    public BaseMap? previousZone;

    /// <summary>A section is complete, and the hero has yet to reach the ground where its reward falls.</summary>
    public bool waitForRewardZone;

    /// <summary>The hero has reached that ground.</summary>
    public bool rewardZone;

    private readonly Entity display;
    private readonly Label bonusText;
    private readonly Particles sectionCompleteParticles = new()
    {
        Sprites = [.. Art.Frames("effects/sparkle_large"), .. Art.Frames("effects/sparkle_medium")],
        Animates = true,
        Area = new(7, 1.2),
        Lifetime = (0.5, 0.9),
        Speed = (4, 9),
        Drag = 2.5,
        Gravity = 4,
        ColorOverLife = [Color.White, Colors.yellow, Colors.yellow.WithAlpha(0)],
        Order = DrawOrder.Effect,
    };

    /// <summary>
    /// Set by ShowPreModal, and the section by StartBonus; nothing that reads them may run earlier.
    /// </summary>
    private BonusMap currentBonusMap = null!;
    private BonusSection currentSection = null!;
    /// <summary>
    /// While false, OnFrame leaves the status text alone, so countdowns and announcements are not
    /// overwritten.
    /// </summary>
    private bool showCurrentTime;
    private Routine? blinkingRoutine;
    private (int Spheres, bool Red) shown;

    /// <summary>The clock as last shown, kept as characters so that a frame on which it reads the same makes no text.</summary>
    private readonly char[] shownTime = new char[32];
    /// <summary>
    /// At -1 nothing counts as shown, and the next ShowStatus writes the text whatever it reads.
    /// </summary>
    private int shownTimeLength = -1;

    /// <summary>
    /// The controller sits on the canvas rather than in the display, so its OnFrame can switch the
    /// display on and off.
    /// </summary>
    public BonusMapController() => Ui.Canvas("Bonus Stage", CanvasOrder.Stage,
        Ui.Column(Ui.Label(out bonusText, Theme.Outlined with { Scale = 6 }).Named("Status").Centered(), pickUpCounter.Entity)
            .Anchor(Anchor.Span(0.05, 0.1, 0.95, 0.6)).As(out display).Inactive(),
        new Entity("Section Sparkles", sectionCompleteParticles)).With(this);

    public double currentTime { get; private set; }

    public int bonusSpheresPickedUp { get; private set; }

    /// <summary>Raised as soon as a section is complete.</summary>
    public int currentSectionIndex { get; private set; }

    /// <summary>
    /// Covers the whole stage: a penalised fall sets it, and StartBonus clears it.
    /// </summary>
    public bool characterFellOff { get; private set; }

    public bool sawHitted { get; private set; }

    public bool spiritBoostEnabled { get; private set; }

    public bool goldenInvasionEnabled { get; private set; }

    /// <summary>A skill lays planks over the pits of this stage.</summary>
    public bool pitfallCoversEnabled { get; private set; }

    /// <summary>Set while the clock blinks red after a penalty.</summary>
    public bool timerRed { get; private set; }

    /// <summary>
    /// 275 in the first section, 400 in the second and 525 in the third; the index rises on
    /// completion, so the new speed applies from then on.
    /// </summary>
    public double BoostSpeed => 275 + 125 * currentSectionIndex;

    /// <summary>The status text, as the player reads it.</summary>
    public string Status => bonusText.Text;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>What the pieces on the grounds depend on; rolled before they are made.</summary>
    public void RollSpecialRuns(BonusMap map, bool pitfallCovers)
    {
        pitfallCoversEnabled = pitfallCovers;
        spiritBoostEnabled = Sheet.spiritBoostBonusStageChance >= Rng.Game.Percent()
            && Sheet.bonusStageCompleted >= StagesBeforeSpiritBoost && map.canHaveSpiritBoost;
        var invasion = AscensionSkills.list.GoldenInvasion;
        goldenInvasionEnabled = invasion.IsActive() && invasion.newBenefit.value >= Rng.Game.Percent();
    }

    public void ShowPreModal(BonusMap map)
    {
        (currentBonusMap, bonusText.Text, showCurrentTime) = (map, "", false);
        PopupSlider.instance.Show(Art.Get("icons/star"), StartBonus, ("bonus_stage_title", "bonus_stage_subtitle", "bonus_stage_info", "bonus_stage_confirm"));
    }

    /// <summary>
    /// Serves the stage's start and each later section; special runs are announced only the first
    /// time, as they hold for the whole stage.
    /// </summary>
    public IEnumerable<Wait> StartCountDown(bool isFirst)
    {
        (showCurrentTime, bonusSpheresPickedUp, GameState.current) = (false, 0, GameStates.PreBonusMode);
        yield return Wait.Seconds(2);
        if (isFirst && spiritBoostEnabled)
            yield return Wait.For(AnnounceSpecialRun("bonus_stage_spirit_boost", spiritBoostColor));
        if (isFirst && goldenInvasionEnabled)
            yield return Wait.For(AnnounceSpecialRun("bonus_stage_golden_invasion", shinyGoblinsColor));
        for (var count = 3; count > 0; count--)
        {
            AddScaleToText(1);
            AudioManager.Play("Beep 1");
            bonusText.Text = $"{count}...";
            yield return Wait.Seconds(1);
        }

        AddScaleToText(2);
        AudioManager.Play("Beep 2");
        bonusText.Text = GetLocalizedValue("bonus_stage_start");
        var hardMode = Divinities.list.HardMode;
        currentTime = maxTime - (hardMode.unlocked ? hardMode.newBenefit.value : 0);
        GameState.current = GameStates.BonusMode;
        PlayerMovement.instance.forceIdle = false;
        Boost.instance.Activate(force: true);
        // The clock already runs while the start text stays up for two seconds; clearing the shown
        // length afterwards forces a fresh text.
        yield return Wait.Seconds(2);
        (showCurrentTime, shownTimeLength) = (true, -1);
    }

    public IEnumerable<Wait> EndBonus(double delay)
    {
        yield return Wait.Seconds(delay);
        // Waits out an open popup, then goes back to the previous map, or to Hills when none was
        // set.
        yield return Wait.Until(() => !UIManager.instance.popupComponent.IsVisible());
        MapController.instance.ChangeMap(previousZone ?? Maps.list.Hills, fadeInSpeed: 1, fadeToBlack: true);
    }

    public void AddBonusSphere()
    {
        if (GameState.current != GameStates.BonusMode || currentSection.GetRequiredSpheres() <= bonusSpheresPickedUp)
            return;
        // With 20 required, the 19th sphere returns here and the 20th goes on to end the section.
        if (++bonusSpheresPickedUp < currentSection.GetRequiredSpheres() || currentSectionIndex > currentBonusMap.bonusSections.Length - 1)
            return;
        (GameState.current, showCurrentTime) = (GameStates.PreBonusMode, false);
        AudioManager.Play("Section Completed");
        // Raised before Reward runs, which reads it to tell the last section from one that has a
        // successor.
        currentSectionIndex++;
        Run(Reward());
        // The finished section is still the current one here, so the line names its own reward.
        bonusText.Text = GetLocalizedValue("bonus_stage_section_completed") + RewardLine();
        sectionCompleteParticles.Emit(SectionSparkles, Camera.ScreenToWorld(bonusText.Box.Rect.Center));
        QuestManager.AddProgress(QuestType.BonusStageSections, 1);
        AchievementManager.CheckUnlockByType(AchievementType.BonusStageSections, ++Sheet.bonusStageSectionsCompleted);
    }

    /// <summary>
    /// The operator does not short-circuit: each fall is tried and can cost time, even once the
    /// flag is set.
    /// </summary>
    public void CharacterFellOff() => characterFellOff |= TryPenalise(FallPenalty);

    public void SawHitted() => sawHitted |= TryPenalise(Divinities.list.SilverDeath.newBenefit.value);

    /// <summary>The clock blinks red five times.</summary>
    public void BlinkRedTimer()
    {
        // A blink still running is stopped first, or two routines would set timerRed in turn.
        blinkingRoutine?.Stop();
        blinkingRoutine = Run(BlinkMaterials());
    }

    /// <summary>Makes the status text flicker between its own white and the colour.</summary>
    public IEnumerable<Wait> FlashGameStatus(Color colorToFlash)
    {
        var white = bonusText.Style.Color;
        for (var end = Time.Now + FlashSeconds; Time.Now < end;)
        {
            bonusText.Color = bonusText.Color == colorToFlash ? white : colorToFlash;
            yield return Wait.Seconds(FlashStep);
        }
        bonusText.Color = white;
    }

    /// <summary>The text swells, and shrinks back by itself.</summary>
    public void AddScaleToText(double zoom) => bonusText.Entity.LocalScale += Vec2.One * zoom;

    protected override void OnFrame()
    {
        display.SetActive(GameState.IsBonus());
        if (!GameState.IsBonus())
            return;
        var scale = bonusText.Entity.LocalScale;
        // Shrinks by 3 a second: a swell of 1 is gone in a third of a second, and a step that ends
        // below 1 is set to exactly 1 on the next frame.
        bonusText.Entity.LocalScale = scale.X > 1 || scale.Y > 1 ? scale - Vec2.One * (textZoomSpeed * Time.Delta) : Vec2.One;
        // TimeOut leaves BonusMode, so it runs once for a clock that has run out. A penalty that
        // takes the clock below zero is caught here too.
        if (GameState.current == GameStates.BonusMode && (currentTime -= Time.Delta) <= 0)
            TimeOut();
        if (showCurrentTime)
            ShowStatus();
    }

    private void StartBonus()
    {
        pickUpCounter.ResetAllCounters();
        Run(StartCountDown(isFirst: true));
        PopupSlider.instance.Close();
        (currentSectionIndex, currentSection) = (0, currentBonusMap.bonusSections[0]);
        SongManager.instance.PlayCurrentMapSong(0);
        PlayerMovement.instance.forceIdle = SecondWind.instance.secondWindUsed = characterFellOff = sawHitted = false;
    }

    private IEnumerable<Wait> AnnounceSpecialRun(string key, Color color)
    {
        bonusText.Text = GetLocalizedValue(key);
        SlashEffect.instance.ShowEffect(color, 0);
        yield return Wait.For(FlashGameStatus(color));
        yield return Wait.Seconds(2);
    }

    private IEnumerable<Wait> BlinkMaterials()
    {
        // Nine phases, of which 0, 2, 4, 6 and 8 are red: five blinks in 9 times 0.12, or 1.08
        // seconds.
        for (var phase = 0; phase < 2 * RedPhases - 1; phase++)
        {
            timerRed = phase % 2 == 0;
            yield return Wait.Seconds(blinkSpeed);
        }
        (timerRed, blinkingRoutine) = (false, null);
    }

    /// <summary>
    /// Returns whether the penalty was taken, which the callers keep in their flags. Nothing is
    /// lost outside BonusMode or while the hero is invinsible.
    /// </summary>
    private bool TryPenalise(double seconds)
    {
        if (GameState.current != GameStates.BonusMode || PlayerBehaviour.instance.invinsible)
            return false;
        currentTime -= seconds;
        BlinkRedTimer();
        PlayerBehaviour.instance.DamageTakenEffect(SafeSeconds);
        AudioManager.Play("Fell Off");
        return true;
    }

    private void TimeOut()
    {
        (currentTime, GameState.current) = (0, GameStates.PreBonusMode);
        SongManager.instance.Play("Stage End", resetVolume: true);
        // The second wind is suggested only while it is unused and a rewarded ad is ready;
        // otherwise the way back starts after 4 seconds.
        Run(SecondWind.instance.secondWindUsed || !AdsManager.IsRewardedAdReady() ? EndBonus(4) : SecondWind.instance.SecondWindSuggest());
    }

    /// <summary>Shows the spheres and the clock, and makes a text only when what it reads has changed.</summary>
    internal void ShowStatus()
    {
        var red = currentTime <= LowTime || timerRed;
        Span<char> clock = stackalloc char[shownTime.Length];
        // Formats on the stack; a text longer than 32 characters falls back to a string.
        ReadOnlySpan<char> clockText = currentTime.TryFormat(clock, out var length, "0.0") ? clock[..length] : $"{currentTime:0.0}";
        // The required count is not compared, so a new section relies on the countdown having
        // cleared the shown length.
        if (shownTimeLength >= 0 && (bonusSpheresPickedUp, red) == shown && clockText.SequenceEqual(shownTime.AsSpan(0, shownTimeLength)))
            return;
        shown = (bonusSpheresPickedUp, red);
        // A text too long to keep leaves -1, so it is written again on the next frame.
        shownTimeLength = clockText.Length <= shownTime.Length && clockText.TryCopyTo(shownTime) ? clockText.Length : -1;
        var time = red ? $"<color=#ff0000>{clockText}</color>" : clockText.ToString();
        bonusText.Text = string.Format(textFormat, time, shown.Spheres, currentSection.GetRequiredSpheres());
    }
}
