/*
 * Play only records the current real time; Paint works out each star's place and colour from the
 * time elapsed since then. No star has state of its own, so calling Play again simply starts the
 * ring over.
 */
namespace Zorvan.Presentation;

/// <summary>A ring of stars that flies out of a point of the UI.</summary>
public sealed class SparkleBurst : Graphic
{
    private const int Stars = 12;
    private const double Seconds = 0.7, Radius = 70, Fall = 26;

    private readonly Sprite star = Art.Get("text/small_star");
    /// <summary>
    /// Makes the age infinite, so Paint draws nothing before the first Play.
    /// </summary>
    private double playedAt = double.NegativeInfinity;

    public SparkleBurst() => Ui.Stack().Named("Sparkles").Size(2).With(this);

    public void Play() => playedAt = Time.RealNow;

    protected override void Paint(Painter painter, Rect area)
    {
        var age = (Time.RealNow - playedAt) / Seconds;
        for (var i = 0; i < Stars && age < 1; i++)
        {
            var inner = i % 2 == 0;
            // Twelve stars stand 30 degrees apart; the even ones aim for 0.6 * 70 = 42 units, the
            // odd ones for 70.
            var way = Vec2.FromAngle(360.0 * i / Stars) * Radius * (inner ? 0.6 : 1) * Ease.Out(age);
            var at = area.Center + way + new Vec2(0, Fall * age * age);
            painter.Draw(star, Rect.Around(at.Rounded(), star.Size * 2), (inner ? Color.White : Colors.skyBlue).WithAlpha(1 - Ease.In(age)));
        }
    }
}
