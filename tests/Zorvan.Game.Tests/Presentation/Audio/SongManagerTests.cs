/*
 * Runs the SongManager on small scores written for the test, with a fake engine whose clock moves
 * only when a test lets seconds pass. Enter selects a map and asks for its music; the manager
 * learns the selected map through the delegate given to Init. The assertions read the fake
 * speakers: Played holds each request with its delay and starting point, even before it sounds,
 * and Audible holds what sounds now.
 */
namespace Zorvan.Game.Tests;

public sealed class SongManagerTests : IDisposable
{
    private const string Bar = "track a sine\nsection A\na | A4 |\n";

    /// <summary>
    /// Won is one bar of two seconds. Calm has four bars of two seconds at tempo 120, and Tense has
    /// five bars of one second at tempo 240, so a position in one tune falls on a different second
    /// in the other.
    /// </summary>
    private readonly ScratchContent content = new(
        ("Music/instruments.txt", ""),
        ("Music/field.score", Bar + "loop A"),
        ("Music/fight.score", Bar + "loop A"),
        ("Music/jingles/Won.score", Bar + "once A"),
        ("Music/misc/Story.score", Bar + "loop A"),
        ("Music/jingles/Won Loop.score", Bar + "loop A"),
        ("Music/jingles/Calm.score", "tempo 120\ntrack a sine\nsection A\na | A4 | B4 | C5 | D5 |\nloop A"),
        ("Music/jingles/Tense.score", "tempo 240\ntrack a sine\nsection A\na | E5 | F5 | G5 | A5 | B5 |\nloop A"));

    private readonly BaseMap field;
    /// <summary>
    /// Shares the field's clip, to show that a change of map alone doesn't restart a song.
    /// </summary>
    private readonly BaseMap meadow;
    private readonly BaseMap arena;
    /// <summary>
    /// Has no song, so entering it must bring silence.
    /// </summary>
    private readonly BaseMap cave = new Place();
    private BaseMap selected;

    public SongManagerTests()
    {
        selected = field = new Place { song = Clips.Get("music/field") };
        meadow = new Place { song = field.song };
        arena = new BossMap { bossName = "", song = Clips.Get("music/fight") };
        // The manager has to be in the scene before Init, because Songs reads the static instance.
        Scene.Add(SongManager.Create());
        Songs.Init([field, meadow, arena, cave], () => selected);
    }

    private static SongManager Songs => SongManager.instance;

    private FakeSpeakers Speakers => content.Engine.Speakers;

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_map_song_starts_after_a_second_and_plays_on_where_it_is_shared()
    {
        Enter(field, stay: 0.9);
        Assert.Empty(Speakers.Audible);
        // Brings the stay to 1.1 seconds, just past the wait of one second.
        content.Engine.Seconds(0.2);
        Enter(meadow, stay: 5);
        Assert.Equal(["music/field"], Speakers.Audible);
        Assert.Single(Speakers.Played);

        Enter(cave);
        Assert.Empty(Speakers.Audible);
    }

    [Fact]
    public void Turning_straight_back_to_a_map_brings_its_song_back()
    {
        Enter(field);
        // Leaves the arena before its second is over, so the fight song must not come in later
        // over the field's.
        Enter(arena, stay: 0.5);
        Enter(field);
        Assert.Equal(["music/field"], Speakers.Audible);
    }

    [Fact]
    public void Each_volume_reaches_only_its_own_music()
    {
        Enter(arena);
        Songs.SetMinigamesMusicVolume(90);
        Songs.SetOverallVolume(10);
        Songs.Play("Won", resetVolume: false);
        // The boss song and the jingle both follow the minigames volume, 90 of 100; the overall
        // volume of 10 shows only on the misc song below.
        Assert.Equal((0.9, 0.9), (Speakers.VolumeOf("music/fight"), Speakers.VolumeOf("music/jingles/Won")));

        Songs.PlayMiscSong("Story");
        Assert.Equal(["music/misc/Story"], Speakers.Audible);
        Assert.Equal(0.1, Speakers.VolumeOf("music/misc/Story"));
        Assert.True(Songs.IsPlayingMiscSong("Story"));
    }

