using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What a frame costs on a late-game save: in steady running with a busy track and the shop open, and at its worst.</summary>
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

    public static double FrameCpu() => Measure(draw: true).Milliseconds;

    public static double FrameGarbage() => Measure(draw: true).Bytes;

    public static double HeadlessSpeed() => 1000.0 / 60 / Measure(draw: false).Milliseconds;

    /// <summary>The 99.9th percentile of drawn frames through a horde in rage mode, changes of map and every menu being opened.</summary>
    public static double FrameCpuWorst()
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
        return times[(int)Math.Ceiling(times.Count * 0.999) - 1];
    }

    /// <summary>Plays the hardest minute that a late game knows, a frame at a time through <paramref name="frame"/>.</summary>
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

        void Play(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
                frame(i);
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
