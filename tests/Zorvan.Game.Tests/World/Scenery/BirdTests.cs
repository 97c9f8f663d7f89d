/*
 * Watches birds on the track of a running game, first as one takes off and then as its ground
 * comes round again. Both tests poll the scene while the hero runs, since where and when a perch
 * turns up is left to the game.
 */
namespace Zorvan.Game.Tests;

public class BirdTests
{
    [Fact]
    public void Birds_sit_on_the_road_and_take_wing_before_the_hero_reaches_them()
    {
        using var game = TestGame.Running();
        Bird? bird = null;
        // The bird must be more than 6 units ahead, which is beyond the 4.5 at which it may take
        // off, so it is caught while still sitting.
        game.Until(() => (bird = Scene.Active.AllBelow<Bird>().FirstOrDefault(IsWaitingAhead)) is not null, withinSeconds: 300);

        game.Until(() => bird!.currentState == Bird.BirdState.Flying);

        Assert.InRange(bird!.Entity.X - Track.Map.player.X, 3, 4.5);
        Assert.InRange(bird.Entity.Y, TileLayout.GroundLevel - 0.1, TileLayout.GroundLevel + 0.5);
    }

    [Fact]
    public void A_bird_that_flew_off_or_was_never_there_stays_away_when_its_ground_is_laid_again()
    {
        using var game = TestGame.Running();
        var laidAt = new Dictionary<Entity, double>();
        var (relaid, birdsBack) = (0, 0);
        for (var i = 0; i < 400 && relaid < 6; i++)
        {
            game.Seconds(0.5);
            foreach (var ground in MapPooler.instance.Entity.AllBelow<TileMap>().Select(tiles => tiles.Entity.Parent!).Where(HasPerch))
            {
                // A ground counts as laid again when it is active at a different X from the one
                // noted. At first sight the default equals its present X, so it is just noted.
                if (!ground.IsActive || laidAt.GetValueOrDefault(ground, ground.X) == ground.X)
                {
                    laidAt.TryAdd(ground, ground.X);
                    continue;
                }
                (laidAt[ground], relaid) = (ground.X, relaid + 1);
                birdsBack += ground.AllBelow<Bird>().Count(bird => bird.IsRunning);
            }
        }

        // One pass can count several grounds, so the total may go beyond six.
        Assert.True(relaid >= 6, $"only {relaid} perches came round again");
        Assert.Equal(0, birdsBack);
    }

    private static bool HasPerch(Entity ground) =>
        ground.FindBelow<TileMap>()!.Layout.Markers.Any(marker => marker.Name == Bird.Marker);

    private static bool IsWaitingAhead(Bird bird) =>
        bird is { IsRunning: true, currentState: Bird.BirdState.Idle } && bird.Entity.X > Track.Map.player.X + 6;
}
