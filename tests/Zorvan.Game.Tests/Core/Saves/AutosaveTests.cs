/*
 * Runs the autosave countdown on simulated time and compares the moments at which it saved. The
 * constructor puts a SaveManager into the persistent scene and notes Time.Now whenever
 * PreSaveAction fires, so savedAt is the timeline that the tests check.
 */
namespace Zorvan.Game.Tests;

public sealed class AutosaveTests : IDisposable
{
    private readonly TestGame game = new() { FrameTime = 0.25 };
    private readonly SaveManager manager = new();
    private readonly List<double> savedAt = [];

    public AutosaveTests()
    {
        Scene.Persistent.AddChild(new("Saves", manager));
        manager.PreSaveAction += () => savedAt.Add(Time.Now);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Autosaves_come_at_doubling_intervals_of_at_most_five_minutes()
    {
        game.Seconds(900);

        // After the first save at 10 seconds the gaps are 40, 80 and 160, then 300, where doubling
        // again would give 320.
        Assert.Equal([10, 50, 130, 290, 590, 890], savedAt);
        Assert.True(App.Files.Exists(FileBasedPrefs.BackupFileName));
    }

    [Fact]
    public void The_countdown_waits_for_running_play_and_a_pause_restarts_it_without_doubling()
    {
        GameState.current = GameStates.FreeRoam;
        game.Seconds(100);
        GameState.current = GameStates.RageMode;
        game.Seconds(30);
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        game.Seconds(60);

        // Nothing is saved in FreeRoam, so the first wait of 10 ends at 110. The pause saves at
        // 130 and starts the current wait of 40 afresh, which gives 170; a doubled wait would give
        // 210.
        Assert.Equal([110, 130, 170], savedAt);
    }

    [Fact]
    public void Quitting_saves_the_running_timers_even_when_one_of_them_is_broken()
    {
        // The broken handler is added before the timer's, so the timer is stored only if the
        // failure doesn't end the round of handlers.
        manager.PreSaveAction += () => throw new InvalidOperationException("broken");
        manager.PreSaveAction += () => SaveManager.SetDouble("Timer", 12.5);

        Assert.Contains("broken", Assert.Single(game.Logged(() => game.Restart())));

        Assert.Equal(12.5, SaveManager.GetDouble("Timer"));
        Assert.False(App.Files.Exists(FileBasedPrefs.BackupFileName));
    }
}
