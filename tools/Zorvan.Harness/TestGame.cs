namespace Zorvan.Harness;

/// <summary>The whole game without a window, played through the same buttons and keys as a player's.</summary>
public sealed partial class TestGame : TestEngine
{
    /// <summary>A first start on a new machine, before its first frame.</summary>
    public TestGame(Func<Host, Host>? adjust = null) : base(host => OnADesktop(host, adjust), ZorvanGame.Start)
    {
    }

    /// <summary>Quits in good order and starts again on the same data folder, after some time away; a game under way is re-entered.</summary>
    public void Restart(TimeSpan away = default) => StartAgain(Engine.Quit, away);

    /// <summary>Starts again as after a power cut: only what was already written is there.</summary>
    public void CrashAndRestart() => StartAgain(Engine.Dispose, TimeSpan.Zero);

    private static Host OnADesktop(Host host, Func<Host, Host>? adjust)
    {
        host = host with { FirstStartPrefs = StoredWindow.DesktopDefaults };
        return adjust?.Invoke(host) ?? host;
    }

    private void StartAgain(Action stop, TimeSpan away)
    {
        var wasPlaying = SceneLoader.ActiveIndex == GameScenes.Game;
        stop();
        FailOnProblems();
        Device.UtcNow += away;
        Engine = ZorvanGame.Start(Host);
        if (wasPlaying)
            SkipToGame();
    }
}
