using System.Diagnostics;

namespace Zorvan.Harness;

/// <summary>An X display, and the command-line tools that act on its windows as a player would.</summary>
public sealed class XDisplay : IDisposable
{
    private readonly Stack<Process> started = new();

    private XDisplay()
    {
    }

    public string Name { get; private set; } = "";

    /// <summary>The display that this process was started on, or else a virtual one.</summary>
    public static XDisplay CurrentOrVirtual() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? new() { Name = name } : Virtual();

    /// <summary>The display that this process was started on when a window manager keeps it, for only a window manager can
    /// minimise a window; or else a virtual one with a window manager of its own.</summary>
    public static XDisplay CurrentWithWindowManagerOrVirtual()
    {
        var display = CurrentOrVirtual();
        if (display.started.Count > 0 || display.HasWindowManager())
            return display;
        display.Dispose();
        return Virtual();
    }

    /// <summary>A display of its own that nobody sees, with a window manager.</summary>
    public static XDisplay Virtual()
    {
        var display = new XDisplay();
        try
        {
            var server = display.Start("Xvfb", "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset");
            display.started.Push(server);
            display.Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

            // It announces itself to the display before it is ready for windows, but runs this command only once it is.
            display.started.Push(display.Start("openbox", "--sm-disable", "--startup", "echo ready"));
            while (display.started.Peek().StandardOutput.ReadLine() is not ("ready" or null))
            {
            }
            return display;
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    /// <summary>Runs a tool to its end and returns what it printed. Arguments are split at spaces.</summary>
    public string Run(string commandLine)
    {
        var words = commandLine.Split(' ');
        using var tool = Start(words[0], words[1..]);
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(Patience.Limit))
        {
            tool.Kill();
            throw new TimeoutException($"Still waiting for {commandLine}");
        }
        return tool.ExitCode == 0 ? output.Result.Trim() : throw new InvalidOperationException($"Failed: {commandLine}");
    }

    /// <summary>A window manager announces itself on the root window, where wmctrl looks for it and fails when it finds none.</summary>
    public bool HasWindowManager()
    {
        try
        {
            Run("wmctrl -m");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        while (started.TryPop(out var process))
        {
            // Asked rather than killed, so that the server removes its socket.
            Run($"kill {process.Id}");
            process.WaitForExit();
            process.Dispose();
        }
    }

    private Process Start(string program, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.BeginErrorReadLine();
        return process;
    }
}
