/*
 * Stages what the player sees when saving or loading fails. WithAFlakyFolder gives the host a
 * FlakyFolder, which the scripts fetch from App.Files and tell which operations shall fail.
 * FillTheDisk makes the save on pausing fail and is shared by two moments, and Logged wraps the
 * steps in which the failures are expected.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>A data folder deep in a home folder, to show that its path wraps.</summary>
    private const string DeepFolder = "/home/marisol-fuentes-aranda/.local/share/Zorvan/players/marisol-fuentes-aranda-second-account";

    private static Moment SaveFailed => new("save-failed", game => FillTheDisk(game), WithAFlakyFolder);

    private static Moment QuitUnsaved => new("quit-unsaved", game =>
    {
        // The folder still refuses writes after the popup is cancelled, so the Escape below meets
        // the same failure.
        FillTheDisk(game).Click("Popup/Cancel").Seconds(2);
        game.Logged(() => game.Press(Key.Escape).Seconds(0.5));
    }, WithAFlakyFolder);

    private static Moment SaveOutOfReach => new("save-out-of-reach", game =>
    {
        game.StartRunning(coins: 2e6);
        var folder = (FlakyFolder)App.Files;
        // Set after the first start, so that only the restart fails, and only in reading the save
        // file.
        folder.Fails = operation => operation == $"Read {FileBasedPrefs.SaveFileName}";
        game.Logged(() => game.Restart());
        game.Seconds(0.6);
    }, WithAFlakyFolder);

    private static Host WithAFlakyFolder(Host host) => host with { Files = new FlakyFolder { Disk = new() { Root = DeepFolder } } };

    /// <summary>A game under way whose pause save finds no room on the disk.</summary>
    private static TestGame FillTheDisk(TestGame game)
    {
        game.StartRunning(coins: 2e6);
        game.Seconds(1);
        // The cast throws unless the moment was made with WithAFlakyFolder.
        var folder = (FlakyFolder)App.Files;
        folder.Failure = operation => new IOException($"{operation}: no space left on device", 28);
        // Operations are named by their verb first, so writes of any file fail while reads go on
        // working.
        folder.Fails = operation => operation.StartsWith("Write", StringComparison.Ordinal);
        game.Logged(() =>
        {
            game.Engine.SetPaused(true);
            game.Engine.SetPaused(false);
            game.Seconds(0.6);
        });
        return game;
    }
}
