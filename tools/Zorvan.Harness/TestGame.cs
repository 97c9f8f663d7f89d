namespace Zorvan.Harness;

/// <summary>The whole game without a window, played through the same buttons and keys as a player's.</summary>
public sealed partial class TestGame : TestEngine
{
    /// <summary>A first start on a new machine, before its first frame.</summary>
    public TestGame(Func<Host, Host>? adjust = null) : base(host => OnADesktop(host, adjust), ZorvanGame.Start)
    {
    }

    /// <summary>Quits in good order and starts again on the same data folder, after some time away; a game under way is re-entered.</summary>
    public void Restart(TimeSpan away = default) => Resume(away, crash: false);

    /// <summary>Starts again as after a power cut: only what was already written is there.</summary>
    public void CrashAndRestart() => Resume(TimeSpan.Zero, crash: true);

    /// <summary>Stops and starts again, before the title's first frame.</summary>
    /// <param name="seed">The seed of the new start, as the real launcher draws one at every start; the same as before when none is given.</param>
    public void Relaunch(TimeSpan away = default, bool crash = false, int? seed = null) => Relaunch(() => Device.UtcNow += away, crash, seed);

    /// <summary>Stops, does something while the game is closed (such as putting other files in its data folder), and starts again
    /// before the title's first frame.</summary>
    public void Relaunch(Action whileClosed, bool crash = false, int? seed = null)
    {
        if (seed is { } drawn)
            Host = Host with { Seed = drawn };
        if (crash)
            Engine.Dispose();
        else
            Engine.Quit();
        FailOnProblems();
        whileClosed();
        Engine = ZorvanGame.Start(Host);
    }

    private static Host OnADesktop(Host host, Func<Host, Host>? adjust)
    {
        host = host with { FirstStartPrefs = StoredWindow.DesktopDefaults };
        return adjust?.Invoke(host) ?? host;
    }

    private void Resume(TimeSpan away, bool crash)
    {
        var wasPlaying = SceneLoader.ActiveIndex == GameScenes.Game;
        Relaunch(away, crash);
        if (wasPlaying)
            SkipToGame();
    }
}
