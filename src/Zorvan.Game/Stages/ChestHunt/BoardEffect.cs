/*
 * Plays a list of frames on a floating image that is inactive except during a burst. Play may be
 * called again at any time and restarts the burst at the new spot.
 */
namespace Zorvan.Stages;

/// <summary>A burst that plays once at any spot of the hunt's panel.</summary>
public sealed class BoardEffect : Component
{
    private readonly Image image;
    private readonly Sprite[] frames;
    private readonly double frameSeconds;

    public BoardEffect(string clip, double frameSeconds, double pixelScale)
    {
        (frames, this.frameSeconds) = (Art.Frames(clip), frameSeconds);
        Ui.Image(out image, pixelScale: pixelScale).Floating(Anchor.TopLeft).Inactive().With(this);
    }

    public void Play(Vec2 center, double degrees = 0)
    {
        // Otherwise an earlier burst still running would fight over the frames and hide the new
        // one when it ended.
        StopRoutines();
        Entity.SetActive(true);
        Entity.LocalRotation = degrees;
        Run(Show(center));
    }

    private IEnumerable<Wait> Show(Vec2 center)
    {
        foreach (var frame in frames)
        {
            image.Sprite = frame;
            // Centred after each sprite change, so that a frame of another size stays on the spot.
            image.Box.CenterOn(center);
            yield return Wait.Seconds(frameSeconds);
        }
        Entity.SetActive(false);
    }
}
