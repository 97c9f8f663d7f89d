namespace Zorvan.Platform.Graphics;

/// <summary>The rhythm and shape of a glow and of a shine, which sprites in the world and in the UI share.</summary>
public static class Gleam
{
    private const double PulseSeconds = 1.4;
    private const double ShineSeconds = 1.3;

    /// <summary>The share of its period that the shine takes to cross the sprite.</summary>
    private const double ShineCrossing = 0.5;

    /// <summary>In pixels: a broad streak, a gap and a thin one.</summary>
    private const int ShineWidth = 7;

    /// <summary>How strong a glow is at this time.</summary>
    public static double Pulse(double time) => 0.82 + 0.18 * Math.Sin(time * Math.Tau / PulseSeconds);

    /// <summary>The pixels of one row of a sprite that shine; each row is a pixel behind the one above, which slants the streaks.</summary>
    public static (Rect Broad, Rect Thin) Streaks(Vec2 size, int row, double time)
    {
        var progress = Maths.Wrap(time / ShineSeconds, 1) / ShineCrossing;
        var front = Math.Floor(progress * (size.X + size.Y + ShineWidth)) - row;
        var whole = new Rect(Vec2.Zero, size);
        return (whole.Intersect(new(front - 4, row, 4, 1)), whole.Intersect(new(front - ShineWidth, row, 1, 1)));
    }
}
