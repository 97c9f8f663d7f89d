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
        var onPace = true;
        var rows = Play(seed, until, savesFolder, diary ? Console.Error : null, reached =>
        {
            Console.WriteLine($"{reached.Milestone.Name}\t{reached.Seconds:0}\t{reached.Day}");
            onPace &= Passes(reached.Milestone, reached.InTime);
        });
        foreach (var missed in Milestone.All.Except(rows.Milestones))
            onPace &= Passes(missed, !missed.IsLate(rows.Seconds, rows.Day));
        return onPace ? 0 : 1;
    }

    /// <summary>Plays a new save up to the milestone, or until it is hopeless, and tells each milestone as it is reached.</summary>
    /// <returns>The milestones reached, and when the run ended.</returns>
    internal static (List<Milestone> Milestones, double Seconds, int Day) Play(int seed, string until, string? savesFolder, TextWriter? diary, Action<Reached>? told = null)
    {
        var files = new MemoryFolder();
        using var game = new TestGame(host => host with { Seed = seed, Files = files });
        var player = new Autoplayer(game) { Diary = diary };
        var goal = Milestone.All.Single(milestone => milestone.Name == until);
        var pending = Milestone.All.ToList();

        player.SitDown();
        while (pending.Contains(goal) && !goal.IsHopeless(player))
        {
            player.KeepToSchedule();
            player.TakeTurn();
            foreach (var reached in pending.FindAll(milestone => milestone.IsReached()))
            {
                pending.Remove(reached);
                told?.Invoke(new(reached, player.SecondsPlayed, player.Day));
                if (savesFolder is not null)
                    Keep(files, Path.Combine(savesFolder, reached.Name));
            }
        }
        return ([.. Milestone.All.Except(pending)], player.SecondsPlayed, player.Day);
    }

    private static bool Passes(Milestone milestone, bool inTime)
    {
        if (!inTime)
            Console.Error.WriteLine($"{milestone.Name} is off the pace: it belongs {milestone.Window}.");
        return inTime;
    }

    /// <summary>Copies the game's data folder with the save as it stands now, and leaves the run as it was: no frame is played,
    /// and the game's own files and its autosave's countdown are not touched.</summary>
    private static void Keep(MemoryFolder files, string folder)
    {
        SaveManager.instance.PreSave();
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files.Files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        File.WriteAllBytes(Path.Combine(folder, FileBasedPrefs.SaveFileName), FileBasedPrefs.GetCurrentSaveBytes());
    }

    /// <summary>A milestone, in seconds played and on the day of the run when it was reached.</summary>
    internal sealed record Reached(Milestone Milestone, double Seconds, int Day)
    {
        public bool InTime => !Milestone.IsEarly(Seconds, Day) && !Milestone.IsLate(Seconds, Day);
    }
}
