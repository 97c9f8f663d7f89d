using System.CommandLine;
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class PaceSpreadTests
{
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
        if (seeds is not null)
            Assert.Equal(seeds, parsed.GetValue(play.Options.OfType<Option<int[]?>>().Single()));
    }

    [Theory]
    [InlineData("--seed", "2")]
    [InlineData("--saves", "kept")]
    [InlineData("--diary")]
    public void What_belongs_to_one_seed_is_refused_beside_several(params string[] single)
    {
        Assert.Empty(PlayCommand.Create().Parse(["--seeds", "1-3", "--jobs", "2"]).Errors);
        Assert.Contains(PlayCommand.Create().Parse(["--seeds", "1-3", .. single]).Errors, error => error.Message.Contains(single[0], StringComparison.Ordinal));
    }

    [Fact]
    public void The_spread_gives_each_milestone_its_count_and_extremes_and_names_each_seed_and_milestone_that_failed()
    {
        var spread = new PaceSpread();
        spread.Add(new(1, "first-equipment\t10\t1\nfirst-kill\t40\t1\nvillage\t9000\t2\n", "", 0));
        spread.Add(new(2, "first-equipment\t20\t1\nfirst-kill\t100\t1\n", "first-kill came at 100 s of play, day 1: it belongs between 0 and 90 s of play.\n", 1));
        spread.Add(new(3, "first-equipment\t12\t1\nfirst-kill\t30\t1\nvillage\t7000\t1\n", "", 0));
        spread.Add(new(4, "first-equipment\t11\t1\n", "", 134));
        spread.Add(new(5, "first-equipment\t9\t1\nThe engine logged a warning\n", "", 0));
        var (output, errors) = (new StringWriter(), new StringWriter());

        Assert.Equal(1, PlayCommand.Summarise(spread, output, errors));

        var table = output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n');
        Assert.Equal(Milestone.All.Count + 1, table.Length);
        Assert.Equal("first-equipment\t5\t9\t11\t20\t1\t1\t1", table[1]);
        Assert.Equal("first-kill\t3\t30\t40\t100\t1\t1\t1", table[2]);
        Assert.Contains("village\t2\t7000\t8000\t9000\t1\t1.5\t2", table);
        Assert.Contains("all-skills\t0\t-\t-\t-\t-\t-\t-", table);
        Assert.Equal(
            [
                "seed 2: first-kill came at 100 s of play, day 1: it belongs between 0 and 90 s of play.",
                "seed 4: play exited with 134 and said nothing.",
                "seed 5: \"The engine logged a warning\" is no row of play (a milestone, the seconds played and the day).",
            ],
            errors.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n'));

        var onPace = new PaceSpread();
        onPace.Add(new(1, "first-equipment\t10\t1\n", "", 0));
        Assert.Equal(0, PlayCommand.Summarise(onPace, TextWriter.Null, errors = new StringWriter()));
        Assert.Empty(errors.ToString());
    }
}
