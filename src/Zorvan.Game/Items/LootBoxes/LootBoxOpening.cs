/*
 * Paints the whole show from time, which the animation sets, and keeps nothing from one frame to
 * the next. Before BurstsAt, Paint draws rays behind the falling and rattling shell; after it,
 * rays, sparkles, flying shards and a white flash. Rays and sparkles also follow Time.RealNow, so
 * they go on moving once time has reached its end. The shell has to be set before the first paint.
 */
namespace Zorvan.Items;

/// <summary>Paints a box that drops in, rattles, cracks and bursts, and the light that then wheels behind the prize.</summary>
public sealed class LootBoxOpening : Graphic
{
    public const double LandsAt = 0.4, BurstsAt = 2, Seconds = 3.3;

    private const double Pixel = 8, DropHeight = 520;
    private const double ShardPixels = 6, ShardSpeed = 620, ShardGravity = 900;
    private const double FlashSeconds = 0.35, RayDegreesPerSecond = 14;
    private const int Rays = 12, RayBands = 5, Sparkles = 14;

    private readonly Sprite[] cracks = Art.Frames("loot/crack"), sparkle = Art.Frames("effects/sparkle_medium");
    private readonly Sprite glow = Art.Get("effects/glow");

    public LootBoxOpening() => Ui.Stack().Named("Opening").Size(640).With(this);

    public Sprite shell { get; set; } = null!;

    public bool isSpecial { get; set; }

    /// <summary>Seconds into the show.</summary>
    public double time { get; set; }

    private Color Light => isSpecial ? Colors.yellow : Colors.blue;

    protected override void Paint(Painter painter, Rect area)
    {
        if (time < BurstsAt)
        {
            // Stays 0 while the box falls, then rises evenly to 1 at the burst; at 1.2 seconds it
            // is 0.5.
            var strain = Math.Max(0, (time - LandsAt) / (BurstsAt - LandsAt));
            PaintRays(painter, area, reach: strain * 0.9, spread: 0.3 * strain, Colors.white.WithAlpha(strain));
            PaintShell(painter, area.Center, strain);
            return;
        }
        var age = time - BurstsAt;
        // Reach starts at the 0.9 where the strain left it, so the rays do not jump at the burst,
        // and grows to 1.1 within half a second.
        PaintRays(painter, area, reach: double.Lerp(0.9, 1.1, Ease.Out(Math.Min(1, age * 2))), spread: 0.55, Light);
        PaintSparkles(painter, area.Center, Math.Min(1, age * 2));
        PaintShards(painter, area.Center, age);
        painter.Additive = true;
        // Reaches past this graphic's own area to cover the screen, and is gone 0.35 seconds after
        // the burst.
        painter.Fill(Rect.Around(area.Center, Screen.Size * 2), Color.White.WithAlpha(0.7 * Ease.In(Math.Max(0, 1 - age / FlashSeconds))));
    }

    private void PaintShell(Painter painter, Vec2 centre, double strain)
    {
        // Three fits of rattling, each wilder than the last, and each leaving a longer crack.
        var fit = strain * cracks.Length;
        // A fast shake inside a slow envelope that is zero at both ends of a fit, so the box comes
        // to rest between fits. Its greatest swing grows from 6 to 22.
        var rattle = Math.Sin(time * 55) * Math.Sin(fit % 1 * Math.PI) * (6 + 16 * strain);
        var fallen = Math.Min(1, time / LandsAt);
        // Flattens and widens the box by 18 percent on landing and wears off within a sixth of a
        // second.
        var squash = time < LandsAt ? 0 : 0.18 * Math.Max(0, 1 - (time - LandsAt) * 6);
        var size = shell.Size * Pixel * new Vec2(1 + squash, 1 - squash);
        // The first term moves the squashed box down by half the height it lost, so its bottom
        // stays on the ground. The second lifts it while it falls, quickening like a real fall:
        // 520 at the start, still 390 at half the time.
        var offset = new Vec2(rattle, (shell.Size.Y * Pixel - size.Y) / 2 - DropHeight * (1 - fallen * fallen));
        var place = Rect.Around((centre + offset).Rounded(), size);

        painter.Draw(shell, place, Color.White);
        // The crack changes in the middle of a fit, when the shaking is strongest. Fit stays below
        // the number of frames because strain is below 1 here, so the index cannot run past the
        // last one.
        if (fit >= 0.5)
            painter.Draw(cracks[(int)(fit - 0.5)], place, Color.White);
        // The high power holds the whitening back to the very end: at a strain of 0.5 it is next
        // to nothing, at 0.9 about 0.28.
        painter.Draw(shell.Silhouette, place, Color.White.WithAlpha(Math.Pow(strain, 12)));
    }

