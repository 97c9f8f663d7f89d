/*
 * Drives the title screen from its opening animation to the start of the game, with its music,
 * connection panel, offline play, window and texts. Most tests build a game through Returning or
 * TestGame.AtTitle, send keys or clicks, and let Until run the game to a condition; Until also
 * returns the seconds that took, which the timing checks use. Settings and saves are written
 * before the title is opened, since it is the opening that has to pick them up. Network and
 * backend trouble comes from fakes handed in with the host.
 */
using System.Net;

namespace Zorvan.Game.Tests;

public sealed class TitleTests
{
    private const string Intro = "music/title_intro";
    private const string Loop = "music/title_loop";

    [Fact]
    public void Left_alone_the_title_is_cut_open_on_the_beat_and_waits_for_a_key()
    {
        using var game = Returning();
        Assert.Equal(1.4, game.Until(() => game.Speakers.Heard("sounds/Title Slash")), 0.06);
        game.Until(() => game.Texts().Contains("Click or press any key"));
        game.Until(() => game.Speakers.Audible.Contains(Loop));
        Assert.DoesNotContain(Intro, game.Speakers.Audible);
        Assert.False(game.CanClick("Menu/Play"));

        // The first click only brings up the menu: Play can be clicked afterwards, but the scene
        // is still the title.
        game.ClickAt(new(640, 640)).Seconds(2);
        Assert.True(game.CanClick("Menu/Play"));
        Assert.Equal(GameScenes.Title, SceneLoader.ActiveIndex);
    }

    [Fact]
    public void A_returning_player_who_hammers_a_key_is_in_the_game_within_three_seconds()
    {
        using var game = Returning();
        // 180 frames are three seconds at 60 a second; the loop ends early once the game scene is
        // active.
        for (var frame = 0; frame < 180 && SceneLoader.ActiveIndex != GameScenes.Game; frame++)
            game.Press(Key.Enter);
        Assert.Equal(GameScenes.Game, SceneLoader.ActiveIndex);
        // However many presses arrive, the start may sound only once.
        Assert.Single(game.Speakers.Played, playback => playback.Clip.Key == "sounds/Title Start");
        Assert.DoesNotContain(Intro, game.Speakers.Audible);
    }

