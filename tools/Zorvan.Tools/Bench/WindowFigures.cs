using System.Diagnostics;
using Zorvan.Desktop;

namespace Zorvan.Tools;

/// <summary>The figures that are taken from the real executable, started on a late-game save.</summary>
internal static class WindowFigures
{
    private const int Starts = 5;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);

    /// <summary>The title's opening is over by then, and a click on play starts the game at once.</summary>
    private static readonly TimeSpan TitleOpening = TimeSpan.FromSeconds(3);

    /// <summary>From the start of the process to its first picture, the median of five starts.</summary>
    public static double FirstFrame() => Median(() =>
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        return (game.WaitFor("First frame") - game.StartedAt).TotalMilliseconds;
    });

    /// <summary>From a click on play to the game's first picture, less the title's closing cut that the click sets off: from the
    /// start of the load to the first picture. The median of five starts.</summary>
    public static double GameLoad() => Median(() =>
    {
        using var data = LateGameFolder();
        using var game = Start(data);
        var shown = EnterTheGame(game);
        return (shown - game.WaitFor("Loading: Game")).TotalMilliseconds;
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
        var display = XDisplay.CurrentOrVirtual();
        var game = new Clicker(display, new GameProcess(display, data.Path));
        game.WaitFor("First frame");
        if (game.TimesLogged("Scene: Language") > 0)
            throw new InvalidOperationException("The game asked for a language instead of showing the title.");
        return game;
    }

    /// <summary>Clicks play once the title has opened, and returns when the game scene was first shown.</summary>
    private static DateTime EnterTheGame(Clicker game)
    {
        Thread.Sleep(TitleOpening);
        var play = PlayButton(game.Game.WindowSize);
        game.Game.Until(
            () =>
            {
                if (game.TimesLogged("Scene: Game") > 0)
                    return true;
                game.Click(play);
                return false;
            },
            "the game scene",
            everyMilliseconds: 1000);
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
