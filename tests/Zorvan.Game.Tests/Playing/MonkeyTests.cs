using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void With_a_server_the_autoplayer_puts_the_account_form_off_and_sits_down_in_the_game()
    {
        var server = new MemoryServer();
        using var game = new TestGame(host => host with { Online = server.NewDevice() });

        new Autoplayer(game).SitDown();

        // Only the form's own button puts it off.
        Assert.Equal(1, Prefs.GetInt(LoginForm.CloudSaveLater));
        Assert.Equal(GameScenes.Game, SceneLoader.ActiveIndex);
    }

    [Fact]
    public void A_bout_opens_the_next_save_of_a_folder_on_the_day_that_its_files_bear()
    {
        using var folder = new ScratchFolder();
        PlayCommand.Play(seed: 3, until: "first-box", folder.Path, diary: null);
        var save = new DirectoryInfo(Path.Combine(folder.Path, "first-box"));
        var start = new FakeDevice().UtcNow;
        var kept = start.AddDays(60);
        foreach (var file in save.GetFiles())
            file.LastWriteTimeUtc = kept;

        var files = new MemoryFolder();
        using var game = new TestGame(host => host with { Seed = 3, Files = files, Online = new MemoryServer().NewDevice() });
        var monkey = new Monkey(game, new(3), files, [save]);
        monkey.Play(1);

        // A new game could not have found a box in one bout, and the monkey's own trips in time are a week at most.
        Assert.True(PlayerInventory.instance.randomBoxes >= 1, "the bout did not open the save");
        Assert.True(game.Device.UtcNow > start.AddDays(30), $"the clock stands at {game.Device.UtcNow:u}, not near {kept:u}");
        Assert.Equal(monkey.Actions, monkey.Scenes.Values.Sum());
    }
}