    [Fact]
    public void Faded_music_stays_away_until_something_new_is_played()
    {
        Enter(field);
        Songs.StopSong(1);
        content.Engine.Seconds(1.25);
        // The song still sounds after 1.25 seconds, so the 1 given to StopSong is not the full
        // length of the fade. The last argument is a tolerance, not a number of decimals.
        Assert.Equal(0.3, Speakers.VolumeOf("music/field"), 0.03);
        // The meadow has the same song as the field, so neither entering it nor raising the volume
        // counts as something new.
        Enter(meadow);
        Songs.SetOverallVolume(100);
        Assert.Empty(Speakers.Audible);

        Songs.Play("Won", resetVolume: false);
        Assert.Equal(["music/jingles/Won"], Speakers.Audible);
        Songs.StopWithoutFade();
        Assert.Empty(Speakers.Audible);
    }

    [Fact]
    public void A_jingle_cancels_a_waiting_map_song_and_a_waiting_stop()
    {
        Enter(field, stay: 0.5);
        Songs.StopSong(0.2);
        Songs.Play("Won", resetVolume: true);
        // Long enough for both the map song, due in half a second, and the stop, due in 0.2, to
        // have struck; short enough for the two-second jingle to be still playing.
        content.Engine.Seconds(1.5);
        Assert.Equal(["music/jingles/Won"], Speakers.Audible);
    }

    [Fact]
    public void A_loop_that_follows_a_jingle_starts_on_the_sample_where_the_jingles_bars_end()
    {
        content.Engine.Seconds(0.3);
        Songs.Play("Won", resetVolume: true);
        Songs.PlayAfter("Won Loop", "Won");
        var loop = Speakers.Played[^1];
        // The loop is requested at once and its start is left to the delay, which equals the
        // jingle's length.
        Assert.Equal(("music/jingles/Won Loop", Clips.Get("music/jingles/Won").Length), (loop.Clip.Key, loop.Delay));
        content.Engine.Seconds(1.9);
        Assert.Equal(["music/jingles/Won"], Speakers.Audible);
        content.Engine.Seconds(0.2);
        Assert.Equal(["music/jingles/Won Loop"], Speakers.Audible);
    }

    [Fact]
    public void A_loop_whose_jingle_is_not_playing_starts_at_once_over_the_music()
    {
        Enter(field);
        // The missing jingle only logs a warning; the loop then starts with no delay and the
        // field's song isn't stopped.
        Assert.Equal(["Sound: Gone not found."], content.Engine.Logged(() => Songs.PlayAfter("Won Loop", "Gone")));
        Assert.Equal(("music/jingles/Won Loop", 0.0), (Speakers.Played[^1].Clip.Key, Speakers.Played[^1].Delay));
        Assert.Equal(["music/field", "music/jingles/Won Loop"], Speakers.Audible.Order());
    }

    /// <summary>
    /// In the first row, 3.3 seconds into Calm the next bar line is at 4, after two bars, so Tense
    /// enters at its third bar. In the last, Calm ends its loop at 8, but Tense has a fifth bar and
    /// goes on there.
    /// </summary>
    [Theory]
    [InlineData(3.3, 4, 2)]
    [InlineData(1.0, 2, 1)]
    [InlineData(7.5, 8, 4)]
    public void A_change_of_tune_waits_for_the_bar_line_and_goes_on_at_the_next_bar(double into, double barLine, int nextBar)
    {
        Songs.Play("Calm", resetVolume: true);
        var started = Time.RealNow;
        content.Engine.Seconds(into);
        Songs.ChangeAtBar("Tense");
        var tense = Speakers.Played[^1];
        Assert.Equal(started + barLine, tense.Asked + tense.Delay, 6);
        // A bar of Tense lasts one second, so the number of the bar is also its starting point in
        // seconds.
        Assert.Equal(nextBar % 5, tense.From, 6);

        content.Engine.Seconds(barLine - into - 0.05);
        Assert.Equal(["music/jingles/Calm"], Speakers.Audible);
        content.Engine.Seconds(0.1);
        Assert.Equal(["music/jingles/Tense"], Speakers.Audible);
    }

    [Fact]
    public void Unknown_names_warn_and_leave_the_music_playing()
    {
        Enter(field);
        Assert.Equal(["Sound: Lost not found."], content.Engine.Logged(() => Songs.Play("Lost", resetVolume: true)));
        Assert.Equal(["Song: Lost not found."], content.Engine.Logged(() => Songs.PlayMiscSong("Lost")));
        Assert.Equal(["music/field"], Speakers.Audible);
    }

    /// <summary>
    /// The default stay is just longer than the wait before a map's song, so the song is audible on
    /// return; a shorter stay leaves it waiting.
    /// </summary>
    private void Enter(BaseMap map, double stay = 1.1)
    {
        selected = map;
        Songs.StartZoneMusic();
        content.Engine.Seconds(stay);
    }

    private sealed class Place : BaseMap;
}
