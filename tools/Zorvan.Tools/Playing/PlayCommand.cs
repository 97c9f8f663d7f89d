namespace Zorvan.Tools;

/// <summary>The "play" verb: the autoplayer plays a new save, and fails when a milestone comes too early or too late.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var until = new Option<string>("--until")
        {
            DefaultValueFactory = _ => Milestone.All[^1].Name,
            Description = "The milestone to play to; a wrong name lists them.",
            HelpName = "MILESTONE",
        };
        until.AcceptOnlyFromAmong([.. Milestone.All.Select(milestone => milestone.Name)]);
        var saves = new Option<string?>("--saves") { Description = "Keeps a data folder for each milestone in this folder." };
        var diary = new Option<bool>("--diary") { Description = "Tells on the error stream what was bought and when." };
        var command = new Command("play", "Plays a new save by input alone; a row per milestone: name, seconds played, day.")
        {
            seed, until, saves, diary,
        };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(until)!, parsed.GetValue(saves), parsed.GetValue(diary)));
        return command;
    }

    private static int Run(int seed, string until, string? savesFolder, bool diary)
    {
        var files = new MemoryFolder();
        using var game = new TestGame(host => host with { Seed = seed, Files = files });
        var player = new Autoplayer(game) { Diary = diary ? Console.Error : null };
        var goal = Milestone.All.Single(milestone => milestone.Name == until);
        var pending = Milestone.All.ToList();
        var onPace = true;

        player.SitDown();
        while (pending.Contains(goal) && !goal.IsHopeless(player))
        {
            player.KeepToSchedule();
            player.TakeTurn();
            foreach (var reached in pending.FindAll(milestone => milestone.IsReached()))
            {
                pending.Remove(reached);
                Console.WriteLine($"{reached.Name}\t{player.SecondsPlayed:0}\t{player.Day}");
                onPace &= Passes(reached, !reached.IsEarly(player) && !reached.IsLate(player));
                if (savesFolder is not null)
                    Keep(game, files, Path.Combine(savesFolder, reached.Name));
            }
        }
        foreach (var missed in pending)
            onPace &= Passes(missed, !missed.IsLate(player));
        return onPace ? 0 : 1;
    }

    private static bool Passes(Milestone milestone, bool inTime)
    {
        if (!inTime)
            Console.Error.WriteLine($"{milestone.Name} is off the pace: it belongs {milestone.Window}.");
        return inTime;
    }

    private static void Keep(TestGame game, MemoryFolder files, string folder)
    {
        SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files.Files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        game.Frames();
    }
}
