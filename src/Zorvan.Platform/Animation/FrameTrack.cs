/*
 * Turns seconds per frame into running end times at construction, and picks the sprite for a
 * moment by walking along them, swapping the sprites when the variant changes.
 */
namespace Zorvan.Platform.Animation;

/// <summary>The sprites of a clip and the moment at which each gives way to the next.</summary>
internal sealed class FrameTrack
{
    private readonly string? key;
    private readonly double[] ends;
    private Sprite[] frames;
    private string framesVariant = "";

    public FrameTrack(string? key, Sprite[] frames, double[] secondsPerFrame)
    {
        (this.key, this.frames, ends) = (key, frames, new double[frames.Length]);
        // Goes upwards because StartOf reads the end before it: three frames with the times 0.1
        // and 0.2 end at 0.1, 0.3 and 0.5.
        for (var i = 0; i < ends.Length; i++)
            ends[i] = StartOf(i) + secondsPerFrame[Math.Min(i, secondsPerFrame.Length - 1)];
    }

    public double Length => ends[^1];

    public double StartOf(int frame) => frame == 0 ? 0 : ends[frame - 1];

    public Sprite At(double time, string variant)
    {
        if (key is not null && variant != framesVariant)
            (frames, framesVariant) = (Art.Frames(variant == "" ? key : $"{key}:{variant}"), variant);
        var frame = 0;
        // Stops at the last frame, which later times keep.
        while (frame < frames.Length - 1 && ends[frame] <= time + 1e-9)
            frame++;
        return frames[frame];
    }
}
