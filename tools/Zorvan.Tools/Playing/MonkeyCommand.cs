/*
 * Defines the command for a random-play run and carries it out. Create binds the options to Run,
 * which loads the data folder into memory, builds the game and the monkey around it, plays, and
 * prints tab-separated totals. An exception during play leaves Run before any total is printed.
 */
namespace Zorvan.Tools;

/// <summary>The "monkey" verb: random input, which fails on an error, a broken number or a state that play can't leave.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 30 };
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Starts from a copy of this data folder; given the folder that play --saves fills, each bout opens the next save in it.",
        }.AcceptExistingOnly();
        var command = new Command("monkey", "Plays at random: input, resizes, pauses and restarts; then tells the scenes and fields it met.")
        {
            seed, minutes, dataFolder,
        };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(minutes), parsed.GetValue(dataFolder)));
        return command;
    }

    private static void Run(int seed, double minutes, DirectoryInfo? dataFolder)
    {
        var files = new MemoryFolder();
        // Only top-level files are copied; without a folder the game starts with no files.
        foreach (var file in dataFolder?.GetFiles() ?? [])
            files.Write(file.Name, File.ReadAllBytes(file.FullName));
        // Ordinal order by name keeps the sequence of saves the same from run to run. With an
        // empty list, Monkey opens no save between bouts.
        var saves = dataFolder?.GetDirectories().Where(save => save.GetFiles().Length > 0).OrderBy(save => save.Name, StringComparer.Ordinal).ToList() ?? [];

        // A server of its own, so that the account's forms and the cloud's prompts open as they do online.
        var server = new MemoryServer();
        using var game = new TestGame(host => host with { Seed = seed, Files = files, Online = server.NewDevice() });
        // The monkey must share the game's MemoryFolder, because it refills that folder when it
        // opens a save.
        var monkey = new Monkey(game, new(seed), files, saves);
        // 30 minutes become 1800 seconds; the limit is checked only between bouts, so play can run
        // past it.
        monkey.Play(minutes * 60);
        Console.WriteLine($"minutes\t{monkey.SecondsPlayed / 60:0}");
        Console.WriteLine($"at random\t{monkey.SecondsAtRandom / 60:0}");
        Console.WriteLine($"actions\t{monkey.Actions}");
        Console.WriteLine($"typed\t{monkey.Typed}");
        foreach (var (scene, actions) in monkey.Scenes)
            Console.WriteLine($"scene\t{scene}\t{actions}");
        foreach (var (field, typed) in monkey.Fields)
            Console.WriteLine($"field\t{field}\t{typed}");
        foreach (var (scene, (run, reached)) in monkey.Errands)
            Console.WriteLine($"errand\t{scene}\t{reached} of {run}");
    }
}
