/*
 * Checks how BenchCommand.Measure turns figures into printed rows, error messages and an exit
 * code. The figures are made up here and return fixed values or throw, so nothing is really timed,
 * and both outputs go to string writers.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class BenchRowsTests
{
    /// <summary>
    /// The limit is 8 throughout. A figure of 9 fails when less is better and passes when more is.
    /// NaN and infinity have rows of their own because a plain comparison could let them through:
    /// infinity does lie above 8.
    /// </summary>
    public static TheoryData<double, bool, int, string> Rows => new()
    {
        // What the figure measured, whether more is better, the exit code and the row printed.
        { 7, false, 0, "a\t7\tms" },
        { 9, false, 1, "a\t9\tms" },
        { 9, true, 0, "a\t9\tms" },
        { 7, true, 1, "a\t7\tms" },
        { double.NaN, false, 1, "a\tNaN\tms" },
        { double.PositiveInfinity, true, 1, "a\tInfinity\tms" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_passes_only_on_its_side_of_the_limit_and_a_number_that_is_not_finite_never_does(double value, bool moreIsBetter, int exitCode, string row)
    {
        var (rows, errors) = (new StringWriter(), new StringWriter());
        Assert.Equal(exitCode, BenchCommand.Measure([new("a", "ms", 8, () => value, moreIsBetter)], rows, errors));
        Assert.Equal(row, rows.ToString().TrimEnd());
        // The message about the limit must appear exactly when the exit code is 1.
        Assert.Equal(exitCode == 1, errors.ToString().Contains("a misses its limit of 8 ms", StringComparison.Ordinal));
    }

    [Fact]
    public void A_row_that_fails_is_reported_as_failed_and_the_rows_after_it_are_still_measured()
    {
        var (rows, errors) = (new StringWriter(), new StringWriter());
        // The failing figure comes first, so the second row shows that its exception didn't end
        // the measuring.
        Figure[] figures =
        [
            new("minimised", "%", 2, () => throw new TimeoutException("Still waiting for \"Paused\"")),
            new("after", "ms", 8, () => 3),
        ];

        // One failure is enough for exit code 1, even though the last figure is within its limit.
        Assert.Equal(1, BenchCommand.Measure(figures, rows, errors));
        Assert.Equal(["minimised\tfailed\t%", "after\t3\tms"], rows.ToString().TrimEnd().Split(Environment.NewLine));
        Assert.Contains("minimised could not be measured: System.TimeoutException: Still waiting for \"Paused\"", errors.ToString(), StringComparison.Ordinal);
    }
}
