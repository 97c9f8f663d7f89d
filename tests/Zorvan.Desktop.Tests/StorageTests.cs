using System.Globalization;
using Zorvan.Core;
using Zorvan.Platform.Device;
using Zorvan.Platform.UI;
using Zorvan.Progression;

namespace Zorvan.Desktop.Tests;

public sealed class StorageTests : ExecutableTest
{
    private const int PatienceForAQuestionMilliseconds = 3000;

    private const int MillisecondsBetweenClicks = 250;

    private static readonly Vec2 Size = new(1280, 720);

    private static string LockName => "lock";

    [Fact]
    public void A_data_folder_deleted_under_the_game_is_made_again_with_its_lock()
    {
        using var game = EnterGame(Data.Path);
        var before = Coins(Data.PathOf(FileBasedPrefs.SaveFileName));

        Directory.Delete(Data.Path, recursive: true);
        SaveAndWait(game, Data.Path);
        Assert.True(Coins(Data.PathOf(FileBasedPrefs.SaveFileName)) >= before);
        Assert.True(File.Exists(Data.PathOf(LockName)));
        Assert.True(File.Exists(Data.PathOf("log.txt")));
        AssertRefused(Data.Path);

        File.Delete(Data.PathOf(LockName));
        SaveAndWait(game, Data.Path);
        AssertRefused(Data.Path);

        game.CloseWindow();
        AssertEndsWell(game);
    }

    [Fact]
    public void A_copy_whose_lock_went_to_another_keeps_its_save_aside_and_ends_with_the_unsaved_code()
    {
        using var game = EnterGame(Data.Path);
        var main = Data.PathOf(FileBasedPrefs.SaveFileName);
        var before = Coins(main);

        File.Delete(Data.PathOf(LockName));
        using var other = Start(PlayTests.AsFromATerminal);
        other.WaitFor("First frame");
        var theirs = File.ReadAllBytes(main);
        game.Minimise();
        game.Restore();
        game.Until(() => Directory.EnumerateFiles(Data.Path, "kept-aside-while-another-copy-ran-*.sav").Any(), "the save kept aside");

        var aside = Directory.EnumerateFiles(Data.Path, "kept-aside-while-another-copy-ran-*.sav").Single();
        game.Until(() => Coins(aside) >= before, "the whole save kept aside");
        Assert.Equal(theirs, File.ReadAllBytes(main));
        game.Signal("TERM");
        Assert.Equal(Launcher.UnsavedExitCode, game.WaitForExit().ExitCode);
        other.CloseWindow();
        Assert.Equal(0, other.WaitForExit().ExitCode);
    }

    /// <summary>A player fills their disk, is refused the quit that would lose their progress, frees the disk and loses nothing.</summary>
    [SmallDiskFact]
    public void On_a_full_disk_the_game_keeps_its_progress_asks_before_closing_and_saves_it_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(megabytes: 4);
        var main = Path.Combine(disk.Path, FileBasedPrefs.SaveFileName);
        using (var game = EnterGame(disk.Path))
        {
            var before = Coins(main);
            var filler = disk.Fill();

            // Running on a full disk: these coins are only in memory.
            Thread.Sleep(PatienceForAQuestionMilliseconds);
            game.Minimise();
            game.Restore();

            // Closing asks first: the window stays, until there is room and the game saves as it goes.
            Thread.Sleep(PatienceForAQuestionMilliseconds);
            game.CloseWindow();
            Assert.False(game.Process.WaitForExit(PatienceForAQuestionMilliseconds), "The game closed with progress that it could not save.");
            Assert.Equal(before, Coins(main));

            File.Delete(filler);
            game.CloseWindow();
            var (exitCode, _) = game.WaitForExit();
            Assert.Equal(0, exitCode);
            Assert.True(Coins(main) > before, $"{Coins(main)} coins after, {before} before");
        }
    }

    private static void AssertRefused(string folder)
    {
        using var second = new GameProcess(null, folder);
        var (exitCode, errors) = second.WaitForExit();
        Assert.Equal((1, true), (exitCode, errors.Contains("already running", StringComparison.Ordinal)));
    }

    /// <summary>What the save holds of the lifetime's coins, which grow as the hero runs.</summary>
    private static double Coins(string save) => File.Exists(save)
        ? double.Parse(FileBasedPrefs.GetString(SaveFormat.Decode(File.ReadAllBytes(save)), "Lifetime Coins", "0"), CultureInfo.InvariantCulture)
        : -1;

    /// <summary>Out of the window and back, which saves, and waits for the main file to change.</summary>
    private static void SaveAndWait(GameProcess game, string folder)
    {
        var main = Path.Combine(folder, FileBasedPrefs.SaveFileName);
        var before = File.Exists(main) ? File.GetLastWriteTimeUtc(main) : DateTime.MinValue;
        game.Minimise();
        game.Restore();
        game.Until(() => File.Exists(main) && File.GetLastWriteTimeUtc(main) > before, "a save");
    }

    /// <summary>A save of a player some way in, whose coins grow by the second as the hero runs.</summary>
    /// <returns>The save key of the sword, whose level is 25.</returns>
    internal static string WriteAPlayersSave(string folder)
    {
        using var game = new TestGame(host => host with { Files = new DiskFolder(folder) });
        game.Device.UtcNow = DateTime.UtcNow;
        game.StartRunning(coins: 5e4).WithLevel(Powers.list.Sword, 25);
        var sword = Powers.list.Sword.id;
        game.Engine.Quit();
        return sword;
    }

    private GameProcess EnterGame(string folder)
    {
        WriteAPlayersSave(folder);
        var (confirm, play) = PlayTests.Rehearse(View.Fit(Size, WindowShape.Free));
        var game = new GameProcess(Display, folder, PlayTests.AsFromATerminal);
        try
        {
            game.WaitFor("First frame");
            Display.Run($"xdotool windowsize {game.Window} {(int)Size.X} {(int)Size.Y}");
            game.Until(() => game.WindowSize == Size, "the new size");
            game.Until(
                () =>
                {
                    var scene = game.LogLines.Last(line => line.Contains(" Info Scene: ", StringComparison.Ordinal));
                    if (scene.EndsWith("Scene: Game", StringComparison.Ordinal))
                        return true;
                    game.Click(scene.EndsWith("Scene: Language", StringComparison.Ordinal) ? confirm : play);
                    return false;
                },
                "the game",
                MillisecondsBetweenClicks);

            // Some running, so that the save holds coins that a lost save would lose.
            Thread.Sleep(3000);
            SaveAndWait(game, folder);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
