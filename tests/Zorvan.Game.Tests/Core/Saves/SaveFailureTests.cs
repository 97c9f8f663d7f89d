/*
 * Checks what the player is told, and what survives, when a save can't be written or read. The
 * game runs on a FlakyFolder: Break chooses the kind of failure, PauseAndReturn sets off a save by
 * pausing, and Mend lets the disk work again. Progress is the value in memory and ProgressIn the
 * one in a stored file, so a test gives them different numbers to see which state came through.
 * Failures are expected to be logged, so the steps that cause them run inside game.Logged.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvan.Game.Tests;

public sealed class SaveFailureTests : IDisposable
{
    private const string Main = FileBasedPrefs.SaveFileName;

    private readonly FlakyFolder folder = new();
    private readonly TestGame game;

    /// <summary>
    /// Field initializers run before this body, so the folder exists by the time the host is given
    /// it.
    /// </summary>
    public SaveFailureTests() => game = TestGame.Running(adjust: host => host with { Files = folder });

    private static int Progress
    {
        get => SaveManager.GetInt("Progress");
        set => SaveManager.SetInt("Progress", value);
    }

    /// <summary>
    /// Goes straight to the stored bytes, so looking into a file works even while the folder is set
    /// to fail.
    /// </summary>
    private Dictionary<string, byte[]> Files => folder.Disk.Files;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row holds the name that Break understands, then pieces of the reason and the advice
    /// that the popup must show. "another copy" has no case of its own in Break and takes its
    /// default branch.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "disk full", "The disk is full", "Free some space" },
        { "folder refused", "The data folder refused the save", "Check that this folder" },
        { "another copy", "Another copy of Zorvan is running", "Close the other copy" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_is_shown_with_what_to_do_and_loses_nothing_once_the_disk_works(string failure, string reason, string advice)
    {
        // From here on 1 is the value on disk and 2 the one in memory, so a 1 in the main file
        // later proves that the failed save left it alone.
        Save(1);
        Progress = 2;
        Break(failure);
        var errors = game.Logged(PauseAndReturn);

        Assert.NotEmpty(errors);
        var shown = string.Join(" ", game.Texts("Popup"));
        Assert.Contains("Not saved", shown);
        Assert.Contains(reason, shown);
        Assert.Contains(advice, shown);
        Assert.Contains("/memory", shown);
        Assert.Equal(1, ProgressIn(Main));
        Assert.True(App.HoldsUnsavedWork);

        // Each later failure of the same spell is not shown again; the autosave keeps trying.
        game.Click("Popup/Cancel").Seconds(2);
        game.Logged(PauseAndReturn);
        Assert.Null(game.Find("Popup/Window"));
        Assert.Equal(2, Progress);

        Mend();
        PauseAndReturn();
        Assert.Contains("Your progress is saved again.", game.Texts("Notification"));
        Assert.False(App.HoldsUnsavedWork);
        // After this restart the 2 has to come from the file, not from the memory of the run that
        // failed.
        game.CrashAndRestart();
        Assert.Equal(2, Progress);
    }

    [Fact]
    public void Another_copy_s_save_is_left_alone_and_this_one_s_is_kept_aside_under_one_name()
    {
        Save(1);
        folder.Disk.ClaimedByAnother = true;
        // Keeps the arrays themselves for Assert.Same below, so even a rewrite with equal bytes in
        // a new array would be noticed.
        var (theirs, theirBackup) = (Files[Main], Files[FileBasedPrefs.BackupFileName]);
        Progress = 2;
        // One automatic save with a backup and one manual save without, to show that both use the
        // same name aside and that the later one replaces the 2 with a 3.
        game.Logged(() => SaveManager.instance.SaveGame(isAutomatic: true, createBackup: true));
        Progress = 3;
        game.Logged(() => SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false));

        Assert.Same(theirs, Files[Main]);
        Assert.Same(theirBackup, Files[FileBasedPrefs.BackupFileName]);
        var aside = Assert.Single(Files.Keys, name => name.StartsWith("kept-aside-while-another-copy-ran-", StringComparison.Ordinal));
        Assert.Equal(aside, FileBasedPrefs.KeptAsideAs);
        Assert.Equal(3, ProgressIn(aside));
    }

    [Fact]
    public void The_try_again_button_saves_and_shows_the_failure_again_while_the_disk_still_refuses()
    {
        Progress = 5;
        Break("folder refused");
        game.Logged(PauseAndReturn);
        // Confirm on the failure popup tries the save again; as the move still fails, the same
        // popup has to be back after the short wait.
        game.Logged(() => game.Click("Popup/Confirm").Seconds(0.3));
        Assert.Contains("Not saved", game.Texts("Popup"));

        Mend();
        game.Click("Popup/Confirm").Seconds(0.3);
        Assert.Equal(5, ProgressIn(Main));
        Assert.False(App.HoldsUnsavedWork);
    }

    [Fact]
    public void A_value_too_long_to_write_out_is_a_failed_save_and_loses_no_play()
    {
        Save(4);
        // Setting the value works; the failure comes later, when the save is turned into text.
        // That is before the main file is touched, so it still holds 4.
        SaveManager.SetString("Huge", new string('x', 170_000_000));
        Progress = 6;

        Assert.Contains(game.Logged(PauseAndReturn), error => error.StartsWith("The save can't be put into words", StringComparison.Ordinal));
        Assert.Equal((SaveFailure.Unwritable, 4), (FileBasedPrefs.LastSaveFailure, ProgressIn(Main)));
        Assert.Contains("The save could not be written", game.Texts("Popup"));

        // The player's way out: whatever made the value grow is gone, and the next save takes the rest.
        SaveManager.DeleteKey("Huge");
        Assert.True(SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false));
        Assert.Equal(6, ProgressIn(Main));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("window")]
    public void Quitting_with_an_unsaved_failure_asks_first_and_quits_at_once_when_the_disk_works_again(string how)
    {
        Progress = 7;
        Break("disk full");
        game.Logged(PauseAndReturn);
        game.Click("Popup/Cancel").Seconds(2);

        game.Logged(() => AskToQuit(how));
        Assert.Contains("Quit without saving?", game.Texts("Popup"));
        // A second request to close while the question is open must neither quit nor stack another
        // question, as the single Cancel below has to leave no window behind.
        if (how == "window")
            game.Logged(() => AskToQuit(how));
        game.Click("Popup/Cancel").Seconds(2);
        Assert.Null(game.Find("Popup/Window"));
        Assert.False(App.WantsToQuit);

        game.Logged(() => AskToQuit(how));
        game.Logged(() => game.Click("Popup/Confirm"));
        Assert.True(App.WantsToQuit);

        // The second half has a save fail again, but mends the disk before the request to quit, so
        // that there is no unsaved work left to ask about.
        Mend();
        game.Restart();
        Progress = 8;
        Break("disk full");
        game.Logged(PauseAndReturn);
        game.Click("Popup/Cancel").Seconds(2);
        Mend();
        AskToQuit(how);
        // Escape still needs the Confirm click to quit, while closing the window quits without
        // one. Either way the 8 must have reached the file.
        if (how == "menu")
            game.Click("Popup/Confirm");
        Assert.True(App.WantsToQuit);
        Assert.Equal(8, ProgressIn(Main));
    }

    [Fact]
    public void A_save_that_failed_on_the_way_out_of_a_scene_is_shown_in_the_next()
    {
        Progress = 9;
        Break("folder refused");
        game.Logged(() =>
        {
            SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
            // Dropping the model normally forgets what isn't on disk, but after a failed save it
            // has to be kept, or the 9 would be gone in the next scene.
            FileBasedPrefs.DropCachedModel();
            SceneLoader.Load(GameScenes.Game);
            game.Seconds(1);
        });

        Assert.Contains("Not saved", game.Texts("Popup"));
        Assert.Equal(9, Progress);
    }

    [Fact]
    public void A_save_file_out_of_reach_is_named_to_the_player_and_kept_under_the_name_shown()
    {
        Save(3);
        // Only reads of the main file fail, and the backup is removed next, so the start has
        // nothing to load.
        folder.Fails = operation => operation == $"Read {Main}";
        Files.Remove(FileBasedPrefs.BackupFileName);

        var errors = game.Logged(() =>
        {
            game.Restart();
            game.Seconds(0.5);
        });
        Assert.Contains(errors, error => error.StartsWith("BACKUP DIDN'T WORK. SAVE FAILURE. savedata.sav can't be opened", StringComparison.Ordinal));
        // A file that can't be opened must not be reported as damaged, since its content may be
        // good.
        Assert.DoesNotContain(errors, error => error.Contains("WRONG FORMAT", StringComparison.Ordinal));
        var shown = game.Texts("Popup");
        Assert.Contains("Save out of reach", shown);
        var aside = Assert.Single(FileBasedPrefs.LockedOutFiles).Aside;
        Assert.Contains(shown, text => text.Contains($"/memory/{aside}", StringComparison.Ordinal));
        Assert.Equal(0, Progress);

        folder.Fails = _ => false;
        // Now that the folder works, this save has to move the old file out of its way first. The
        // 3 must turn up under the very name that the popup gave.
        Assert.True(SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false));
        Assert.Equal(3, ProgressIn(aside));
    }

    private void AskToQuit(string how)
    {
        if (how == "menu")
            game.Press(Key.Escape);
        else
            App.RequestClose();
        game.Seconds(0.5);
    }

    /// <summary>
    /// The kinds fail at different points: a full disk at the write, a refusing folder at the move
    /// that follows a successful write, and another copy through its claim on the folder. The
    /// condition in Fails picks the operation by the start of its name.
    /// </summary>
    private void Break(string failure)
    {
        switch (failure)
        {
            case "disk full":
                folder.Failure = operation => new IOException($"{operation}: no space left on device", 28);
                folder.Fails = operation => operation.StartsWith("Write", StringComparison.Ordinal);
                break;
            case "folder refused":
                folder.Fails = operation => operation.StartsWith("Move", StringComparison.Ordinal);
                break;
            default:
                folder.Disk.ClaimedByAnother = true;
                break;
        }
    }

    /// <summary>
    /// Resets both switches, so one call undoes whichever failure Break had set.
    /// </summary>
    private void Mend() => (folder.Fails, folder.Disk.ClaimedByAnother) = (_ => false, false);

    /// <summary>
    /// Pausing is what saves; the half second after the return gives the popup or notification time
    /// to appear.
    /// </summary>
    private void PauseAndReturn()
    {
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        game.Seconds(0.5);
    }

    private static void Save(int progress)
    {
        Progress = progress;
        Assert.True(FileBasedPrefs.ManualySave(createBackup: true));
    }

    /// <summary>
    /// Gives 0 if the file holds no such key, but throws if the file is missing or the key occurs
    /// twice.
    /// </summary>
    private int ProgressIn(string file)
    {
        var save = JsonNode.Parse(SaveFormat.Scramble(Encoding.UTF8.GetString(Files[file])))!;
        return (int?)save["IntData"]!.AsArray().SingleOrDefault(item => (string?)item!["Key"] == "Progress")?["Value"] ?? 0;
    }
}
