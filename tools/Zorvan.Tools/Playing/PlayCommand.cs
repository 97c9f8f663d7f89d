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
        var saves = new Option<string?>("--saves")
        {
            Description = "Keeps a data folder for each milestone, and for the first boss fight, in this folder; its files bear the game's clock.",
        };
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

    /// <summary>Scenes that the milestones' saves never open near, kept the first time that each is entered.</summary>
    private static readonly (string Name, Func<bool> IsOn)[] Moments =
    [
        ("boss-fight", () => MapController.instance.selectedMap is BossMap),
    ];

    /// <summary>Plays a new save up to the milestone, or until it is hopeless, and tells each milestone as it is reached.</summary>
    /// <returns>The milestones reached, and when the run ended.</returns>
    internal static (List<Milestone> Milestones, double Seconds, int Day) Play(int seed, string until, string? savesFolder, TextWriter? diary, Action<Reached>? told = null)
    {
        var files = new MemoryFolder();
        using var game = new TestGame(host => host with { Seed = seed, Files = files });
        var player = new Autoplayer(game) { Diary = diary };
        var goal = Milestone.All.Single(milestone => milestone.Name == until);
        var pending = Milestone.All.ToList();
        var moments = Moments.ToList();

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
                    Keep(game, files, Path.Combine(savesFolder, reached.Name));
            }
            foreach (var moment in savesFolder is null ? [] : moments.FindAll(moment => moment.IsOn()))
            {
                moments.Remove(moment);
                Keep(game, files, Path.Combine(savesFolder!, moment.Name));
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
    /// and the game's own files and its autosave's countdown are not touched. The files are dated by the game's clock, so that
    /// whoever plays on from them can set the clock to that day.</summary>
    private static void Keep(TestGame game, MemoryFolder files, string folder)
    {
        SaveManager.instance.PreSave();
        Directory.CreateDirectory(folder);
        var kept = new Dictionary<string, byte[]>(files.Files) { [FileBasedPrefs.SaveFileName] = FileBasedPrefs.GetCurrentSaveBytes() };
        foreach (var (name, bytes) in kept)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            File.SetLastWriteTimeUtc(Path.Combine(folder, name), game.Device.UtcNow);
        }
    }

    /// <summary>A milestone, in seconds played and on the day of the run when it was reached.</summary>
    internal sealed record Reached(Milestone Milestone, double Seconds, int Day)
    {
        public bool InTime => !Milestone.IsEarly(Seconds, Day) && !Milestone.IsLate(Seconds, Day);
    }
}
