/*
 * Runs the real executable and judges it from outside, by its window size and its log. Each test
 * waits for the first frame before it acts, and later steps wait for a log line or a condition
 * because the game runs in its own process.
 */
using System.Globalization;

namespace Zorvan.Desktop.Tests;

public sealed class WindowTests : ExecutableTest
{
    [Theory]
    [InlineData("Screen Orientation", 0, 571, 1015)]
    [InlineData("Immersive Full Screen", 0, 1920, 1080)]
    public void The_window_takes_its_stored_shape(string key, int value, int width, int height)
    {
        // The preference has to be on disk before Start, as the game is given it in no other way.
        File.WriteAllText(Data.PathOf(Prefs.FileName), $$"""{ "{{key}}": {{value}} }""");
        using var game = Start();
        game.WaitFor("First frame");
        game.Until(() => game.WindowSize == new Vec2(width, height), "the window's new shape");
    }

    [Fact]
    public void Minimising_pauses_and_counts_the_frames_presented_and_restoring_resumes_and_a_minimised_game_still_quits()
    {
        using var game = Start();
        game.WaitFor("First frame");
        game.Minimise();
        game.WaitFor("Paused");
        game.Restore();
        game.WaitFor("Resumed");
        game.Minimise();
        // One pause is already logged, so only the counts, 2 against 1, tell the second from the
        // first.
        game.Until(() => game.TimesLogged("Paused") > game.TimesLogged("Resumed"), "a second pause");
        game.Until(() => Presented(game).Length == 2, "the second count of frames");
        var counts = Presented(game);
        Assert.True(counts[0] > 0 && counts[1] > counts[0], $"presented {string.Join(" then ", counts)}");
        game.Signal("TERM");
        AssertEndsWell(game);
    }

    /// <summary>
    /// Parses all that follows the message, so the count must end its line.
    /// </summary>
    private static long[] Presented(GameProcess game) =>
    [
        .. game.LogLines.Where(line => line.Contains(GameLoop.PresentedMessage, StringComparison.Ordinal))
            .Select(line => long.Parse(line[(line.IndexOf(GameLoop.PresentedMessage, StringComparison.Ordinal) + GameLoop.PresentedMessage.Length)..], CultureInfo.InvariantCulture)),
    ];
}
