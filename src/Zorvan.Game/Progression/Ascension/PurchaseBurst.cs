/*
 * Paints a short burst that Play places and starts. Play only records the centre, colour and start
 * time; Paint derives the whole picture from the time passed since, so there is no animation state
 * to advance, and a new Play simply restarts the burst.
 */
namespace Zorvan.Progression;

/// <summary>A flash and a ring of sparks over something that was just bought with points.</summary>
public sealed class PurchaseBurst : Graphic
{
    private const double Seconds = 0.8, Pixel = 4, Reach = 150;
    private const int Sparks = 16;

    private readonly Sprite[] sparkle = Art.Frames("effects/sparkle_medium"), shine = Art.Frames("effects/shine");
    private readonly Sprite glow = Art.Get("effects/glow");
    /// <summary>
    /// Infinitely long ago, so the progress is past 1 and nothing is painted before the first Play.
    /// </summary>
    private double start = double.NegativeInfinity;

    public PurchaseBurst() => Ui.Stack().Named("Burst").Size(2 * Reach).Floating(Anchor.TopLeft).With(this);

    public void Play(Box over, Color color)
    {
        Box.CenterOn(over.Rect.Center);
        (start, Color) = (Time.RealNow, color);
    }

    protected override void Paint(Painter painter, Rect area)
    {
        var progress = (Time.RealNow - start) / Seconds;
        if (progress >= 1)
            return;
        // Progress stays below 1 here, which keeps both indices inside their arrays: at 0.4
        // seconds it is 0.5, and six frames would give index 3.
        var (flash, spark) = (shine[(int)(progress * shine.Length)], sparkle[(int)(progress * sparkle.Length)].Silhouette);
        painter.Additive = true;
        painter.Draw(glow, Rect.Around(area.Center, area.Size * (0.5 + 0.5 * Ease.Out(progress))), Color.WithAlpha(1 - progress));
        painter.Draw(flash, Rect.Around(area.Center, flash.Size * Pixel), Color.White);
        for (var i = 0; i < Sparks; i++)
        {
            // Sparks stand 22.5 degrees apart; even ones end 150 from the centre, odd ones 105.
            var way = Vec2.FromAngle(360.0 * i / Sparks) * (Reach * Ease.Out(progress) * (i % 2 == 0 ? 1 : 0.7));
            painter.Draw(spark, Rect.Around((area.Center + way).Rounded(), spark.Size * Pixel), Color);
        }
    }
}
