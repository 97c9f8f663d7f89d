using System.Globalization;
using System.Text.Json;

namespace Zorvan.Harness;

/// <summary>The engine without a window, on a manual clock; any warning or error that is not expected fails the run.</summary>
public partial class TestEngine : IDisposable
{
    private readonly List<string> problems = [];
    private readonly List<string> expected = [];

    /// <summary>Starts with an empty scene, to which a test adds its entities.</summary>
    public TestEngine(Func<Host, Host>? adjust = null) : this(adjust, host => new Engine(host, new Dictionary<int, SceneDefinition>()))
    {
    }

    protected TestEngine(Func<Host, Host>? adjust, Func<Host, Engine> start)
    {
        // Shown numbers follow the culture, and a run has to come out the same on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var host = new Host
        {
            Device = Device,
            Window = Device,
            Notifications = Notifications,
            Store = new NoStore(),
            Files = new MemoryFolder(),
            Web = new StandaloneWebService(Device),
            Settings = ShippedSettings,
            ContentFolder = Repository.ContentFolder,
            Seed = 1,
            Audio = Speakers,
            UseWorkerThreads = false,
        };
        Host = adjust?.Invoke(host) ?? host;
        Engine.Current?.Dispose();
        Log.Sink = (level, message) =>
        {
            if (level != LogLevel.Info && !expected.Any(message.Contains))
                problems.Add(message);
        };
        Engine = start(Host);
    }

    public FakeDevice Device { get; } = new();

    public FakeSpeakers Speakers { get; } = new();

    public FakeNotifications Notifications { get; } = new();

    public Host Host { get; protected set; }

    public Engine Engine { get; protected set; }

    public double FrameTime { get; set; } = 1.0 / 60;

    private static Settings ShippedSettings { get; } = JsonSerializer.Deserialize<Settings>(
        File.ReadAllText(Path.Combine(Repository.Root, "src/Zorvan.Desktop/settings.json")),
        JsonSerializerOptions.Web)!;

    /// <summary>From now on, a warning or error that contains the text is part of the test, not a failure.</summary>
    public TestEngine ExpectLogged(string text)
    {
        expected.Add(text);
        return this;
    }

    public TestEngine Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Device.UtcNow += TimeSpan.FromSeconds(FrameTime);
            Engine.Frame(FrameTime);
            FailOnProblems();
        }
        return this;
    }

    public TestEngine Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>Plays until the condition holds, and returns the seconds that it took.</summary>
    public double Until(Func<bool> condition, double withinSeconds = 30)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of play.");
            Frames();
        }
        return frames * FrameTime;
    }

    /// <summary>Holds a key down until the condition holds, or for at most that long, and lets it go; as a player walks somewhere.</summary>
    public TestEngine Hold(Key key, Func<bool> until, double withinSeconds = 20)
    {
        Post(InputEvent.KeyDown(key));
        for (var spent = 0.0; spent < withinSeconds && !until(); spent += FrameTime)
            Frames();
        Post(InputEvent.KeyUp(key));
        return Frames(2);
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public TestEngine Press(Key key)
    {
        Controls.Post(InputEvent.KeyDown(key));
        Controls.Post(InputEvent.KeyUp(key));
        return Frames();
    }

    /// <summary>Runs something that is meant to log warnings or errors, and returns them.</summary>
    public IReadOnlyList<string> Logged(Action action)
    {
        var (sink, logged) = (Log.Sink, new List<string>());
        Log.Sink = (level, message) =>
        {
            if (level != LogLevel.Info)
                logged.Add(message);
        };
        try
        {
            action();
        }
        finally
        {
            Log.Sink = sink;
        }
        return logged;
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        Engine.Draw(list);
        return list;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Engine.Dispose();
        FailOnProblems();
    }

    protected void FailOnProblems()
    {
        if (problems.Count == 0)
            return;
        var report = string.Join('\n', problems.Distinct());
        problems.Clear();
        throw new InvalidOperationException($"The game logged:\n{report}");
    }
}
