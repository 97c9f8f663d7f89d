namespace Zorvan.Desktop.Tests;

public sealed class WindowTests : ExecutableTest
{
    [Theory]
    [InlineData("Screen Orientation", 0, 571, 1015)]
    [InlineData("Immersive Full Screen", 0, 1920, 1080)]
    public void The_window_takes_its_stored_shape(string key, int value, int width, int height)
    {
        File.WriteAllText(Data.PathOf(Prefs.FileName), $$"""{ "{{key}}": {{value}} }""");
        using var game = Start();
        game.WaitFor("First frame");
        game.Until(() => game.WindowSize == new Vec2(width, height), "the window's new shape");
    }

    [Fact]
    public void Minimising_pauses_and_restoring_resumes_and_a_minimised_game_still_quits()
    {
        using var game = Start();
        game.WaitFor("First frame");
        game.Minimise();
        game.WaitFor("Paused");
        game.Restore();
        game.WaitFor("Resumed");
        game.Minimise();
        game.Until(() => game.TimesLogged("Paused") > game.TimesLogged("Resumed"), "a second pause");
        game.Signal("TERM");
        AssertEndsWell(game);
    }
}
