using System.Globalization;

namespace Zorvan.Tools;

/// <summary>The runs of several seeds side by side: when each milestone came on each, and which seeds were off the pace.</summary>
internal sealed class PaceSpread
{
    private readonly SortedDictionary<int, SeedRun> runs = [];

    /// <summary>What a seed's own "play" printed, and how it ended.</summary>
    internal sealed record SeedRun(int Seed, string Output, string Errors, int ExitCode);

    public int Count => runs.Count;

    public void Add(SeedRun run) => runs.Add(run.Seed, run);

    /// <summary>The rows that a run printed, a milestone to a line: its name, the seconds played and the day; and the lines that
    /// are no such row.</summary>
    public static (List<(Milestone Milestone, double Seconds, int Day)> Rows, List<string> Strays) Read(string output)
    {
        var (rows, strays) = (new List<(Milestone, double, int)>(), new List<string>());
        foreach (var line in output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('\t') is [var name, var seconds, var day]
                && Milestone.All.FirstOrDefault(milestone => milestone.Name == name) is { } milestone
                && double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var played)
                && int.TryParse(day, CultureInfo.InvariantCulture, out var onDay))
                rows.Add((milestone, played, onDay));
            else
                strays.Add(line);
        }
        return (rows, strays);
    }

    /// <summary>A line for each milestone: how many seeds reached it, the smallest, median and largest seconds played, and the
    /// same of the days.</summary>
    public IEnumerable<string> Table()
    {
        var reached = runs.Values.SelectMany(run => Read(run.Output).Rows).ToLookup(row => row.Milestone);
        yield return "milestone\tseeds\tsmallest\tmedian\tlargest\tfirst-day\tmedian-day\tlast-day";
        foreach (var milestone in Milestone.All)
        {
            var seconds = reached[milestone].Select(row => row.Seconds).Order().ToArray();
            var days = reached[milestone].Select(row => (double)row.Day).Order().ToArray();
            yield return seconds.Length == 0
                ? $"{milestone.Name}\t0\t-\t-\t-\t-\t-\t-"
                : string.Create(CultureInfo.InvariantCulture,
                    $"{milestone.Name}\t{seconds.Length}\t{seconds[0]:0}\t{Median(seconds):0}\t{seconds[^1]:0}\t{days[0]:0}\t{Median(days):0.#}\t{days[^1]:0}");
        }
    }

    /// <summary>What went wrong on each seed, in its own words (a milestone off the pace, or the error that ended it), each line
    /// under the seed's number; none when every seed kept the pace.</summary>
    public IEnumerable<string> Failures()
    {
        foreach (var run in runs.Values)
        {
            var told = run.ExitCode == 0 ? [] : run.Errors.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            foreach (var line in told)
                yield return $"seed {run.Seed}: {line}";
            if (run.ExitCode != 0 && told.Length == 0)
                yield return $"seed {run.Seed}: play exited with {run.ExitCode} and said nothing.";
            foreach (var stray in Read(run.Output).Strays)
                yield return $"seed {run.Seed}: \"{stray}\" is no row of play (a milestone, the seconds played and the day).";
        }
    }

    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
}
