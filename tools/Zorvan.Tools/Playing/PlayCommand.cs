using System.Collections.Concurrent;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Globalization;

namespace Zorvan.Tools;

/// <summary>The "play" verb: the autoplayer plays a new save, and fails when a milestone comes too early or too late.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seeds = new Option<int[]?>("--seeds")
        {
            Description = "Plays each of these seeds (as 1-20 or 1,4,7-9) in a process of its own, and prints the spread of each milestone.",
            HelpName = "SEEDS",
            CustomParser = ParseSeeds,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds are played at once.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--jobs takes a whole number from 1.");
        });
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
            seed, seeds, jobs, until, saves, diary,
        };
        command.Validators.Add(result =>
        {
            if (result.GetResult(seeds) is null)
                return;
            foreach (var single in new Option[] { seed, saves, diary }.Where(option => result.GetResult(option) is { Implicit: false }))
                result.AddError($"{single.Name} is for a single seed, not --seeds.");
        });
        command.SetAction(parsed => parsed.GetValue(seeds) is { Length: > 0 } several
            ? RunSeeds(several, parsed.GetValue(until)!, parsed.GetValue(jobs), Console.Out, Console.Error)
            : Run(parsed.GetValue(seed), parsed.GetValue(until)!, parsed.GetValue(saves), parsed.GetValue(diary)));
        return command;
    }

    /// <summary>Seeds as a list of numbers and ranges, as 1-20 or 1,4,7-9.</summary>
    internal static int[]? ParseSeeds(ArgumentResult result)
    {
        const int Most = 1000;
        var seeds = new List<int>();
        foreach (var part in result.Tokens.SelectMany(token => token.Value.Split(',')))
        {
            var ends = part.Split('-');
            if (ends.Length > 2 || !IsNumber(ends[0], out var first) || !IsNumber(ends[^1], out var last) || last < first)
            {
                result.AddError($"\"{part}\" is no seed: seeds look like 1-20 or 1,4,7-9.");
                return null;
            }
            if (seeds.Count + (long)last - first >= Most)
            {
                result.AddError($"At most {Most} seeds are played at a time.");
                return null;
            }
            seeds.AddRange(Enumerable.Range(first, last - first + 1).Except(seeds));
        }
        return [.. seeds];

        static bool IsNumber(string text, out int number) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Plays each seed in a child process of its own, since the game keeps its state in statics, several at once; then
    /// prints the spread of each milestone and what was off the pace, seed by seed.</summary>
    private static int RunSeeds(int[] seeds, string until, int jobs, TextWriter output, TextWriter errors)
    {
        var spread = new PaceSpread();
        // One seed at a time to each worker as it comes free: chunks of seeds dealt out at the start would leave a worker with
        // several long runs after the others are done.
        var queue = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var run = PlayAlone(seed, until);
            lock (spread)
            {
                spread.Add(run);
                errors.WriteLine($"seed {seed} {(run.ExitCode == 0 ? "kept the pace" : "was off the pace")} ({spread.Count} of {seeds.Length} played)");
            }
        });
        return Summarise(spread, output, errors);
    }

    /// <summary>Prints the spread, and what was off the pace; fails when anything was.</summary>
    internal static int Summarise(PaceSpread spread, TextWriter output, TextWriter errors)
    {
        foreach (var line in spread.Table())
            output.WriteLine(line);
        var failures = spread.Failures().ToList();
        foreach (var line in failures)
            errors.WriteLine(line);
        return failures.Count == 0 ? 0 : 1;
    }

    private static PaceSpread.SeedRun PlayAlone(int seed, string until)
    {
        // Run as "dotnet Zorvan.Tools.dll" or as its own executable, the child is started the same way.
        var tool = Environment.ProcessPath!;
        string[] verb = ["play", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--until", until];
        var start = Path.GetFileNameWithoutExtension(tool) == "dotnet"
            ? new ProcessStartInfo(tool, [typeof(PlayCommand).Assembly.Location, .. verb])
            : new ProcessStartInfo(tool, verb);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return new(seed, output, errors.Result, child.ExitCode);
    }

    private static int Run(int seed, string until, string? savesFolder, bool diary)
    {
        var told = new List<Reached>();
        var (_, seconds, day) = Play(seed, until, savesFolder, diary ? Console.Error : null, reached =>
        {
            Console.WriteLine($"{reached.Milestone.Name}\t{reached.Seconds:0}\t{reached.Day}");
            told.Add(reached);
        });
        var problems = Judge(told, seconds, day);
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>What was off the pace in a run that reached these milestones, in this order, and ended then: each milestone
    /// that came outside its window or after the one it must come before, and each one missed that is late by the end.</summary>
    internal static List<string> Judge(IReadOnlyList<Reached> reached, double seconds, int day, IReadOnlyList<Milestone>? table = null)
    {
        var problems = new List<string>();
        for (var i = 0; i < reached.Count; i++)
        {
            var (milestone, at, on) = (reached[i].Milestone, reached[i].Seconds, reached[i].Day);
            if (!reached[i].InTime)
                problems.Add($"{milestone.Name} came at {at:0} s of play, day {on}: it belongs {milestone.Window}.");
            if (milestone.Before is { } before && reached.Take(i).Any(earlier => earlier.Milestone.Name == before))
                problems.Add($"{milestone.Name} came at {at:0} s of play, day {on}, after {before}: it belongs before it.");
        }
        foreach (var missed in (table ?? Milestone.All).Where(milestone => !reached.Any(row => row.Milestone == milestone)))
        {
            if (missed.IsLate(seconds, day))
                problems.Add($"{missed.Name} was not reached by {seconds:0} s of play, day {day}: it belongs {missed.Window}.");
            else if (missed.Before is { } before && reached.Any(row => row.Milestone.Name == before))
                problems.Add($"{missed.Name} was not reached before {before}, which came first.");
        }
        return problems;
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
