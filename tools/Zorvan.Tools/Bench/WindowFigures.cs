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

    /// <summary>From the click on play that the title first takes, given as soon as the title shows, to the game's first picture.
    /// The median of five starts.</summary>
    public static double GameLoad() => Median(() =>
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        var shown = EnterTheGame(game);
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
    /// picture and its textures, and the driver's share. The window counts the frames that it presents at each minimising.</summary>
    public static double WindowFrameCpu() => InTheGame(game =>
    {
        var (framesBefore, cpuBefore) = MinimisedAt(game);
        var resumed = game.TimesLogged("Resumed");
        game.Game.Restore();
        game.Game.Until(() => game.TimesLogged("Resumed") > resumed, "the window to come back");
        Thread.Sleep(Settling * 2);
        var (framesAfter, cpuAfter) = MinimisedAt(game);
        return (cpuAfter - cpuBefore).TotalMilliseconds / (framesAfter - framesBefore);
    });

    /// <summary>Minimises the window, and returns the frames that it had presented by then and the processor time spent.</summary>
    private static (long Frames, TimeSpan Cpu) MinimisedAt(Clicker game)
    {
        var counted = Counts().Length;
        game.Minimise();
        game.Game.Until(() => Counts().Length > counted, "the count of frames");
        game.Process.Refresh();
        return (Counts()[^1], game.Process.TotalProcessorTime);

        long[] Counts() =>
        [
            .. game.Game.LogLines.Where(line => line.Contains(PresentedMessage, StringComparison.Ordinal))
                .Select(line => long.Parse(line[(line.IndexOf(PresentedMessage, StringComparison.Ordinal) + PresentedMessage.Length)..], CultureInfo.InvariantCulture)),
        ];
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
