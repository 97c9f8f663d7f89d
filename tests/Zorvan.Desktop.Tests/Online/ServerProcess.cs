/*
 * Runs the real server as a child process, so that tests can talk to it over HTTP, kill it and
 * bring it back. The constructor picks a port and returns only once the server answers; a restart
 * goes through the same start with the same address and folder, so stored data carries over.
 * Output of both streams is gathered in one queue, which explains a failed start. Disposal ends
 * the process before the folder that it works in is removed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zorvan.Desktop.Tests;

/// <summary>The built game server, run on a free loopback port with a database and a mail folder of its own.</summary>
public sealed class ServerProcess : IDisposable
{
    public const string AttributionKey = "attribution-key-for-tests";

    private readonly ScratchFolder folder = new();
    private readonly ConcurrentQueue<string> output = new();
    private Process process;

    public ServerProcess()
    {
        // The probe is closed at the end of this block, since the server could not bind the port
        // while it is held.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        }
        process = Start();
    }

    /// <summary>
    /// Takes the last two folders of the test's own output path, so bin/Debug/x leads to the
    /// server's Debug/x: both come from the same configuration and framework.
    /// </summary>
    public static string Program { get; } = Path.Combine(
        Repository.Root,
        "src/Zorvan.Server/bin",
        Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "../.."), AppContext.BaseDirectory),
        "Zorvan.Server.dll");

    public string Address { get; }

    public string MailFolder => folder.PathOf("mail");

    /// <summary>What the server wrote, for a test that failed.</summary>
    public string Output => string.Join("\n", output.TakeLast(40));

    /// <summary>Ends the server at once, as a crash or a pulled cable would, in the middle of whatever it was doing.</summary>
    public void Kill()
    {
        process.Kill();
        // Waits for the end, because a restart needs the port and the database file to be free.
        process.WaitForExit();
    }

    /// <summary>Starts the server again on the same port and database.</summary>
    public void Restart()
    {
        Kill();
        process.Dispose();
        process = Start();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
        folder.Dispose();
    }

    private Process Start()
    {
        // The limits are raised because all tests call from one loopback address and could
        // otherwise be turned away for their number.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "exec", Program,
                "--Urls", Address,
                "--PublicAddress", Address,
                "--ConnectionStrings:Zorvan", $"Data Source={folder.PathOf("zorvan.db")}",
                "--Mail:Folder", MailFolder,
                "--Attribution:Key", AttributionKey,
                "--RemoteConfig:Values:characters_store", "skin_azure, skin_vesper",
                "--Limits:AccountRequestsPerClient", "1000",
                "--Limits:AccountRequestsPerAddress", "1000",
                "--Limits:SaveRequestsPerAccount", "1000",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var started = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // Both streams must be drained, or a full pipe would block the server. The handlers may
        // run at the same time, hence the concurrent queue; the null that marks the end of a
        // stream becomes an empty line.
        started.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        started.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();
        WaitUntilAnswering(started);
        return started;
    }

    /// <summary>
    /// Blocks instead of awaiting, as it runs within the constructor. Refused connections and 2 s
    /// time-outs count as not ready yet; a process that has exited ends the wait early, without
    /// using up the 60 s.
    /// </summary>
    private void WaitUntilAnswering(Process started)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var giveUp = Stopwatch.StartNew();
        while (giveUp.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (started.HasExited)
                break;
            try
            {
                if (client.GetAsync(Address + "/date").GetAwaiter().GetResult().IsSuccessStatusCode)
                    return;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"The server at {Address} did not come up:\n{Output}");
    }
}
