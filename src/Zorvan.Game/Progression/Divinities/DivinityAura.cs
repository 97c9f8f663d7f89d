/*
 * Draws its picture anew from the clock alone and keeps nothing between frames. Paint lays a glow
 * over the area, then rays or, for a dark divinity, fire, and last the rising motes. The painter's
 * blend mode carries over from step to step, so their order matters to the look.
 */
namespace Zorvan.Progression;

/// <summary>What stands behind an active divinity: wheeling rays of light, or a wall of fire for a dark one.</summary>
public sealed class DivinityAura(Divinity divinity) : Graphic
{
    private const double Pixel = 4, DegreesPerSecond = 14, MoteSeconds = 2.2;
    private const int Rays = 10, Motes = 8;

    private readonly Sprite glow = Art.Get("effects/glow");

    // From the outside in.
    private readonly Color[] colors = Array.ConvertAll<string, Color>(
        divinity.isSpecialDark ? ["violet-dark", "violet", "lilac"] : divinity.isDark ? ["crimson", "amber", "gold-pale"] : ["amber", "gold", "gold-pale"],
        name => Art.Palette[name]);

    protected override void Paint(Painter painter, Rect area)
    {
        // The price keeps neighbours out of step.
        var time = Time.RealNow + divinity.cost;
        painter.Additive = true;
        painter.Draw(glow, area, colors[0].WithAlpha(0.5));
        if (divinity.isDark)
            PaintFire(painter, area, time);
        else
            PaintRays(painter, area, time);
        PaintMotes(painter, area, time);
    }

    private void PaintRays(Painter painter, Rect area, double time)
    {
        var reach = area.Width;
        for (var ray = 0; ray < Rays; ray++)
        {
            // Ten rays stand 36 degrees apart and each wedge is 18 degrees wide, so light and gap
            // are equal.
            var angle = 360.0 * ray / Rays + DegreesPerSecond * time;
            ReadOnlySpan<Vec2> wedge =
                [area.Center, area.Center + Vec2.FromAngle(angle) * reach, area.Center + Vec2.FromAngle(angle + 180.0 / Rays) * reach];
            painter.Draw(glow, new(Vec2.Zero, glow.Size), Rect.Around(area.Center, Vec2.One * (2 * reach)), wedge, colors[1].WithAlpha(0.32));
        }
    }

    private void PaintFire(Painter painter, Rect area, double time)
    {
        // Each layer has to cover the one behind it, not add to it; the motes painted afterwards
        // inherit this.
        painter.Additive = false;
        for (var column = 0; column * Pixel < area.Width; column++)
        {
            var tongue = 1 - Math.Abs(Math.Sin(0.42 * column + 0.7 * Math.Sin(3 * time + 0.3 * column)));
            // Stays between 0.2 and 0.8 of the area's height.
            var flame = 0.3 + 0.4 * tongue + 0.1 * Math.Sin(7 * time + 0.9 * column);
            for (var layer = 0; layer < colors.Length; layer++)
            {
                // Whole pixels only, the tallest layer first. With a height of 104 and a flame of
                // 0.5, the layers are 52, 32 and 12 high.
                var height = Pixel * Math.Max(0, Math.Round(area.Height * flame * (1 - 0.38 * layer) / Pixel));
                painter.Fill(new(area.Min + new Vec2(column * Pixel, area.Height - height), new Vec2(Pixel, height)), colors[layer]);
            }
        }
    }

    private void PaintMotes(Painter painter, Rect area, double time)
    {
        for (var mote = 0; mote < Motes; mote++)
        {
            // Runs from 0 at the bottom to 1 at the top, then starts over; the 0.37 staggers the
            // motes, so the first four begin at 0, 0.37, 0.74 and 0.11.
            var risen = (time / MoteSeconds + 0.37 * mote) % 1;
            var place = new Vec2(area.Width * (mote + 0.5) / Motes + Pixel * Math.Sin(3 * time + mote), area.Height * (1 - risen));
            painter.Fill(new((area.Min + place).Rounded(), Vec2.One * Pixel), colors[2].WithAlpha(1 - risen * risen));
        }
    }
}
