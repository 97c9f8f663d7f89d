using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class SittingSeedTests
{
    [Fact]
    public void A_start_with_a_new_seed_deals_new_dice_and_the_same_seed_deals_the_same_ones_again()
    {
        using var game = new TestGame(host => host with { Seed = 3 });
        game.Play();

        double[] Draws(int? seed)
        {
            game.Relaunch(TimeSpan.FromHours(10), seed: seed);
            return [Rng.Game.Percent(), Rng.Game.Percent(), Rng.Game.Percent()];
        }

        var first = Draws(seed: 41);
        Assert.Equal(first, Draws(seed: 41));
        Assert.NotEqual(first, Draws(seed: 42));
        Assert.Equal(42, game.Host.Seed);
        Assert.Equal(Draws(seed: 42), Draws(seed: null));
    }

    [Fact]
    public void Every_sitting_of_every_run_that_the_pace_is_judged_on_has_dice_of_its_own()
    {
        // Twenty runs of up to 120 sittings (two a day for the 60 days of the last milestone): no two share a seed, nor with a
        // first sitting, or their luck would be the same.
        var seeds = Enumerable.Range(1, 20).SelectMany(run => Enumerable.Range(1, 120).Select(sitting => Autoplayer.SittingSeed(run, sitting)))
            .Concat(Enumerable.Range(1, 20)).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }
}
