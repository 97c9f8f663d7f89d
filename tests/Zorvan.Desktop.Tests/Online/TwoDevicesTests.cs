using Zorvan.Core;
using Zorvan.Platform.Device;
using Zorvan.Scenes;

namespace Zorvan.Desktop.Tests;

/// <summary>The whole game on two computers and the real server: a player signs up on one and finds their game on the other.</summary>
public sealed class TwoDevicesTests(ServerProcess server) : IClassFixture<ServerProcess>, IDisposable
{
    private const string Password = "long-road-east";
    private readonly string email = $"wanderer-{Guid.NewGuid():N}@example.com";
    private readonly ScratchFolder home = new(), office = new();

    public void Dispose()
    {
        home.Dispose();
        office.Dispose();
    }

    [Fact]
    public void A_game_begun_on_one_computer_goes_on_on_another_and_comes_back()
    {
        // At home: the title asks for an account; the player makes one, plays, and quits through the menu, which sends the save.
        double earnedAtHome;
        using (var backend = Backend(home))
        using (var game = Start(home, backend))
        {
            Form(game);
            game.Type(email).Press(Key.Tab).Type(Password).Press(Key.Tab).Type(Password).Press(Key.Enter);
            Continue(game);
            Play(game);
            PlayerInventory.instance.AddCoins(75_000);
            earnedAtHome = PlayerInventory.instance.lifetimeCoins;
            QuitFromMenu(game);
        }

        // At the office, on a computer with a little progress of its own: signing in brings the home game.
        using (var backend = Backend(office))
        using (var game = Start(office, backend))
        {
            Form(game);
            game.Click("Switch Mode").Type(email).Press(Key.Tab).Type(Password).Press(Key.Enter);
            Continue(game);
            Play(game);
            Assert.Equal(earnedAtHome, PlayerInventory.instance.lifetimeCoins);

            // The server goes down while the player is on: quitting says so and keeps the local save; back up, the save goes.
            PlayerInventory.instance.AddCoins(20_000);
            server.Kill();
            game.Press(Key.Escape).Seconds(0.5).Click("Confirm");
            Await(game, () => game.Texts().Any(text => text.StartsWith("Your progress is safe on this computer", StringComparison.Ordinal)));
            game.Click("Cancel").Seconds(0.5);
            Assert.False(App.WantsToQuit);
            server.Restart();
            QuitFromMenu(game);
        }

        // Home again: the sign-in was kept, and the title takes the office's further game.
        using (var backend = Backend(home))
        using (var game = Start(home, backend))
        {
            Play(game);
            Assert.Equal(earnedAtHome + 20_000, PlayerInventory.instance.lifetimeCoins);
        }
    }

    private ServerBackend Backend(ScratchFolder folder) => new(server.Address, folder.Path, "");

    private static TestGame Start(ScratchFolder folder, ServerBackend backend) =>
        new(host => host with { Online = backend, Files = new DiskFolder(folder.Path) });

    /// <summary>The first title of a computer, which opens the account form by itself.</summary>
    private static void Form(TestGame game)
    {
        game.PassLanguage();
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Until(() => game.CanClick("Confirm"));
    }

    /// <summary>Waits for the server's answer on the success panel, and goes on to the title.</summary>
    private static void Continue(TestGame game)
    {
        Await(game, () => game.CanClick("Continue"));
        game.Press(Key.Enter);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
    }

    /// <summary>Presses play, and waits while the title takes the cloud copy and the game opens.</summary>
    private static void Play(TestGame game)
    {
        game.OpenTitle().Click("Menu/Play");
        Await(game, () => SceneLoader.ActiveIndex == GameScenes.Game);
        game.Until(() => PlayerInventory.Exists);
    }

    private static void QuitFromMenu(TestGame game)
    {
        game.Press(Key.Escape).Seconds(0.5).Click("Confirm");
        Await(game, () => App.WantsToQuit);
    }

    /// <summary>Plays on while the server is asked: its answers take real time, which the test's frames don't.</summary>
    private static void Await(TestGame game, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The server's answer did not come within 30 s.");
            game.Frames();
            Thread.Sleep(5);
        }
    }
}
