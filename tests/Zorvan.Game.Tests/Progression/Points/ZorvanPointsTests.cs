/*
 * Pins down the arithmetic of progression: souls into points, points into ultra points, and ultra
 * points invested in a stone into a benefit. The first two run through the static counters of a
 * started game, while the stone's curve is a plain object and needs none.
 */
namespace Zorvan.Game.Tests;

public sealed class ZorvanPointsTests
{
    /// <summary>
    /// Eleven souls give nothing and leave 1 to go; the twelfth brings the first point and leaves
    /// 16. At 27.99 the second point is already reached, so the number left is a rounded one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11.0 }, 0, 1)]
    [InlineData(new[] { 11.0, 1 }, 1, 16)]
    [InlineData(new[] { 40.0 }, 2, 7)]
    [InlineData(new[] { 999.0 }, 20, 92)]
    [InlineData(new[] { 1000.0 }, 20, 92)]
    [InlineData(new[] { 27.99 }, 2, 20)]
    public void Souls_become_points_along_the_curve_and_the_points_are_reported(double[] gains, double points, double soulsLeft)
    {
        using var game = TestGame.Running();

        // The preview runs first and must change nothing, or the real gains after it would count
        // on top.
        var previewed = ZorvanPoints.AddSouls(gains.Sum(), dontAdd: true);
        var reported = gains.Sum(souls => ZorvanPoints.AddSouls(souls, dontAdd: false));

        Assert.Equal((points, points, points, soulsLeft), (previewed, reported, ZorvanPoints.pre, ZorvanPoints.soulsLeft));
    }

    [Theory]
    [InlineData(3e9)]
    [InlineData(7.7e12)]
    public void One_soul_at_a_huge_total_is_just_one_soul(double lifetime)
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Lifetime Zorvan Points", lifetime));
        var needed = ZorvanPoints.soulsLeft;

        // ToList makes the fifty additions happen here and once only; a lazy sequence would run
        // after the comparison or repeat them.
        var gained = Enumerable.Range(0, 50).Select(_ => ZorvanPoints.AddSouls(1, dontAdd: false)).ToList();

        Assert.All(gained, points => Assert.Equal(0, points));
        Assert.Equal(needed - 50, ZorvanPoints.soulsLeft);
    }

    /// <summary>
    /// Each ultra point costs 1.23 times the one before: 600,000, then 738,000, then 907,740. The
    /// last row is one point past the first two together, so 907,739 are left.
    /// </summary>
    [Theory]
    [InlineData(599_999, 0, 1)]
    [InlineData(600_000, 1, 738_000)]
    [InlineData(1_338_001, 2, 907_739)]
    public void Each_ultra_point_takes_more_points_than_the_last(double earned, double pending, double stillNeeded)
    {
        using var game = TestGame.Running();

        ZorvanPoints.AddZorvanPoints(earned);

        Assert.Equal((pending, stillNeeded), (UltraZorvanPoints.pre, UltraZorvanPoints.zorvanPointsForNextUZP));
    }

    /// <summary>
    /// Steps fall 10, 7, 4 and then stay at 2, as 1 would be below the floor. A started point
    /// counts in full, so 2.5 gives three steps, and a cap of 0 means no cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2.5, 0, 10 + 7 + 4)]
    [InlineData(6, 0, 10 + 7 + 4 + 2 + 2 + 2)]
    [InlineData(1e15, 25, 25)]
    public void A_stone_grows_by_falling_steps_down_to_its_floor_and_up_to_its_cap(double invested, double cap, double expected)
    {
        var curve = new StoneOfTime.StoneBenefit { newBenefit = new(), perUZP = 10, decreasePerUZP = 3, minimum = 2, totalMaximum = cap };

        Assert.Equal(expected, curve.GetCurrentValue(invested));
    }
}
