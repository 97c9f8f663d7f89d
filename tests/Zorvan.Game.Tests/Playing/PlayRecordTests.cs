using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class PlayRecordTests
{
    [Fact]
    public void Keeping_a_save_at_each_milestone_leaves_the_run_as_it_was_and_each_save_holds_that_moment()
    {
        using var folder = new ScratchFolder();
        var plain = Record(savesFolder: null);
        var kept = Record(folder.Path);

        Assert.True(plain.Count >= 4, $"only {plain.Count} milestones reached");
        Assert.Equal(plain.Select(Row), kept.Select(Row));
        var saves = kept.Select(reached => Convert.ToHexString(File.ReadAllBytes(Path.Combine(folder.Path, reached.Milestone.Name, FileBasedPrefs.SaveFileName))));
        Assert.Equal(kept.Count, saves.Distinct().Count());

        // Each save is dated by the game's clock at its milestone, for whoever plays on from it to set the clock by.
        var start = new FakeDevice().UtcNow;
        foreach (var reached in kept)
        {
            var dates = Directory.GetFiles(Path.Combine(folder.Path, reached.Milestone.Name)).Select(File.GetLastWriteTimeUtc).Distinct().ToList();
            var played = Assert.Single(dates) - start;
            Assert.InRange(played.TotalSeconds, reached.Seconds, reached.Seconds + 60);
        }

        // The last one opens on that very moment: the box that made it a milestone is in the sheet.
        var files = new MemoryFolder();
        foreach (var file in Directory.GetFiles(Path.Combine(folder.Path, "first-box")))
            files.Write(Path.GetFileName(file), File.ReadAllBytes(file));
        using var game = new TestGame(host => host with { Files = files });
        game.Play();
        Assert.Equal(1, PlayerInventory.instance.randomBoxes);
    }

    private static (string, double, int) Row(PlayCommand.Reached reached) => (reached.Milestone.Name, reached.Seconds, reached.Day);

    private static List<PlayCommand.Reached> Record(string? savesFolder)
    {
        var told = new List<PlayCommand.Reached>();
        PlayCommand.Play(seed: 3, until: "first-box", savesFolder, diary: null, told.Add);
        return told;
    }
}
