/*
 * Paints one of two timed light effects over the stage, in a canvas that the constructor makes.
 * Gather and Play both go through Begin, which overwrites the colour, start, length and kind, so a
 * new effect replaces a running one. Paint turns the elapsed time into a progress from 0 to 1 and
 * hands it to the matching painter, which works out each mote from its index and that progress
 * alone.
 */
namespace Zorvan.Progression;

/// <summary>The light of an ascension: motes that gather on the hero, and the pillar that takes him up.</summary>
public sealed class AscendEffect : Graphic
{
    public const string Ascend = "Ascend", UltraAscend = "Ultra Ascend";

    private const double Pixel = 4, PillarSeconds = 1.5, PillarWidth = 280, GatherRadius = 520;
    private const int Motes = 48;

    /// <summary>Steps of this angle spread any number of motes evenly.</summary>
    private const double GoldenAngle = 137.5;

    private readonly Sprite[] sparkle = Art.Frames("effects/sparkle_medium");
    private readonly Sprite glow = Art.Get("effects/glow");
    private double start, seconds;
    private bool isGathering;

    public AscendEffect() => Ui.Canvas("Ascension Light", CanvasOrder.Stage).With(this);

    public void Gather(double duration) => Begin(Colors.ultraZorvanPoints, duration, gathering: true);

    public void Play(string kind) => Begin(kind == UltraAscend ? Colors.ultraZorvanPoints : Colors.zorvanPoints, PillarSeconds, gathering: false);

    protected override void Paint(Painter painter, Rect area)
    {
        // Before the first Begin, start and seconds are both 0, so this also keeps the division
        // below from running on a zero length.
        if (Time.Now >= start + seconds)
            return;
        var progress = (Time.Now - start) / seconds;
        var feet = Camera.WorldToScreen(PlayerMovement.instance.Entity.Position);
        if (isGathering)
            PaintGathering(painter, area, feet - new Vec2(0, 56), progress);
        else
            PaintPillar(painter, area, feet, progress);
    }

    /// <summary>
    /// A fixed share from 0 up to 1 for each mote, so its column stays put between frames: mote 3
    /// gives 412.5, which wraps to 52.5 and then about 0.146.
    /// </summary>
    private static double Scatter(int mote) => mote * GoldenAngle % 360 / 360;

    private void Begin(Color color, double duration, bool gathering) => (Color, start, seconds, isGathering) = (color, Time.Now, duration, gathering);

    private void PaintGathering(Painter painter, Rect area, Vec2 heart, double progress)
    {
        painter.Fill(area, Theme.Ink.WithAlpha(0.6 * progress));
        // Comes after the dark fill, which could not dim the stage if it were added as light.
        painter.Additive = true;
        painter.Draw(glow, Rect.Around(heart, Vec2.One * (100 + 340 * progress)), Color.WithAlpha(0.8 * progress));
        for (var mote = 0; mote < Motes; mote++)
        {
            // Motes start evenly spaced and speed up, making three rounds in all. Mote 12 starts
            // at 0.25 and at half time is at 1.25, wrapped to 0.25, about 488 from the heart.
            var way = Maths.Wrap((double)mote / Motes + progress * (1 + 2 * progress), 1);
            PaintMote(painter, heart + Vec2.FromAngle(mote * GoldenAngle + 60 * way) * (GatherRadius * (1 - way * way)), way, Math.Min(1, 4 * progress));
        }
    }

    private void PaintPillar(Painter painter, Rect area, Vec2 feet, double progress)
    {
        var strength = 1 - Ease.InOut(progress);
        painter.Fill(area, Color.Lerp(Color, Theme.White, 0.6).WithAlpha(0.85 * Ease.In(1 - progress)));
        painter.Additive = true;
        painter.Draw(glow, Rect.Around(feet, Vec2.One * (PillarWidth * (1 + progress))), Color.WithAlpha(0.35 * strength));
        foreach (var share in (ReadOnlySpan<double>)[1, 0.7, 0.45, 0.2])
        {
            // Rounds the half width to whole art pixels of 4: a share of 0.45 at full strength
            // gives 63, drawn as 64. The bands overlap, so the middle is covered four times.
            var half = Math.Round(PillarWidth / 2 * share * strength / Pixel) * Pixel;
            painter.Fill(new(Math.Round(feet.X) - half, 0, 2 * half, Math.Round(feet.Y)), Color.Lerp(Theme.White, Color, share).WithAlpha(0.16));
        }
        for (var mote = 0; mote < Motes; mote++)
        {
            var height = feet.Y * Maths.Wrap((double)mote / Motes + progress * 0.9, 1);
            PaintMote(painter, feet + new Vec2((Scatter(mote) - 0.5) * 1.6 * PillarWidth, -height), height / feet.Y, strength);
        }
    }

    private void PaintMote(Painter painter, Vec2 at, double age, double alpha)
    {
        // The clamp matters at an age of 1, which would point one past the last frame.
        var sprite = sparkle[Math.Clamp((int)(age * sparkle.Length), 0, sparkle.Length - 1)];
        painter.Draw(sprite.Silhouette, Rect.Around(at.Rounded(), sprite.Size * Pixel), Color.WithAlpha(alpha));
    }
}