    private void PaintShards(Painter painter, Vec2 centre, double age)
    {
        var color = Color.White.WithAlpha(1 - Ease.In(age / (Seconds - BurstsAt)));
        for (var y = 0.0; y < shell.Size.Y; y += ShardPixels)
        {
            for (var x = 0.0; x < shell.Size.X; x += ShardPixels)
            {
                // Trims the chips at the right and bottom edges: a shell 20 pixels wide gives
                // columns of 6, 6, 6 and 2.
                var part = new Rect(x, y, ShardPixels, ShardPixels).Intersect(new(Vec2.Zero, shell.Size));
                var home = part.Center - shell.Size / 2;
                // Stands in for a random number but follows from the chip's place, so each chip
                // keeps its direction and speed from frame to frame.
                var scatter = x * 37 + y * 71;
                var way = Vec2.FromAngle(double.RadiansToDegrees(Math.Atan2(home.Y, home.X)) + 20 * Math.Sin(scatter));
                // Chips fly outwards at 0.7 to 1.7 times ShardSpeed. The second part lifts them at
                // first, by 17 at an age of 0.1, and pulls them down from about 0.29 on.
                var flown = way * (ShardSpeed * (1.2 + 0.5 * Math.Cos(scatter)) * age) + new Vec2(0, (ShardGravity * age - 260) * age);

                // A chip of shell, not a square: its top and bottom rows are broken off unevenly.
                var (column, line) = ((int)(x / ShardPixels), (int)(y / ShardPixels));
                // Both cuts are 1 to 3 pixels. The first chip has cuts of 1 and 2, so its three
                // rows are 5, 6 and 4 pixels wide.
                var (topCut, bottomCut) = (1 + (column + 2 * line) % 3, 1 + (2 * column + line + 1) % 3);
                for (var row = 0; row < 3; row++)
                {
                    var (from, to) = row switch { 0 => (topCut, ShardPixels), 1 => (0, ShardPixels), _ => (0, ShardPixels - bottomCut) };
                    var piece = new Rect(part.X + from, part.Y + row * ShardPixels / 3, to - from, ShardPixels / 3).Intersect(part);
                    // A trimmed chip at the edge may have nothing left in this row.
                    if (piece.Width <= 0 || piece.Height <= 0)
                        continue;
                    // The three rows share one flight and differ only by their place in the shell,
                    // so the chip stays whole.
                    var at = centre + (piece.Center - shell.Size / 2) * Pixel + flown;
                    painter.Draw(shell, piece, Rect.Around(at.Rounded(), piece.Size * Pixel), color);
                }
            }
        }
    }

    // Each ray is wedges of several lengths over one another, so that it fades in bands as the skies do.
    private void PaintRays(Painter painter, Rect area, double reach, double spread, Color color)
    {
        // Nothing shows while the box is still falling.
        if (reach <= 0)
            return;
        var disc = Rect.Around(area.Center, area.Size * reach);
        painter.Additive = true;
        painter.Draw(glow, Rect.Around(area.Center, disc.Size * 0.6), color.WithAlpha(color.A * 0.25));
        for (var i = 0; i < Rays; i++)
        {
            var from = Time.RealNow * RayDegreesPerSecond + 360.0 * i / Rays;
            for (var band = 1; band <= RayBands; band++)
            {
                // The wedges add up where they overlap: the innermost fifth of a ray gets all
                // five, 0.65 of the colour's alpha, and the tip only one, 0.13. Odd rays are a
                // fifth shorter.
                var length = disc.Width / 2 * band / RayBands * (i % 2 == 0 ? 1 : 0.8);
                // Spread is the share of its 30 degree slot that a ray fills, so 0.55 makes it
                // 16.5 degrees wide.
                ReadOnlySpan<Vec2> wedge = [area.Center, Tip(from, length), Tip(from + spread * 360 / Rays, length)];
                painter.Draw(Art.Pixel, new(Vec2.Zero, Art.Pixel.Size), disc, wedge, color.WithAlpha(color.A * 0.13));
            }
        }
        // The shell and shards painted next need normal blending.
        painter.Additive = false;

        Vec2 Tip(double degrees, double length) => area.Center + Vec2.FromAngle(degrees) * length;
    }

    private void PaintSparkles(Painter painter, Vec2 centre, double spread)
    {
        for (var i = 0; i < (isSpecial ? Sparkles : Sparkles / 2); i++)
        {
            // Each twinkles in a new place on every round.
            var clock = Time.RealNow * 1.1 + i * 0.37;
            // Changes only when the clock passes a whole number, about every 0.9 seconds, so a
            // sparkle holds its place while its frames run through once. The offset by i keeps
            // them from all moving together.
            var seed = Math.Floor(clock) * 5 + i;
            // Distance from the centre varies between 130 and 250, scaled by spread, so the
            // sparkles move outwards during the first half second.
            var at = centre + Vec2.FromAngle(seed * 137.5) * (spread * (190 + 60 * Math.Sin(seed)));
            var frame = sparkle[(int)(clock % 1 * sparkle.Length)];
            painter.Draw(frame, Rect.Around(at.Rounded(), frame.Size * 4), Color.White);
        }
    }
}
