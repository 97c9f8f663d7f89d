/*
 * Paints an animated night sky behind a page. The constructor scatters the stars once; Paint then
 * fills the background, draws the haze clouds and draws the stars over them. Positions come from
 * Seen, which shifts a place by the scroll and wraps it, and DrawWithin cuts haze and stars to the
 * painted area. Twinkling follows the clock alone, so nothing is stored between frames.
 */
namespace Zorvan.Progression;

/// <summary>The night beyond time: drifts of haze and twinkling stars, the nearer of which slide further as the view moves.</summary>
public sealed class Starfield : Graphic
{
    private const double Pixel = 2, HazeSize = 384, HazeDepth = 0.08;
    private const int StarCount = 700, HazeCount = 16, StarsToASparkle = 12, Seed = 7;

    /// <summary>The sky repeats at this size, which is larger than any page.</summary>
    private static readonly Vec2 Span = new(1500, 1500);

    private readonly Sprite glow = Art.Get("effects/glow");
    private readonly Sprite[] sparkle = Art.Frames("effects/sparkle_medium");
    private readonly Color night = Color.Lerp(Theme.Ink, Art.Palette["midnight"], 0.45);
    /// <summary>
    /// Depth sets three things at once: how far a star slides, how fast it twinkles and how bright
    /// it is.
    /// </summary>
    private readonly (Vec2 Place, double Depth, double Phase)[] stars;
    private readonly Color haze;

    private Starfield(Color haze)
    {
        // The fixed seed gives each sky the same stars; only the haze colour differs.
        var rng = new Rng(Seed);
        this.haze = haze;
        stars = new (Vec2, double, double)[StarCount];
        for (var i = 0; i < stars.Length; i++)
            stars[i] = (new(rng.Between(0, Span.X), rng.Between(0, Span.Y)), rng.Between(0.1, 0.4), rng.Between(0, Math.Tau));
    }

    /// <summary>How far the view in front of the stars has moved.</summary>
    public Vec2 scrolled { get; set; }

    public static Entity Create(out Starfield sky, Color haze) => Ui.Stack().Named("Stars").With(sky = new(haze));

    protected override void Paint(Painter painter, Rect area)
    {
        painter.Fill(area, night);
        for (var i = 0; i < HazeCount; i++)
        {
            // Clouds borrow the places of the first 16 stars, so HazeCount must not exceed
            // StarCount. Moving them back by their own size lets them reach in over the left and
            // top edges.
            var cloud = new Rect(Seen(stars[i].Place, HazeDepth) - Vec2.One * HazeSize, Vec2.One * HazeSize);
            DrawWithin(painter, area, glow, cloud, (i % 2 == 0 ? haze : Colors.purple).WithAlpha(0.09));
        }
        for (var i = 0; i < stars.Length; i++)
        {
            var (place, depth, phase) = stars[i];
            var at = Seen(place, depth);
            if (!area.Grown(-Pixel).Contains(at))
                continue;
            // Swings between 0 and 1, at 0.5 radians a second for depth 0.1 and 2 for depth 0.4.
            var light = 0.5 + 0.5 * Math.Sin(phase + Time.RealNow * depth * 5);
            // The factor 1.9 keeps the index at 0 or 1 even at full light; 2 would reach a third
            // frame.
            var sprite = i % StarsToASparkle == 0 ? sparkle[(int)(light * 1.9)] : Art.Pixel;
            // The greatest alpha is 0.4 * (1.2 + 1.3) = 1, so a wider depth range would overshoot.
            DrawWithin(painter, area, sprite, Rect.Around(at, sprite.Size * Pixel), Colors.skyBlue.WithAlpha(depth * (1.2 + 1.3 * light)));
        }
    }

    private static void DrawWithin(Painter painter, Rect area, Sprite sprite, Rect target, Color color)
    {
        // Cuts the source along with the target, so a clipped sprite is not squeezed. A sprite 64
        // wide on a target of 384 has scale 6; losing 60 on the left starts the source at 10. One
        // scale serves both axes, so targets must keep the sprite's proportions.
        var (seen, scale) = (target.Intersect(area), target.Width / sprite.Size.X);
        painter.Draw(sprite, new((seen.Min - target.Min) / scale, seen.Size / scale), seen, color);
    }

    private Vec2 Seen(Vec2 place, double depth)
    {
        // Scrolling by 100 moves a star of depth 0.4 by 40, and the haze, at 0.08, by 8.
        var (x, y) = place - scrolled * depth;
        return new Vec2(Maths.Wrap(x, Span.X), Maths.Wrap(y, Span.Y)).Rounded();
    }
}
