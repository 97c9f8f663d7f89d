namespace Zorvan.Desktop.Tests;

public sealed class WindowTests : ExecutableTest
{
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
