namespace Zorvan.Tools;

/// <summary>The "bench" verb: measures the game, and fails when a figure misses its limit.</summary>
internal static class BenchCommand
{
    private static readonly Figure[] Figures =
    [
        new("first-frame", "ms", 1000, WindowFigures.FirstFrame),
        new("game-load", "ms", WindowFigures.GameLoadLimit, WindowFigures.GameLoad),
        new("resident-memory", "MB", 250, WindowFigures.ResidentMemory),
        new("minimised-cpu", "%", 2, WindowFigures.MinimisedCpu),
        new("engine-frame-cpu", "ms", 0.5, FrameFigures.EngineFrameCpu),
        new("engine-frame-garbage", "bytes", 2000, FrameFigures.EngineFrameGarbage),
        new("window-frame-cpu", "ms", 8, WindowFigures.WindowFrameCpu),
        new("frame-cpu-worst", "ms", 8, FrameFigures.FrameCpuWorst),
        new("frame-cpu-99.9", "ms", 8, FrameFigures.FrameCpu999),
        new("headless-speed", "s/s", 200, FrameFigures.HeadlessSpeed, MoreIsBetter: true),
        new("offline-30-days", "ms", 250, AwayFigures.Offline30Days),
        new("long-run-frames", "%", 25, LongRunFigures.FrameGrowth),
        new("long-run-memory", "%", 10, LongRunFigures.MemoryGrowth),
        new("server-uploads", "uploads/s", 300, ServerFigures.Uploads, MoreIsBetter: true),
    ];

    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "The figures to measure; all of them when none is named, and a wrong name lists them.", HelpName = "NAME" };
        names.AcceptOnlyFromAmong([.. Figures.Select(figure => figure.Name)]);
        var command = new Command("bench", "Measures the game; run it with -c Release.") { names };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] names)
    {
#if DEBUG
        Console.Error.WriteLine("This is a Debug build: the figures are not the ones that a player gets.");
#endif
        return Measure(Figures.Where(figure => names.Length == 0 || names.Contains(figure.Name)), Console.Out, Console.Error);
    }

    /// <summary>Prints a row for each figure, "failed" for one that could not be measured, and returns 1 when any row failed or
    /// missed its limit.</summary>
    internal static int Measure(IEnumerable<Figure> figures, TextWriter rows, TextWriter errors)
    {
        var exitCode = 0;
        foreach (var figure in figures)
        {
            double value;
            try
            {
                value = figure.Measure();
            }
            catch (Exception exception)
            {
                // One row that can't be measured says so, and the others are still measured.
                rows.WriteLine($"{figure.Name}\tfailed\t{figure.Unit}");
                errors.WriteLine($"{figure.Name} could not be measured: {exception}");
                exitCode = 1;
                continue;
            }
            rows.WriteLine(FormattableString.Invariant($"{figure.Name}\t{value:0.###}\t{figure.Unit}"));
            if (!double.IsFinite(value) || (figure.MoreIsBetter ? value < figure.Limit : value > figure.Limit))
            {
                errors.WriteLine($"{figure.Name} misses its limit of {figure.Limit} {figure.Unit}.");
                exitCode = 1;
            }
        }
        return exitCode;
    }
}
