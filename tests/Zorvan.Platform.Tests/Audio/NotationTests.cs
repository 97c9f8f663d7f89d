/*
 * Feeds score and sound texts to the audio reader through a ScratchContent and checks what comes
 * out: notes with their pitch and start in seconds, or a ContentException that begins with the
 * file and line. A last test reads the real audio of the game.
 */
namespace Zorvan.Platform.Tests;

public sealed class NotationTests
{
    private const string Heading = "tempo 60\ntrack a sine from=C3 hold=1\nsection A\n";

    /// <summary>
    /// Worked cases: D4 gets the two steps the others leave and starts at step 2, 0.5 s. Over Am/E,
    /// r takes the bass E, 52, and over F, 3 takes the third chord note up from C3, 57. The n gives
    /// 47, one below the C of the next bar. Swing moves the second note from 0.5 to 0.75 s, and %
    /// plays the bar before again.
    /// </summary>
    [Theory]
    [InlineData("a | C4:2 D4 .:4 Bb4:8 | -:4 F#5:12 |", "60@0 62@0.5 70@2 78@5")]
    [InlineData("chords | C | Am/E F |\na | r 3 |", "48@0 55@2 52@4 57@6")]
    [InlineData("chords | G7 | C |\na | x n | . |", "50@0 53@0 55@0 59@0 47@2")]
    [InlineData("swing 1\na | C4:2 C4 C4:12 |", "60@0 60@0.75 60@1")]
    [InlineData("drums d k=sine\nd | K... .... ..k. .... | % |", "60@0 60@2.5 60@4 60@6.5")]
    public void A_score_plays_its_notes_at_their_seconds(string bars, string expected)
    {
        using var content = Files(("Music/x.score", $"{Heading}{bars}\nonce A"));
        var notes = Clips.Get("music/x").Notes.Select(note => FormattableString.Invariant($"{note.Pitch}@{note.Start}"));
        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Theory]
    [InlineData("Music/x.score", Heading + "a | C4:8 D4:7 |\nloop A", ":4: | C4:8 D4:7 | is 15 steps long, not 16")]
    [InlineData("Music/x.score", Heading + "chords | C | C | C |\na | r | r |\nloop A", ":5: a has 2 bars")]
    [InlineData("Music/x.score", Heading + "a | H4 |\nloop A", ":4: \"H4\" is not a note")]
    [InlineData("Music/x.score", Heading + "chords | Cq |\nloop A", ":4: \"Cq\" is not a chord")]
    [InlineData("Music/x.score", Heading + "b | C4 |", ":4: there is no track \"b\"")]
    [InlineData("Music/x.score", Heading + "a | C4 |\nloop B", ":5: there is no section \"B\"")]
    [InlineData("Sounds/x.sounds", "[A]\n\n0 kazoo C4 1", ":3: there is no wave or instrument \"kazoo\"")]
    [InlineData("Sounds/x.sounds", "[A]\n0 sine C4 1 pan=3", ":2: \"3\" is not a number from -1 to 1")]
    [InlineData("Sounds/x.sounds", "[A]\n0 sine C4 1\n[A]\n0 sine C4 1", ":3: there already is")]
    [InlineData("Music/x.score", "scale A Bq\n" + Heading + "a | C4 |\nloop A", ":1: \"Bq\" is not a note like C, F# or Bb")]
    [InlineData("Sounds/x.sounds", "[A] steps=0,1.5\n0 sine C4 1", ":1: \"1.5\" is not a whole number")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, string message)
    {
        using var content = Files((file, text));
        // Asking for a song also reports mistakes in the sounds files, so one call serves both
        // kinds.
        Assert.StartsWith(file + message, Assert.Throws<ContentException>(() => Clips.Find("music/x")).Message);
    }

    [Fact]
    public void All_of_the_games_audio_reads_and_no_song_loops_within_half_a_minute()
    {
        using var engine = new TestEngine();
        Assert.NotEmpty(Clips.Sounds);
        // The key is given as the message so that a failure names the song.
        Assert.All(Clips.Music.Where(clip => clip.Loops), song => Assert.True(song.Length >= 30, song.Key));
    }

    private static ScratchContent Files((string, string) file) => new(("Music/instruments.txt", ""), file);
}
