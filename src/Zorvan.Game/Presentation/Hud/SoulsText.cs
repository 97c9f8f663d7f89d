/*
 * Shows the points and a progress bar in one of two views, normal or ultra. HudCounter compares
 * the tuple from Read with the last one and calls Draw on a change, so Toggle only flips the flag
 * and the next frame end redraws. Draw also sets currentTextColor, which ShakeUI reads to tint the
 * number.
 */
using static Zorvan.Core.AbbreviationUtility;

namespace Zorvan.Presentation;

/// <summary>The souls bar: the pending Zorvan Points or ultra points, and how near the next one is.</summary>
public sealed class SoulsText : HudCounter<SoulsText, (bool HasFlask, bool Ultra, double Points, double Needed)>
{
    private const string ShowZPKey = "Souls Bar Show ZP";
    private const double AbbreviatedFrom = 10_000;

    public readonly ShakeUI shake;
    public readonly SparkleBurst sparkles = new();
    public readonly Image fill;

    private readonly Label zpText;
    private readonly Entity soulsLeft;
    private bool showZP;

    public SoulsText()
    {
        Ui.Stack(
            Ui.Column(Theme.Plate,
                Ui.Row(
                    Ui.Label(LocalizationSystem.GetLocalizedValue("ui_souls"), Theme.Strong).OneLine().Grow(),
                    Ui.Label(out zpText, Theme.Strong).Named("Points").OneLine()),
                Ui.Bar(out fill, Theme.SoulBar),
                Ui.Icon("pickups/soul_wisp", 56).Floating(Anchor.Left).Offset(-26, 0),
                sparkles.Entity.Floating(Anchor.Right).Offset(-20, 0))
            .Gap(2).Padding(34, 8, 14, 10).Margin(left: 20).OnClick(Toggle).Inactive().As(out soulsLeft))
        .Named("Souls").Size(300, 58).With(this);
        // Added to the number's own entity, so a shake moves the number and not the whole bar.
        shake = zpText.Entity.Add(new ShakeUI(zpText));
    }

    /// <summary>The colour that the number eases back to after a shake.</summary>
    public Color currentTextColor { get; private set; } = Colors.zorvanPoints;

    /// <summary>How full the bar is. Once the number is abbreviated, a single point no longer shows, so the bar follows its last digit.</summary>
    public static double ProgressOf(double pre, double soulsLeft, double soulsForPoint)
    {
        // Below 10,000 the bar measures souls: with 25 left of 100 it is 0.75 full.
        if (pre < AbbreviatedFrom)
            return 1 - soulsLeft / soulsForPoint;
        // From here on the bar runs from the value as displayed to the next one on the scale.
        var (exact, next) = (NextScaleNumber(pre, next: false), NextScaleNumber(pre, next: true));
        var shown = FixedRounding(exact, scientificNotation ? 2 : DecimalsOf(exact));
        // With exact 12.34, shown 12.3 and next 12.4, the bar is 1 - 0.06 / 0.1 = 0.4 full. If
        // next does not exceed shown there is no span to divide by, and the bar counts as full.
        return next > shown ? 1 - (next - exact) / (next - shown) : 1;
    }

    public void Toggle()
    {
        // Without the ultra skill there is only one view, so a click changes neither the flag nor
        // the save.
        if (!AscensionSkills.list.UltraAscension.IsActive())
            return;
        showZP = !showZP;
        SaveManager.SetInt(ShowZPKey, showZP ? 1 : 0);
    }

    protected override void OnCreate() => showZP = SaveManager.GetInt(ShowZPKey) == 1;

    /// <summary>
    /// Narrower than the base rule: free roam alone does not let the bar follow, so it keeps what
    /// it last showed there.
    /// </summary>
    protected override bool Follows() => GameState.IsRunner();

    /// <summary>
    /// The ultra view is the default once its skill is active; showZP switches back to the normal
    /// one. HasFlask and Ultra are in the tuple so that a purchase or a toggle causes a redraw even
    /// when the numbers stay equal.
    /// </summary>
    protected override (bool HasFlask, bool Ultra, double Points, double Needed) Read() =>
        !showZP && AscensionSkills.list.UltraAscension.IsActive()
            ? (Upgrades.list.SoulsFlask.bought, true, UltraZorvanPoints.pre, UltraZorvanPoints.zorvanPointsForNextUZP)
            : (Upgrades.list.SoulsFlask.bought, false, ZorvanPoints.pre, ZorvanPoints.soulsLeft);

    protected override void Draw((bool HasFlask, bool Ultra, double Points, double Needed) value)
    {
        var (hasFlask, ultra, points, needed) = value;
        // Until the flask is bought the bar stays hidden, though the rest is still brought up to
        // date.
        soulsLeft.SetActive(hasFlask);
        zpText.Text = $"{AbbreviateNumber(points)}<sprite index={(ultra ? 11 : 9)}>";
        currentTextColor = ultra ? Colors.ultraZorvanPoints : Colors.zorvanPoints;
        fill.Sprite = (ultra ? Theme.VioletBar : Theme.SoulBar).Sprite;
        // The ultra bar compares what is still needed with the full cost at the lifetime total
        // plus the pending points: 30 needed of 120 gives 0.75.
        fill.Fill = ultra
            ? 1 - needed / UltraZorvanPoints.CalculateZorvanPointsForUZP(UltraZorvanPoints.lifetime + points)
            : ProgressOf(points, needed, ZorvanPoints.CalculateSoulsLeft());
    }

    protected override void Hide() => soulsLeft.SetActive(false);
}
