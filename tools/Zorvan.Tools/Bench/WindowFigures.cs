using System.Diagnostics;
using System.Globalization;
using Zorvan.Desktop;

namespace Zorvan.Tools;

/// <summary>The figures that are taken from the real executable, started on a late-game save.</summary>
internal static class WindowFigures
{
    private const int Starts = 5;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);

    /// <summary>What the window logs at each minimising, before the number of frames that it has presented.</summary>
    private const string PresentedMessage = "Frames presented:";

    /// <summary>As often as an impatient player clicks.</summary>
    private const int MillisecondsBetweenClicks = 50;

    /// <summary>From the start of the process to its first picture, the median of five starts.</summary>
    public static double FirstFrame() => Median(() =>
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        return (game.WaitFor("First frame") - game.StartedAt).TotalMilliseconds;
    });

    /// <summary>What the player waits from the click on play to the game: the title's closing fade, as long as its animation lasts,
    /// and a second for the load, which was all of this row's limit before it counted the fade.</summary>
    public static double GameLoadLimit => Fader.CoverSeconds / SplashScreen.PlayFadeSpeed * 1000 + 1000;

    /// <summary>From the click on play that the title first takes, given as soon as the title shows, to the game's first picture.
    /// The median of five starts; the load's own share, after the fade, is told beside the table.</summary>
    public static double GameLoad() => Median(() =>
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        var shown = EnterTheGame(game);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"game-load: {(shown - game.WaitFor("Loading: Game")).TotalMilliseconds:0} ms of it from the end of the fade"));
        return (shown - game.WaitFor(SplashScreen.PlayTakenMessage)).TotalMilliseconds;
    });

    public static double ResidentMemory() => InTheGame(game =>
    {
        game.Process.Refresh();
        return game.Process.WorkingSet64 / (1024.0 * 1024);
    });

    /// <summary>In hundredths of one core.</summary>
    public static double MinimisedCpu() => InTheGame(game =>
    {
        game.Minimise();
        game.WaitFor("Paused");
        Thread.Sleep(Settling / 4);
        var (before, clock) = (game.Process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Settling);
        game.Process.Refresh();
        return (game.Process.TotalProcessorTime - before) / clock.Elapsed * 100;
    });

    /// <summary>Everything that the process does for a frame in the window, on the late game's road: its events, the frame, the
    /// picture and its textures, the sound and the driver's share; but not the threads of a software rasteriser, which fill in
    /// the pixels that a graphics card fills in elsewhere (on a display without one, they cost some 45 ms a frame and say
    /// nothing of the game). The window counts the frames that it presents at each minimising.</summary>
    public static double WindowFrameCpu() => InTheGame(game =>
    {
        var (framesBefore, cpuBefore, rasterBefore) = MinimisedAt(game);
        var resumed = game.TimesLogged("Resumed");
        game.Game.Restore();
        game.Game.Until(() => game.TimesLogged("Resumed") > resumed, "the window to come back");
        Thread.Sleep(Settling * 2);
        var (framesAfter, cpuAfter, rasterAfter) = MinimisedAt(game);
        var frames = framesAfter - framesBefore;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"window-frame-cpu: {frames} frames, and {(rasterAfter - rasterBefore).TotalMilliseconds / frames:0.#} ms a frame in a software rasteriser besides"));
        return ((cpuAfter - cpuBefore) - (rasterAfter - rasterBefore)).TotalMilliseconds / frames;
    });

    /// <summary>Minimises the window, and returns the frames that it had presented by then, the processor time spent, and the share
    /// of that spent by a software rasteriser's threads.</summary>
    private static (long Frames, TimeSpan Cpu, TimeSpan Rasteriser) MinimisedAt(Clicker game)
    {
        var counted = Counts().Length;
        game.Minimise();
        game.Game.Until(() => Counts().Length > counted, "the count of frames");
        game.Process.Refresh();
        return (Counts()[^1], game.Process.TotalProcessorTime, RasteriserTime(game.Process));

        long[] Counts() =>
        [
            .. game.Game.LogLines.Where(line => line.Contains(PresentedMessage, StringComparison.Ordinal))
                .Select(line => long.Parse(line[(line.IndexOf(PresentedMessage, StringComparison.Ordinal) + PresentedMessage.Length)..], CultureInfo.InvariantCulture)),
        ];
    }

    /// <summary>The processor time of the threads that Mesa's software rasteriser names after itself.</summary>
    private static TimeSpan RasteriserTime(Process process)
    {
        // The kernel counts a thread's time in ticks of a hundredth of a second, whatever its own clock.
        const double TicksPerSecond = 100;
        var ticks = 0L;
        foreach (var thread in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(thread, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                    continue;
                // The name in brackets may hold spaces; the fields after it are plain numbers, user time and system time 12th and 13th.
                var stat = File.ReadAllText(Path.Combine(thread, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The rasteriser's threads live as long as the window; a thread of another kind may end while it is read.
            }
        }
        return TimeSpan.FromSeconds(ticks / TicksPerSecond);
    }

    private static double Median(Func<double> measure) =>
        Math.Round(Enumerable.Range(0, Starts).Select(_ => measure()).Order().ElementAt(Starts / 2));

    private static double InTheGame(Func<Clicker, double> measure)
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        EnterTheGame(game);
        Thread.Sleep(Settling);
        return measure(game);
    }

    private static ScratchFolder LateGameFolder()
    {
        var data = new ScratchFolder();
        LateGame.CopyTo(data.Path);
        return data;
    }

    private static Clicker Start(ScratchFolder data)
    {
        var display = XDisplay.CurrentWithWindowManagerOrVirtual();
        var game = new Clicker(display, new GameProcess(display, data.Path));
        game.WaitFor("First frame");
        if (game.TimesLogged("Scene: Language") > 0)
            throw new InvalidOperationException("The game asked for a language instead of showing the title.");
        return game;
    }

    /// <summary>Clicks play from the title's first picture on until the title takes it, and returns when the game scene was first
    /// shown.</summary>
    private static DateTime EnterTheGame(Clicker game)
    {
        var play = PlayButton(game.Game.WindowSize);
        game.Game.Until(
            () =>
            {
                if (game.TimesLogged(SplashScreen.PlayTakenMessage) > 0)
                    return true;
                game.Click(play);
                return false;
            },
            "the title to take a click on play",
            everyMilliseconds: MillisecondsBetweenClicks);
        return game.WaitFor("Shown: Game");
    }

    /// <summary>Finds the play button, in the window's pixels, on the same title without a window.</summary>
    private static Vec2 PlayButton(Vec2 windowSize)
    {
        var view = View.Fit(windowSize, WindowShape.Free);
        using var game = new TestGame();
        game.Device.ViewSize = view.Area.Size;
        game.OpenTitle();
        return view.Area.Min + game.Find("Menu/Play")!.Get<Box>().Rect.Center * (view.Area.Width / Screen.Width);
    }

    /// <summary>The running executable and the display that it is on.</summary>
    private sealed class Clicker(XDisplay display, GameProcess process) : IDisposable
    {
        public GameProcess Game { get; } = process;

        public Process Process => Game.Process;

        public DateTime StartedAt => Game.StartedAt;

        public DateTime WaitFor(string message) => Game.WaitFor(message);

        public int TimesLogged(string message) => Game.TimesLogged(message);

        public void Click(Vec2 pixel) => Game.Click(pixel);

        public void Minimise() => Game.Minimise();

        public void Dispose()
        {
            Game.Dispose();
            display.Dispose();
        }
    }
}
