/*
 * Checks how Prefs keeps its values across restarts and disk trouble. One FlakyFolder lives
 * through a whole test and plays the disk, while each Start makes a new engine on it, so a second
 * Start stands for the next run of the game. Changes are written by a frame, and what could not be
 * written is tried again at Quit.
 */
using System.Text;

namespace Zorvan.Platform.Tests;

public sealed class PrefsTests
{
    private readonly FlakyFolder folder = new();

    [Fact]
    public void Changes_survive_a_power_cut_after_the_frame_and_win_over_first_start_values()
    {
        using (var engine = Start())
        {
            Assert.Equal(2, Prefs.GetInt("Shape"));
            Prefs.SetInt("Shape", 0);
            Prefs.SetFloat("Volume", 37.5);
            Prefs.SetString("Language", "Español");
            Prefs.SetInt("Gone", 1);
            // No Quit follows in this test, so the restart sees only what the frames wrote.
            // Running a frame between setting and deleting Gone puts the key in the file first, so
            // the deletion has something to remove.
            engine.Frames();
            Prefs.DeleteKey("Gone");
            engine.Frames();
        }

        using var restarted = Start();
        // The stored 0 wins over both the first-start value 2 and the default 9.
        Assert.Equal((0, 37.5, "Español"), (Prefs.GetInt("Shape", 9), Prefs.GetFloat("Volume"), Prefs.GetString("Language")));
        Assert.False(Prefs.HasKey("Gone"));
        // A value asked for as the wrong type gives the default instead of throwing.
        Assert.Equal((7, "none"), (Prefs.GetInt("Language", 7), Prefs.GetString("Volume", "none")));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_is_reported_once_and_is_retried_at_quit()
    {
        using (var engine = Start())
        {
            Prefs.SetInt("Count", 1);
            engine.Frames();
            var before = folder.Read(Prefs.FileName);

            folder.Fails = _ => true;
            Prefs.SetInt("Count", 2);
            // Five frames with a failing disk give one log entry, not one for each frame.
            Assert.Single(engine.Logged(() => engine.Frames(5)));
            Assert.Equal(before, folder.Disk.Read(Prefs.FileName));

            folder.Fails = _ => false;
            engine.Engine.Quit();
        }

        using var restarted = Start();
        Assert.Equal(2, Prefs.GetInt("Count"));
    }

    [Fact]
    public void A_file_deleted_under_the_game_is_written_again_at_quit()
    {
        using (var engine = Start())
        {
            Prefs.SetString("Language", "Español");
            engine.Frames();
            folder.Disk.Delete(Prefs.FileName);
            engine.Frames(5);
            engine.Engine.Quit();
        }

        using var restarted = Start();
        Assert.Equal("Español", Prefs.GetString("Language"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Shape\": 1, \"Vol")]
    [InlineData("[1]")]
    [InlineData("{\"Shape\": 1, \"Volume\": {}}")]
    public void A_damaged_file_gives_the_defaults(string damaged)
    {
        folder.Write(Prefs.FileName, Encoding.UTF8.GetBytes(damaged));
        using var engine = new TestEngine();

        // Prefs are read while an Engine is constructed, so a second one is made inside Logged,
        // which needs a running test engine to listen on.
        Assert.Single(engine.Logged(() => _ = new Engine(WithFolder(engine.Host), new Dictionary<int, SceneDefinition>())));

        // Two of the damaged texts hold a readable Shape of 1, yet 2 comes back: the file is
        // dropped as a whole, and the first-start values apply.
        Assert.Equal(2, Prefs.GetInt("Shape"));
    }

    private TestEngine Start() => new(WithFolder);

    private Host WithFolder(Host host) =>
        host with { Files = folder, FirstStartPrefs = new Dictionary<string, int> { ["Shape"] = 2 } };
}
