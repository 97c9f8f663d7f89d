using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>The figures that are taken from the real executable, at the title.</summary>
internal static class WindowFigures
{
    private const int Starts = 5;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);

    public static double FirstFrame()
    {
        using var display = XDisplay.CurrentOrVirtual();
        var times = Enumerable.Range(0, Starts)
            .Select(_ => AtTheTitle(display, game => (game.WaitFor("First frame") - game.StartedAt).TotalMilliseconds));
        return Math.Round(times.Order().ElementAt(Starts / 2));
    }

    public static double ResidentMemory() => OnceSettled(game =>
    {
        game.Process.Refresh();
        return game.Process.WorkingSet64 / (1024.0 * 1024);
    });

    /// <summary>In hundredths of one core.</summary>
    public static double MinimisedCpu() => OnceSettled(game =>
    {
        game.Minimise();
        game.WaitFor("Paused");
        Thread.Sleep(Settling / 4);
        var (before, clock) = (game.Process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Settling);
        game.Process.Refresh();
        return (game.Process.TotalProcessorTime - before) / clock.Elapsed * 100;
    });

    private static double OnceSettled(Func<GameProcess, double> measure)
    {
        using var display = XDisplay.CurrentOrVirtual();
        return AtTheTitle(display, game =>
        {
            Thread.Sleep(Settling);
            return measure(game);
        });
    }

    private static double AtTheTitle(XDisplay display, Func<GameProcess, double> measure)
    {
        using var data = new ScratchFolder();
        using (var firstStart = new TestGame(host => host with { Files = new DiskFolder(data.Path) }))
        {
            LocalizationSystem.ChooseLanguage(LocalizationSystem.currentLanguage);
            firstStart.Engine.Quit();
        }
        using var game = new GameProcess(display, data.Path);
        game.WaitFor("First frame");
        if (game.TimesLogged("Scene: Language") > 0)
            throw new InvalidOperationException("The game asked for a language instead of showing the title.");
        return measure(game);
    }
}
