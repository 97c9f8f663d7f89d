namespace Zorvan.Platform.Cameras;

/// <summary>The view of the world: it shows what the live <see cref="VirtualCamera"/> frames, and blends when that changes.</summary>
public static class Camera
{
    /// <summary>Four canvas units to a sprite's pixel, in a window of any shape.</summary>
    public const double DefaultLensSize = 5.625;

    private static readonly Framing Home = new(Vec2.Zero, DefaultLensSize);
    private static readonly List<VirtualCamera> Candidates = [];

    private static VirtualCamera? shown;
    private static Framing lastFraming = Home;

    // A blend is the gap to the new camera, shrinking. So the view keeps pace with a running hero all through it.
    private static Framing blendGap;
    private static double blendLeft;

    public static Color Background { get; set; } = Color.Black;

    /// <summary>Lets the world be seen in the bars above and below the screen, for places whose scenery goes on that far.</summary>
    public static bool FillsBars { get; set; }

    /// <summary>
    /// What the window shows of the canvas, in whole canvas units: the screen, and the bars above and below it while the world fills
    /// them. Only the world is drawn there, and what covers the whole screen; nothing beyond the screen is in play.
    /// </summary>
    public static Rect Shown
    {
        get
        {
            if (!FillsBars)
                return Screen.Bounds;
            var bars = Screen.Bars;
            var (above, below) = (Math.Ceiling(bars.Top), Math.Ceiling(bars.Bottom));

            // A window that has no room for the screen, as one that is minimised, has no bars to fill.
            return double.IsFinite(above + below) ? new(0, -above, Screen.Width, Screen.Height + above + below) : Screen.Bounds;
        }
    }

    /// <summary>The running virtual camera that was enabled last.</summary>
    public static VirtualCamera? Live => Candidates.Count > 0 ? Candidates[^1] : null;

    public static bool IsBlending => blendLeft > 0;

    public static Vec2 Center => Framing.Center;

    /// <summary>Half of the screen's short side, in world units.</summary>
    public static double LensSize => Framing.LensSize;

    /// <summary>What is seen of the world, leaving any shake aside.</summary>
    public static Rect View => Framing.View;

    public static double VisibleWidth => View.Width;

    /// <summary>What is drawn of the world, leaving any shake aside: the <see cref="View"/>, and the bars while the world fills them.</summary>
    public static Rect ShownView => Framing.ViewOf(Shown);

    /// <summary>How far the picture is jolted in this frame, in world units. Only drawing heeds it.</summary>
    public static Vec2 Jolt => Live?.Jolt ?? Vec2.Zero;

    // Worked out on demand, so that it is right in every hook, whatever has just moved.
    internal static Framing Framing
    {
        get
        {
            if ((shown ?? Live) is not { } camera)
                return lastFraming;
            return camera.Framing.Plus(blendGap, blendLeft * blendLeft * (3 - 2 * blendLeft));
        }
    }

    public static Vec2 WorldToScreen(Vec2 point)
    {
        var framing = Framing;
        return Screen.Size / 2 + (point - framing.Center) * new Vec2(framing.Scale, -framing.Scale);
    }

    public static Vec2 ScreenToWorld(Vec2 point)
    {
        var framing = Framing;
        return framing.Center + (point - Screen.Size / 2) * new Vec2(1, -1) / framing.Scale;
    }

    /// <summary>Drops any blend and any lag: whichever camera is live at the end of this frame is simply there.</summary>
    public static void Cut()
    {
        (shown, blendLeft) = (null, 0);
        foreach (var camera in Candidates)
            camera.Snap();
    }

    internal static void Reset()
    {
        Candidates.Clear();
        (shown, blendLeft, lastFraming, Background, FillsBars) = (null, 0, Home, Color.Black, false);
    }

    internal static void Add(VirtualCamera camera) => Candidates.Add(camera);

    internal static void Remove(VirtualCamera camera) => Candidates.Remove(camera);

    /// <summary>A new scene never blends from the cameras of the last.</summary>
    internal static void Forget(VirtualCamera camera)
    {
        if (shown == camera)
            (shown, blendLeft, lastFraming) = (null, 0, Home);
    }

    /// <summary>Comes before the frame's hooks, so that whatever they place by the camera agrees with the picture.</summary>
    internal static void BeginFrame()
    {
        if (shown is null)
            return;
        shown.Advance(Time.Delta);
        if (blendLeft > 0)
            blendLeft = Math.Max(0, blendLeft - Time.Delta / shown.BlendSeconds);
    }

    internal static void EndFrame()
    {
        lastFraming = Framing;
        var live = Live;
        if (live != shown)
        {
            blendLeft = shown is not null && live is { BlendSeconds: > 0 } ? 1 : 0;
            blendGap = lastFraming.Plus(live?.Framing ?? lastFraming, -1);
            shown = live;
        }
        live?.Advance(0);
    }
}
