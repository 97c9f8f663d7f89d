namespace Zorvan.Platform.Cameras;

/// <summary>One way of framing the world; the <see cref="Camera"/> shows the running one that was enabled last.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>A gain of 3 rumbles by about a pixel; 15 throws the picture about by five.</summary>
    private const double UnitsPerAmplitudeGain = 0.022;

    /// <summary>The rate grows with the root of the gain, which keeps the wildest shake below what frames can show.</summary>
    private const double ShakesPerSecond = 4.5;

    /// <summary>The room left around a group, in world units.</summary>
    private const double GroupMargin = 2;

    private Vec2? trailingFocus;
    private double shakePhase;

    /// <summary>Without a target the camera looks at its own entity, and without <see cref="FollowsY"/> at its height.</summary>
    public Entity? Follow { get; set; }

    /// <summary>Followed in place of <see cref="Follow"/> when not empty; the lens widens if they would not fit.</summary>
    public IReadOnlyList<Entity> Group { get; set; } = [];

    /// <summary>When off, the camera keeps its own height and follows only across.</summary>
    public bool FollowsY { get; set; } = true;

    /// <summary>From the target to the point that is looked at.</summary>
    public Vec2 Offset { get; set; }

    /// <summary>For each axis, the seconds in which about two thirds of a lag are made up; 0 follows exactly.</summary>
    public Vec2 Damping { get; set; }

    /// <summary>For each axis, how far the target may stray either way before the camera moves.</summary>
    public Vec2 DeadZone { get; set; }

    /// <summary>Where on the screen the point looked at lies, from 0 at the left to 1 at the right.</summary>
    public double ScreenX { get; set; } = 0.5;

    /// <summary>From 0 at the top to 1 at the bottom.</summary>
    public double ScreenY { get; set; } = 0.5;

    /// <summary>Half of the screen's short side, in world units.</summary>
    public double LensSize { get; set; } = Camera.DefaultLensSize;

    /// <summary>The view stays inside this; where it is too large to, it is centred on it.</summary>
    public Rect? Confines { get; set; }

    public double AmplitudeGain { get; set; }
    public double FrequencyGain { get; set; }

    /// <summary>How long the view takes to come over from another camera.</summary>
    public double BlendSeconds { get; set; } = 1;

    public bool IsLive => Camera.Live == this;

    internal Framing Framing
    {
        get
        {
            var lensSize = Group.Count > 0 ? LensSizeFor(GroupBounds()) : LensSize;
            var size = Screen.Size * (2 * lensSize / Screen.ShortSide);
            var center = FocusAfter(0) + new Vec2(0.5 - ScreenX, ScreenY - 0.5) * size;
            if (Confines is { } area)
                center = new(Confine(center.X, size.X, area.X, area.MaxX), Confine(center.Y, size.Y, area.Y, area.MaxY));
            return new(center, lensSize);
        }
    }

    internal Vec2 Jolt => new Vec2(Wobble(shakePhase), Wobble(1.19 * shakePhase + 2)) * (AmplitudeGain * UnitsPerAmplitudeGain);

    internal void Snap() => trailingFocus = null;

    internal void Advance(double seconds)
    {
        trailingFocus = FocusAfter(seconds);
        shakePhase += seconds * Math.Tau * ShakesPerSecond * Math.Sqrt(Math.Max(0, FrequencyGain));
    }

    protected override void OnEnable()
    {
        Snap();
        Camera.Add(this);
    }

    protected override void OnDisable() => Camera.Remove(this);

    protected override void OnDestroy() => Camera.Forget(this);

    private static double Wobble(double phase) => 0.65 * Math.Sin(phase) + 0.35 * Math.Sin(0.43 * phase + 1);

    private static double Confine(double center, double size, double min, double max) =>
        min + size / 2 >= max - size / 2 ? (min + max) / 2 : Math.Clamp(center, min + size / 2, max - size / 2);

    private static double Chase(double from, double target, double deadZone, double damping, double seconds)
    {
        var goal = Math.Clamp(from, target - deadZone, target + deadZone);
        return damping <= 0 ? goal : goal + (from - goal) * Math.Exp(-seconds / damping);
    }

    private Vec2 FocusAfter(double seconds)
    {
        var aim = Aim();
        return trailingFocus is { } from
            ? new(Chase(from.X, aim.X, DeadZone.X, Damping.X, seconds), Chase(from.Y, aim.Y, DeadZone.Y, Damping.Y, seconds))
            : aim;
    }

    private Vec2 Aim()
    {
        var own = Entity.DrawPosition;
        if (Group.Count == 0 && Follow is null)
            return own;
        var target = (Group.Count > 0 ? GroupBounds().Center : Follow!.DrawPosition) + Offset;
        return new(target.X, FollowsY ? target.Y : own.Y);
    }

    private Rect GroupBounds()
    {
        var bounds = new Rect(Group[0].DrawPosition, Vec2.Zero);
        for (var i = 1; i < Group.Count; i++)
            bounds = bounds.Union(new(Group[i].DrawPosition, Vec2.Zero));
        return bounds;
    }

    private double LensSizeFor(Rect group)
    {
        var (needed, screen) = (group.Grown(GroupMargin), Screen.Size);
        return Math.Max(LensSize, Math.Max(needed.Width / screen.X, needed.Height / screen.Y) * Screen.ShortSide / 2);
    }
}
