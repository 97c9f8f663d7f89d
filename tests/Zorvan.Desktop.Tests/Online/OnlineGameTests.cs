namespace Zorvan.Desktop.Tests;

/// <summary>The executable with a server configured: the sign-in of an earlier run comes back, and quitting lets go of it.</summary>
public sealed class OnlineGameTests(ServerProcess server) : ExecutableTest, IClassFixture<ServerProcess>
{
    [Fact]
    public async Task The_game_picks_up_the_kept_sign_in_and_quits_cleanly()
    {
        Account account;
        using (var earlierRun = new ServerBackend(server.Address, Data.Path, ""))
            account = await earlierRun.Accounts.CreateUser($"player-{Guid.NewGuid():N}@example.com", "hills-are-long", default);

        using var game = Start(start => start.ArgumentList.Add($"--server={server.Address}"));
        game.WaitFor("Signed in " + account.UserId);
        game.Signal("TERM");
        AssertEndsWell(game);
        Assert.DoesNotContain(game.LogLines, line => line.Split(' ')[1] is not "Info");
        Assert.True(File.Exists(Data.PathOf(SignInFile.FileName)));
    }
}
