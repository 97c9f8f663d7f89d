namespace Zorvan.Tools;

/// <summary>
/// A late game left running for a whole day on one map: whether a drawn frame costs what it cost at the start, and how much the
/// managed heap has grown. Both come from one run, which takes a few minutes.
/// </summary>
internal static class LongRunFigures
{
    private static readonly int Hours = int.TryParse(Environment.GetEnvironmentVariable("LONGRUN_HOURS"), out var h) ? h : 24;
    private const int SampleFrames = 60 * 60;
    private const int SampledMinutes = 5;

    private static readonly Lazy<(Sample Start, Sample End)> Run = new(Measure);

    /// <summary>How much dearer, in percent, a drawn frame of the last minutes on the road is than one of the first.</summary>
    public static double FrameGrowth() => Growth(Run.Value.Start.Milliseconds, Run.Value.End.Milliseconds);

    /// <summary>How much the managed heap, after a full collection and without the pixels of pictures that can be read again,
    /// has grown over the day, in percent.</summary>
    public static double MemoryGrowth() => Growth(Run.Value.Start.HeapBytes, Run.Value.End.HeapBytes);

    private static double Growth(double start, double end) => (end / start - 1) * 100;

    private static (Sample, Sample) Measure()
    {
        // The hero is played by reflexes alone: he strikes, jumps for what is in reach and runs the bonus stages that the
        // road's portals lead to, and so comes back to the same map each time.
        using var game = LateGame.Open();
        Scene.Add(new("Autoplayer", new Reflexes()));
        var map = MapController.instance.selectedMap;
        var host = new WindowHost(game);
        var awayMinutes = 0;

        // The first hour is for the compiler, the pools, the first enemies and the first stages.
        Play(1);
        var start = Take();
        Play(Hours);
        var end = Take();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"long run: {start.Milliseconds:0.###} -> {end.Milliseconds:0.###} ms a frame, {start.Quads} -> {end.Quads} quads, {start.Entities} -> {end.Entities} entities, {start.HeapBytes / 1e6:0.#} -> {end.HeapBytes / 1e6:0.#} MB heap"));
        return (start, end);

        void Play(int hours)
        {
            for (var hour = 1; hour <= hours; hour++)
            {
                for (var minute = 0; minute < 60; minute++)
                    PlayAMinute();
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"long run: hour {hour} on {MapController.instance.selectedMap.name}, {GameState.current}, {Entities()} entities, {GC.GetTotalMemory(false) / 1e6:0.#} MB heap"));
            }
        }

        // Reflexes don't fight bosses, so a boss fight that a portal led to, or any other place that holds the hero for more
        // than a few minutes, is left by the map picker's way.
        // A frame a minute is drawn, so that the pictures of each place are shown, and let go, as a window would.
        void PlayAMinute()
        {
            game.Seconds(60);
            host.Frame();
            if (PopupSlider.instance.IsVisible())
                StartingStages.Slide(game);
            var controller = MapController.instance;
            if (controller.selectedMap == map || controller.changingMap)
                awayMinutes = 0;
            else if (++awayMinutes > 5)
                controller.ChangeMap(map, fadeInSpeed: 1, fadeToBlack: true);
        }

        bool IsOnTheRoad() => MapController.instance.selectedMap == map && !MapController.instance.changingMap && GameState.IsRunner();

        static long Entities() => Scene.Active.SelfAndDescendants().LongCount() + Scene.Persistent.SelfAndDescendants().LongCount();

        // The road's portals lead to bonus stages and back now and then; each minute measured is one on the road. What is on the
        // road in one minute (an event's rain of coins, a horde) is seldom what is on it in another, so a sample is several minutes
        // apart from each other. They are timed in the processor time of the game's thread: on a shared machine, the clock on the
        // wall counts the others' work too, which is seldom the same at the end of the run as at its start.
        Sample Take()
        {
            var (quads, entities, spent) = (0L, 0L, TimeSpan.Zero);
            for (var sample = 0; sample < SampledMinutes; sample++)
            {
                PlayAMinute();
                for (var minute = 0; !IsOnTheRoad(); minute++)
                {
                    if (minute == 30)
                        throw new InvalidOperationException($"The hero has not come back to {map.name} in half an hour.");
                    PlayAMinute();
                }
                var started = ThreadClock.Now;
                for (var i = 0; i < SampleFrames; i++)
                {
                    host.Frame();
                    quads += host.Quads;
                }
                spent += ThreadClock.Now - started;
            }
            var milliseconds = spent.TotalMilliseconds / (SampleFrames * SampledMinutes);
            quads /= SampleFrames * SampledMinutes;
            entities = Entities();
            // A picture's pixels are read again whenever it is next shown; the window holds its own copy of each picture that it
            // has shown. So the heap is weighed without them: what it holds then is the game's own state.
            foreach (var key in Art.Library.PictureKeys)
                Art.Library.Find(key)?.Texture.Forget();
            return new(milliseconds, quads, entities, GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    private readonly record struct Sample(double Milliseconds, long Quads, long Entities, long HeapBytes);
}
