/*
 * Tests how the pace of play is judged, for one run and across several seeds. The first tests only
 * parse the command line, without playing. Then PaceSpread collects the output of several runs,
 * written by hand here, and Summarise turns it into a table, a list of problems and an exit code.
 * Judge, which compares one run with the windows and the order of the milestones, gets the small
 * table below instead of the real one, so changes to the pacing don't disturb its cases.
 */
using System.CommandLine;
using System.Globalization;
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class PaceSpreadTests
{
    /// <summary>
    /// A null means that the text is refused. Seeds keep the order in which they are first named
    /// and repeats are dropped: "3,1-4,3" gives 3, then 1, 2 and 4. The last two are well formed
    /// but name too many seeds.
    /// </summary>
    public static TheoryData<string, int[]?> SeedLists => new()
    {
        { "1-5", [1, 2, 3, 4, 5] },
        { "7", [7] },
        { "1,4,7-9", [1, 4, 7, 8, 9] },
        { "3,1-4,3", [3, 1, 2, 4] },
        { "0-0", [0] },
        { "5-3", null },
        { "x", null },
        { "1-", null },
        { "-2", null },
        { "1-2-3", null },
        { "1,,2", null },
        { "+4", null },
        { "1-5000", null },
        { "0-2147483647", null },
    };

    [Theory]
    [MemberData(nameof(SeedLists))]
    public void Seeds_are_numbers_and_ranges_and_anything_else_is_refused(string text, int[]? seeds)
    {
        var play = PlayCommand.Create();
        var parsed = play.Parse(["--seeds", text]);

        Assert.Equal(seeds is null, parsed.Errors.Count > 0);
        // The option is found by its type, so this needs the command to have exactly one option
        // that holds a list of integers.
        if (seeds is not null)
            Assert.Equal(seeds, parsed.GetValue(play.Options.OfType<Option<int[]?>>().Single()));
    }

    [Theory]
    [InlineData("--seed", "2")]
    [InlineData("--saves", "kept")]
    [InlineData("--diary")]
    public void What_belongs_to_one_seed_is_refused_beside_several(params string[] single)
    {
        // Several seeds with parallel jobs parse without errors, so the refusal below is due to
        // the added option, which the message has to name.
        Assert.Empty(PlayCommand.Create().Parse(["--seeds", "1-3", "--jobs", "2"]).Errors);
        Assert.Contains(PlayCommand.Create().Parse(["--seeds", "1-3", .. single]).Errors, error => error.Message.Contains(single[0], StringComparison.Ordinal));
    }

    [Fact]
    public void The_spread_gives_each_milestone_its_count_and_extremes_and_names_each_seed_and_milestone_that_failed()
    {
        // Each run is given as its seed, what it printed, what it reported as errors and its exit
        // code. A printed row holds the milestone, the seconds played and the day.
        var spread = new PaceSpread();
        spread.Add(new(1, "first-equipment\t10\t1\nfirst-kill\t40\t1\nvillage\t9000\t2\n", "", 0));
        spread.Add(new(2, "first-equipment\t20\t1\nfirst-kill\t100\t1\n", "first-kill came at 100 s of play, day 1: it belongs between 0 and 90 s of play.\n", 1));
        spread.Add(new(3, "first-equipment\t12\t1\nfirst-kill\t30\t1\nvillage\t7000\t1\n", "", 0));
        // A run that ends with a failing code and no message still has to be named, and the row
        // that it printed before still counts.
        spread.Add(new(4, "first-equipment\t11\t1\n", "", 134));
        spread.Add(new(5, "first-equipment\t9\t1\nThe engine logged a warning\n", "", 0));
        var (output, errors) = (new StringWriter(), new StringWriter());

        Assert.Equal(1, PlayCommand.Summarise(spread, output, errors));

        var table = output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n');
        // One line of headings, then a line for every milestone, whether a run reached it or not.
        Assert.Equal(Milestone.All.Count + 1, table.Length);
        // The columns are the count, then the lowest, median and highest seconds, then the same
        // for the days. The five runs took 9, 10, 11, 12 and 20 seconds, so the median is 11.
        Assert.Equal("first-equipment\t5\t9\t11\t20\t1\t1\t1", table[1]);
        Assert.Equal("first-kill\t3\t30\t40\t100\t1\t1\t1", table[2]);
        // With an even count the median is the mean of the middle two: 7000 and 9000 give 8000,
        // and days 1 and 2 give 1.5.
        Assert.Contains("village\t2\t7000\t8000\t9000\t1\t1.5\t2", table);
        Assert.Contains("all-skills\t0\t-\t-\t-\t-\t-\t-", table);
        Assert.Equal(
            [
                "seed 2: first-kill came at 100 s of play, day 1: it belongs between 0 and 90 s of play.",
                "seed 4: play exited with 134 and said nothing.",
                "seed 5: \"The engine logged a warning\" is no row of play (a milestone, the seconds played and the day).",
            ],
            errors.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n'));

        // A single run that reports no problem gives exit code 0, even though it reached just one
        // milestone: the summary leaves the judging to the runs themselves.
        var onPace = new PaceSpread();
        onPace.Add(new(1, "first-equipment\t10\t1\n", "", 0));
        Assert.Equal(0, PlayCommand.Summarise(onPace, TextWriter.Null, errors = new StringWriter()));
        Assert.Empty(errors.ToString());
    }

    /// <summary>A table of the pacing in small.</summary>
    private static readonly Milestone[] Table =
    [
        new("kill", () => false, Latest: 90),
        new("box", () => false, Latest: 720),
        new("ascension", () => false, Earliest: 1200, Latest: 2700),
        new("temple", () => false, Latest: 54000, Before: "drink"),
        new("drink", () => false, Latest: 30, InDays: true),
        new("skills", () => false, Earliest: 30, Latest: 60, InDays: true),
    ];

    /// <summary>
    /// A milestone that was missed is reported only once its window has closed: at 300 s nothing is
    /// said of the ascension, while at 800 s the box, due by 720, is missing. Order is judged apart
    /// from the windows: a temple at 42000 s is within its 54000 but comes after the drink.
    /// Reaching both at the same moment is allowed when the temple is listed first.
    /// </summary>
    public static TheoryData<string, double, int, string[]> Runs => new()
    {
        // The milestones reached in order (name at seconds on day), when the run ended, and what is off the pace.
        { "kill 40 1, box 300 1", 300, 1, [] },
        { "kill 100 1", 100, 1, ["kill came at 100 s of play, day 1: it belongs between 0 and 90 s of play."] },
        { "kill 40 1, box 300 1, ascension 600 1", 600, 1, ["ascension came at 600 s of play, day 1: it belongs between 1200 and 2700 s of play."] },
        { "kill 40 1", 800, 1, ["box was not reached by 800 s of play, day 1: it belongs between 0 and 720 s of play."] },
        { "kill 40 1, box 300 1, ascension 1300 1, temple 20000 5, drink 33000 9", 33000, 9, [] },
        { "kill 40 1, box 300 1, ascension 1300 1, temple 33000 9, drink 33000 9", 33000, 9, [] },
        { "kill 40 1, box 300 1, ascension 1300 1, drink 33000 9, temple 42000 11", 42000, 11, ["temple came at 42000 s of play, day 11, after drink: it belongs before it."] },
        { "kill 40 1, box 300 1, ascension 1300 1, drink 33000 9", 33000, 9, ["temple was not reached before drink, which came first."] },
        { "kill 40 1, box 300 1, ascension 1300 1, temple 20000 5, drink 33000 9, skills 100000 29", 100000, 29, ["skills came at 100000 s of play, day 29: it belongs on days 30 to 60."] },
        { "kill 40 1, box 300 1, ascension 1300 1, temple 20000 5, drink 33000 9", 250000, 61, ["skills was not reached by 250000 s of play, day 61: it belongs on days 30 to 60."] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_is_judged_by_each_window_by_the_order_that_the_table_asks_and_by_what_it_missed(string reached, double seconds, int day, string[] problems)
    {
        // Each entry reads as name, seconds and day. Single throws on a name that the small table
        // lacks, so a misspelt case fails loudly.
        var rows = reached.Split(", ").Select(row => row.Split(' ')).Select(row => new PlayCommand.Reached(
            Table.Single(milestone => milestone.Name == row[0]), double.Parse(row[1], CultureInfo.InvariantCulture), int.Parse(row[2], CultureInfo.InvariantCulture)));

        Assert.Equal(problems, PlayCommand.Judge([.. rows], seconds, day, Table));
    }

    /// <summary>
    /// Before refers to another milestone by its name, a plain string that the compiler can't
    /// check, so this looks each one up in the real table.
    /// </summary>
    [Fact]
    public void The_pacing_table_asks_only_for_orders_among_its_own_milestones() =>
        Assert.All(Milestone.All.Where(milestone => milestone.Before is not null), milestone => Assert.Contains(Milestone.All, other => other.Name == milestone.Before));
}
