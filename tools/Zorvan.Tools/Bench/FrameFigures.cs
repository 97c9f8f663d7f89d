using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What a frame costs on a late-game save without a window: the engine's frame and its draw list in steady running with
/// a busy track and the shop open, and the whole of a frame as the window's host draws it through the heaviest moments.</summary>
internal static class FrameFigures
{
    private const int Frames = 60 * 120;

    /// <summary>The menus of the HUD, and the tabs that each of them may have.</summary>
    private static readonly (string Button, string[] Tabs)[] Menus =
    [
        ("Shop", ["Gear", "Upgrades", "Jewels", "Quests", "Stats"]),
        ("Ascension", ["Ascend", "Skills", "Minions", "Divinities"]),
        ("Bag", ["Materials", "Permanent", "Temporary", "Armory"]),
        ("Settings", []),
    ];

    /// <summary>The village and the places that its doors lead to, each with the villagers that its story puts there.</summary>
    private static readonly string[] Village = ["Village", "Tavern", "House", "InsideMill", "Forest", "Underground"];

    /// <summary>The frames of the tour, in milliseconds, measured once for both of its rows.</summary>
    private static readonly Lazy<double[]> TourFrames = new(MeasureTour);

    /// <summary>The engine's frame and the turning of the scene into quads; not the renderer, the uploads or the window's events.</summary>
    public static double EngineFrameCpu() => Measure(draw: true).Milliseconds;

    /// <summary>What the engine's frame and its draw list allocate, in steady running.</summary>
    public static double EngineFrameGarbage() => Measure(draw: true).Bytes;

    public static double HeadlessSpeed() => 1000.0 / 60 / Measure(draw: false).Milliseconds;

    /// <summary>The worst frame of the tour: a horde in rage mode, changes of map, every menu being opened and the village.</summary>
    public static double FrameCpuWorst() => TourFrames.Value[^1];

    /// <summary>The 99.9th percentile of the tour's frames.</summary>
    public static double FrameCpu999()
    {
        var times = TourFrames.Value;
        return times[(int)Math.Ceiling(times.Length * 0.999) - 1];
    }

    /// <summary>Every frame of three passes of the tour, after one for the compiler and the pools, in order of cost.</summary>
    private static double[] MeasureTour()
    {
        using var game = LateGame.Open();
        Scene.Add(new("Autoplayer", new Reflexes()));
        var host = new WindowHost(game);
        var times = new List<double>();

        // The first pass is for the compiler and the pools, as for the steady figures; three more give the percentile some
        // frames to stand on.
        Tour(game, _ => host.Frame());
        for (var pass = 0; pass < 3; pass++)
        {
            // Each pass comes to every map as after a long time away, when the host has dropped its copies.
            host.Drop();
            Tour(game, _ =>
            {
                var started = Stopwatch.GetTimestamp();
                host.Frame();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            });
        }
        times.Sort();
        return [.. times];
    }

    /// <summary>Plays the hardest minutes that a late game knows, a frame at a time through <paramref name="frame"/>: every road in
    /// rage mode with a horde, every menu and its tabs, and the village's places.</summary>
    private static void Tour(TestGame game, Action<int> frame)
    {
        var runs = MapController.instance.maps.OfType<Map>().ToArray();
        Play(1);
        foreach (var map in runs)
        {
            MapController.instance.ChangeMap(map, fadeInSpeed: 1, fadeToBlack: true);
            Play(3);
            RageModeManager.instance.currentCd = 0;
            RageModeManager.instance.Activate();
            RandomEventManager.instance.horde.Activate(applyTimeModifier: true, RandomBox.Type.Silver);
            Play(6);
        }
        foreach (var (button, tabs) in Menus)
        {
            if (!game.TryClick(button))
                throw new InvalidOperationException($"The late game has no \"{button}\" to click.");
            Play(0.6);
            foreach (var tab in tabs)
            {
                if (game.TryClick($"{tab} Tab"))
                    Play(0.6);
            }
            game.Press(Key.Escape);
            Play(0.6);
        }
        foreach (var place in Village)
        {
            MapController.instance.ChangeMap(MapController.instance.maps.Single(map => map.Key == place), fadeInSpeed: 1, fadeToBlack: true);
            Play(3, reading: true);
        }
        MapController.instance.ChangeMap(runs[0], fadeInSpeed: 1, fadeToBlack: true);
        Play(3, reading: true);

        // A box that a place opens is read as a player reads it, between the frames and without a frame of its own.
        void Play(double seconds, bool reading = false)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                if (reading && i % 30 == 0 && DialogManager.instance is { isVisible: true, typing: false })
                    game.Post(InputEvent.KeyDown(Key.Space), InputEvent.KeyUp(Key.Space));
                frame(i);
            }
        }
    }

    private static (double Milliseconds, double Bytes) Measure(bool draw)
    {
        using var game = LateGame.Open();
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Click("Shop");

        var picture = new DrawList();

        // The first pass is for the compiler and the pools.
        Play();
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Play();
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames);

        void Play()
        {
            for (var i = 0; i < Frames; i++)
            {
                game.Frames();
                if (draw)
                    game.Engine.Draw(picture);
            }
        }
    }
}
