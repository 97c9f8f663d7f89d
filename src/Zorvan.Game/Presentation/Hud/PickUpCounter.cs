using static Zorvan.Core.AbbreviationUtility;

namespace Zorvan.Presentation;

/// <summary>Sums up what was just gained, and fades when the gains stop.</summary>
public sealed class PickUpCounter : Component
{
    private const double pickUpScale = 1.25, scaleFixSpeed = 2;
    private const double secondsToFade = 1.6, fadeSpeed = 2.5;

    private readonly Label text;
    private readonly OpacityGroup canvasGroup;
    private double coinsCounter, soulsCounter, zorvanPointsCounter;
    private double fadeCountdown;

    // Gains come with every kill, and in a horde many times a frame: the text is made again only when a number of it reads
    // differently, which these tell by handing back the same text.
    private readonly NumberText coinsShown = new(), soulsShown = new(), pointsShown = new(fromValue: ZorvanPoints.AbbreviatedFrom);
    private (string? Points, string? Souls, string Coins) described;

    public PickUpCounter()
    {
        Ui.Label(out text, Theme.Outlined with { Scale = 3, Color = Theme.Gold }).Named("Gains").Fading(out canvasGroup).With(this);
        (text.Wraps, canvasGroup.Opacity) = (false, 0);
    }

    public static string Describe(double coins, double souls, double zorvanPoints) =>
        $"{PointsLine(zorvanPoints)}{SoulsLine(souls, zorvanPoints)}+{AbbreviateNumber(coins)}<sprite index=0>";

    public void AddPickUp(double coins, double souls, double zorvanPoints)
    {
        if (coins <= 0 && souls <= 0 && zorvanPoints <= 0)
            return;
        (canvasGroup.Opacity, fadeCountdown) = (1, secondsToFade);
        coinsCounter += coins;
        soulsCounter += souls;
        zorvanPointsCounter += zorvanPoints;
        var shown = (
            zorvanPointsCounter > 0 ? pointsShown.Of(zorvanPointsCounter) : null,
            soulsCounter > 0 && zorvanPointsCounter <= 1 ? soulsShown.Of(soulsCounter) : null,
            coinsShown.Of(coinsCounter));
        if (!ReferenceEquals(shown.Item1, described.Points) || !ReferenceEquals(shown.Item2, described.Souls) || !ReferenceEquals(shown.Item3, described.Coins))
            (described, text.Text) = (shown, Describe(coinsCounter, soulsCounter, zorvanPointsCounter));
        Entity.LocalScale = Vec2.One * pickUpScale;
    }

    protected override void OnFrame()
    {
        if (canvasGroup.Opacity <= 0)
            return;
        Entity.LocalScale = Vec2.One * Maths.MoveTowards(Entity.LocalScale.X, 1, scaleFixSpeed * Time.Delta);
        if ((fadeCountdown -= Time.Delta) > 0)
            return;
        canvasGroup.Opacity -= fadeSpeed * Time.Delta;
        coinsCounter = soulsCounter = zorvanPointsCounter = 0;
        described = default;
    }

    private static string PointsLine(double zorvanPoints)
    {
        if (zorvanPoints <= 0)
            return "";
        var points = AbbreviateNumber(zorvanPoints, true, ZorvanPoints.AbbreviatedFrom);
        var name = LocalizationSystem.GetLocalizedValue("ui_pick_up_counter_zorvan_points");
        return Colors.zorvanPoints.Paint($"+{points}<sprite index=9> {name}\n");
    }

    // Beside several points at once, the souls that made them are no longer of interest.
    private static string SoulsLine(double souls, double zorvanPoints) =>
        souls > 0 && zorvanPoints <= 1 ? Colors.skyBlue.Paint($"+{AbbreviateNumber(souls)}<sprite index=8>\n") : "";
}
