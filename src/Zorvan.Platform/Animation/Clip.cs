namespace Zorvan.Platform.Animation;

/// <summary>A stretch of animation: sprites, keyed properties and events. It lasts until the last of them.</summary>
public sealed class Clip(double length = 0)
{
    private readonly List<Action<double>> tracks = [];
    private readonly List<(double Time, Action Action)> events = [];

    public double Length { get; private set; } = length;

    public bool Loops { get; private set; }

    internal FrameTrack? Frames { get; private init; }

    /// <summary>
    /// Shows the frames of a sprite key on the animator's own entity, each for its time; the last time given holds for the rest.
    /// </summary>
    public static Clip Sprites(string key, params double[] secondsPerFrame) => Of(new(key, Art.Frames(key), secondsPerFrame));

    /// <summary>The same for frames that content has already named; these ignore the animator's variant.</summary>
    public static Clip Sprites(Sprite[] frames, params double[] secondsPerFrame) => Of(new(null, frames, secondsPerFrame));

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip At(double time, Action action)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        Length = Math.Max(Length, time);
        return this;
    }

    public Clip AtFrame(int frame, Action action) => At(Frames!.StartOf(frame), action);

    /// <summary>Add it last: it falls at the length that the clip has so far.</summary>
    public Clip AtEnd(Action action) => At(Length, action);

    /// <summary>Drives any number through keys of a time and a value.</summary>
    public Clip Drive(Action<double> set, Easing ease, params (double Time, double Value)[] keys) => Track(set, double.Lerp, ease, keys);

    public Clip Move(Entity entity, Easing ease, params (double Time, Vec2 Position)[] keys) =>
        Track(position => entity.LocalPosition = position, Vec2.Lerp, ease, keys);

    public Clip Scale(Entity entity, Easing ease, params (double Time, double Scale)[] keys) =>
        Drive(scale => entity.LocalScale = new(scale, scale), ease, keys);

    public Clip Fade(IFaded target, params (double Time, double Opacity)[] keys) => Drive(opacity => target.Opacity = opacity, Ease.Linear, keys);

    public Clip Tint(ITinted target, params (double Time, Color Color)[] keys) => Track(color => target.Color = color, Color.Lerp, Ease.Linear, keys);

    internal void Apply(double time)
    {
        foreach (var track in tracks)
            track(time);
    }

    /// <summary>The event after the given number of them, when it is due by that time.</summary>
    internal Action? EventDue(int fired, double time) => fired < events.Count && events[fired].Time <= time + 1e-9 ? events[fired].Action : null;

    private static Clip Of(FrameTrack frames) => new(frames.Length) { Frames = frames };

    private Clip Track<T>(Action<T> set, Func<T, T, double, T> blend, Easing ease, (double Time, T Value)[] keys)
    {
        Length = Math.Max(Length, keys[^1].Time);
        tracks.Add(time =>
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
            set(from.Time == to.Time ? to.Value : blend(from.Value, to.Value, ease((time - from.Time) / (to.Time - from.Time))));
        });
        return this;
    }
}
