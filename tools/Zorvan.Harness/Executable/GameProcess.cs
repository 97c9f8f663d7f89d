/*
 * Starts the desktop build on a given data folder, then acts on it from outside with xdotool,
 * wmctrl and kill, run through the XDisplay. What the game does comes back through its log, of
 * which only the lines added since the start count. Waits poll through Until, which fails early
 * when the process ends. Members that run a tool throw when no display was given, while the log
 * and the waits work without one. Dispose ends the game but leaves the display to its owner.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Harness;

/// <summary>The real executable, run as a player runs it and watched through its log.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly XDisplay? display;
    private readonly string logPath;
    private readonly int earlierLines;
    private readonly Task<string> errors;

    public GameProcess(XDisplay? display, string dataFolder, Action<ProcessStartInfo>? adjust = null)
    {
        (this.display, logPath) = (display, Path.Combine(dataFolder, "log.txt"));
        // Counted before the start, while the field is still 0 and LogLines therefore returns the
        // whole file. With 40 lines from earlier runs, LogLines then begins at the 41st, which
        // holds only while the log is appended to.
        earlierLines = LogLines.Length;
        var start = new ProcessStartInfo(Path.Combine(InstallFolder, "Zorvan.Desktop"), ["--data-dir", dataFolder])
        {
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIODRIVER"] = "dummy" },
            RedirectStandardError = true,
        };
        adjust?.Invoke(start);
        StartedAt = DateTime.UtcNow;
        Process = Process.Start(start)!;
        // Read from the start, so that a full pipe cannot block the game. The result is complete
        // only once the stream closes, so it is asked for after the exit.
        errors = Process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game's build in the same configuration as the running test or tool.</summary>
    public static string InstallFolder { get; } = Path.Combine(
        Repository.Root,
        "src/Zorvan.Desktop/bin",
        Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "../.."), AppContext.BaseDirectory));

    public Process Process { get; }

    public DateTime StartedAt { get; }

    /// <summary>What this run has logged so far.</summary>
    public string[] LogLines => File.Exists(logPath) ? File.ReadAllLines(logPath)[earlierLines..] : [];

    public string Window => field ??= Display.Run($"xdotool search --sync --all --onlyvisible --pid {Process.Id} --name Zorvan");

    public Vec2 WindowSize
    {
        get
        {
            // The last word printed is the size, such as "1280x720", which splits into 1280 and
            // 720.
            var sides = Display.Run($"xdotool getwindowgeometry {Window}").Split(' ')[^1].Split('x');
            return new(int.Parse(sides[0]), int.Parse(sides[1]));
        }
    }

    private XDisplay Display => display ?? throw new InvalidOperationException("This game was started without a display.");

    public int TimesLogged(string message) => LogLines.Count(line => Says(line, message));

    /// <summary>Waits until the message has been logged, and returns when it first was.</summary>
    public DateTime WaitFor(string message)
    {
        Until(() => TimesLogged(message) > 0, $"\"{message}\"");
        var line = LogLines.First(line => Says(line, message));
        return DateTime.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    }

    /// <summary>
    /// HasExited is read before the fact, so a game that logs the message and ends between the two
    /// is asked again and not reported as a failure.
    /// </summary>
    public void Until(Func<bool> fact, string what, int everyMilliseconds = 25) => Patience.Until(
        () => Process.HasExited is var ended && fact()
            || (ended ? throw new InvalidOperationException($"The game ended before {what}: {errors.Result}") : false),
        () => $"{what}. The log:\n{string.Join('\n', LogLines)}",
        everyMilliseconds);

    /// <summary>Presses and releases with no time between, at a pixel of the window.</summary>
    public void Click(Vec2 pixel) =>
        Display.Run($"xdotool mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y} mousedown 1 mouseup 1");

    public void Minimise() => Display.Run($"xdotool windowminimize {Window}");

    public void Restore() => Display.Run($"xdotool windowactivate {Window}");

    public void CloseWindow() => Display.Run($"wmctrl -i -c {Window}");

    public void Signal(string name) => Display.Run($"kill -{name} {Process.Id}");

    public (int ExitCode, string Errors) WaitForExit()
    {
        Until(() => Process.HasExited, "the game to end");
        return (Process.ExitCode, errors.Result.Trim());
    }

    public void Dispose()
    {
        // Waiting after the kill means that the game no longer writes to its data folder once
        // Dispose returns.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private static bool Says(string line, string message) => line.EndsWith($" Info {message}", StringComparison.Ordinal);
}