    [Theory]
    [InlineData(HttpStatusCode.BadGateway, "(BadGateway)")]
    [InlineData(null, "(-1)")]
    public void Without_trusted_time_a_new_player_can_only_retry(HttpStatusCode? status, string shown)
    {
        // A status of null stands for no HTTP answer at all, which the panel shows as -1.
        var server = new UnreachableWebService(status);
        using var game = TestGame.AtTitle(host => host with { Web = server });
        game.Click("Menu/Play");
        game.Until(() => game.Texts().Contains("Connecting…"));
        // Retry takes about six seconds to appear after the connecting text. Without a save there
        // is no offline button beside it.
        Assert.Equal(6, game.Until(() => game.CanClick("Retry")), 0.1);
        Assert.Contains(game.Texts(), text => text.StartsWith(shown, StringComparison.Ordinal));
        Assert.Null(game.Find("Play Offline"));

        // From here on requests are answered, so the same panel can lead into the game without a
        // new start.
        server.Restored = new StandaloneWebService(game.Device);
        game.Click("Retry");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game);
        Assert.True(TimeManager.isOnline);
    }

    [Fact]
    public void With_a_save_the_game_can_be_played_offline_also_after_closing_the_panel()
    {
        using var game = new TestGame(host => host with { Web = new UnreachableWebService() });
        // This save is what makes the panel offer offline play; the title is opened only after it
        // is written.
        FileBasedPrefs.ManualySave(createBackup: false);
        game.OpenTitle().Click("Menu/Play");
        game.Until(() => game.CanClick("Play Offline"));
        game.Seconds(1);
        Assert.Contains(Loop, game.Speakers.Audible);
        // Closing the panel must not use up the offer, so the same way is taken once more below.
        game.Press(Key.Escape);

        game.OpenTitle().Click("Menu/Play");
        game.Until(() => game.CanClick("Play Offline"));
        game.Click("Play Offline");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game, withinSeconds: 2);
        Assert.False(TimeManager.isOnline);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_music_follows_its_volume_and_the_focus(int inBackground, bool heardWithoutFocus)
    {
        using var game = Returning();
        Prefs.SetFloat("Title Screen Music Volume", 50);
        // With effects at zero the slash must not count as heard, while the music, which has its
        // own setting, still plays.
        Prefs.SetFloat("SFX Volume", 0);
        Prefs.SetInt("Play Audio in Background", inBackground);
        game.OpenTitle().Until(() => game.Speakers.Audible.Contains(Loop));
        // A setting of 50 comes out as 0.35 and not 0.5, so the setting is not the speaker volume
        // itself.
        Assert.Equal(0.35, game.Speakers.VolumeOf(Loop), 6);
        Assert.False(game.Speakers.Heard("sounds/Title Slash"));

        game.Engine.SetFocused(false);
        Assert.Equal(heardWithoutFocus, game.Speakers.Audible.Any());
        game.Engine.SetFocused(true);
        Assert.Contains(Loop, game.Speakers.Audible);
    }

    [Fact]
    public void The_cover_comes_now_and_then_but_never_in_the_first_two_showings()
    {
        // Looks for a seed that brings the cover once two showings are behind. The same seed with
        // only one behind must not bring it, which shows that the count decides and not the luck.
        // The check over five seeds makes sure that the cover is not simply shown each time.
        var lucky = Enumerable.Range(0, 200).First(seed => ShowsCover(seed, shownBefore: 2));
        Assert.False(ShowsCover(lucky, shownBefore: 1));
        Assert.Contains(Enumerable.Range(0, 5), seed => !ShowsCover(seed, shownBefore: 2));

        // Plays one title with the given seed and count, and tells by the sounds whether it was
        // the cover. The ordinary intro being heard means no; otherwise the slash has to come at
        // 2.4 s, a second later than usual, and the credit has to be on screen.
        static bool ShowsCover(int seed, int shownBefore)
        {
            using var game = Returning(host => host with { Seed = seed });
            Prefs.SetInt(SplashScreen.TimesPlayedKey, shownBefore);
            game.Frames(2);
            Assert.Equal(shownBefore + 1, Prefs.GetInt(SplashScreen.TimesPlayedKey));
            if (game.Speakers.Heard(Intro))
                return false;
            Assert.Equal(2.4, game.Until(() => game.Speakers.Heard("sounds/Title Slash")), 0.06);
            Assert.Contains("Cover by the village music box", game.OpenTitle().Texts());
            return game.Speakers.Heard("music/title_cover_loop");
        }
    }

    [Fact]
    public void A_backend_that_fails_its_check_is_logged_as_an_error_and_the_game_goes_on_without_accounts()
    {
        var online = new StoreInBetween(new MemoryServer().NewDevice()) { Check = BackendStatus.Unavailable };
        using var game = Returning(host => host with { Online = online });
        var (playOn, heard) = (Log.Sink, new List<(LogLevel, string)>());
        // Only messages about the online dependencies are held back for the check. Everything else
        // goes on to the earlier sink, so other problems are not hidden.
        Log.Sink = (level, message) =>
        {
            if (message.Contains("online dependencies", StringComparison.Ordinal))
                heard.Add((level, message));
            else
                playOn(level, message);
        };
        game.Seconds(2);
        Assert.Equal([(LogLevel.Error, "Could not resolve all online dependencies: Unavailable")], heard);
        Assert.True(CloudBackendInitializer.afterInitialization);
        Assert.False(Authentication.Exists || CloudSave.Exists);
        // The game is neither paused nor moved to another scene by the failure.
        Assert.Equal((1, GameScenes.Title), (Time.Scale, SceneLoader.ActiveIndex));
    }

    [Fact]
    public void Escape_quits_only_when_it_is_pressed_twice_at_the_play_button()
    {
        using var game = TestGame.AtTitle();
        game.Press(Key.Escape);
        // The pause lets the first press lapse: the press after it counts as a first one again,
        // and only the one straight after that quits.
        game.Seconds(3);
        game.Press(Key.Escape);
        Assert.False(App.WantsToQuit);
        game.Press(Key.Escape);
        Assert.True(App.WantsToQuit);
    }

    [Fact]
    public void The_stored_window_is_back_before_the_first_frame()
    {
        using var game = new TestGame();
        Assert.Equal((false, WindowShape.Free), (game.Device.FullScreen, game.Device.Shape));
        // A stored 0 means full screen here, and 0 for the orientation means the tall shape. Both
        // differ from the values of a new game checked above, so the result can only come from the
        // store.
        Prefs.SetInt("Immersive Full Screen", 0);
        Prefs.SetInt("Screen Orientation", 0);
        game.Restart();
        Assert.Equal((true, WindowShape.Tall), (game.Device.FullScreen, game.Device.Shape));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("pt-BR")]
    public void Every_text_fits_a_tall_window(string language)
    {
        // The unreachable service is needed for the second half, where the panel with Retry has to
        // open.
        using var game = new TestGame(host => host with { Web = new UnreachableWebService() });
        game.Device.ViewSize = FakeDevice.Portrait;
        LocalizationSystem.ChooseLanguage(LocalizationSystem.GetLanguage(language));
        FileBasedPrefs.ManualySave(createBackup: false);
        game.Seconds(3);
        // Title labels must keep to a single line; on the panel below, wrapping is allowed and
        // only overflow fails.
        Assert.All(game.Labels(), label => Assert.Equal((1, false), (label.LineCount, label.Overflows)));

        game.OpenTitle().Click("Menu/Play").Until(() => game.CanClick("Retry"));
        Assert.All(game.Labels(), label => Assert.False(label.Overflows, label.Text));
    }

    [Fact]
    public void The_ground_never_runs_out()
    {
        using var game = TestGame.AtTitle();
        // A very wide view shows the most ground at once, so a piece that is laid too late would
        // leave a gap at the edge.
        game.Device.ViewSize = new(2560, 720);
        for (var second = 0; second < 60; second++)
        {
            game.Seconds(1);
            // Probes the ground at each whole step across the view with a box of 0.1, once a
            // second for a minute while the title scrolls.
            for (var x = Camera.View.X; x < Camera.View.MaxX; x++)
                Assert.True(Space.TouchesSolid(new(x, -2.6, 0.1, 0.1)), $"A gap at {x}");
        }
    }

    /// <summary>
    /// Builds a game in which the language has been chosen. It picks the one already in force, so
    /// the texts stay as they are; that choice is all that sets a returning player apart from a new
    /// one here.
    /// </summary>
    private static TestGame Returning(Func<Host, Host>? adjust = null)
    {
        var game = new TestGame(adjust);
        LocalizationSystem.ChooseLanguage(LocalizationSystem.currentLanguage);
        return game;
    }
}
