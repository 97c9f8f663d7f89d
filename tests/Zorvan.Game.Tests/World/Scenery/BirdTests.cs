namespace Zorvan.Game.Tests;

public class BirdTests
{
    [Fact]
    public void Birds_sit_on_the_road_and_take_wing_before_the_hero_reaches_them()
    {
        using var game = TestGame.Running();
        Bird? bird = null;
        game.Until(() => (bird = Scene.Active.AllBelow<Bird>().FirstOrDefault(IsWaitingAhead)) is not null, withinSeconds: 300);

        game.Until(() => bird!.currentState == Bird.BirdState.Flying);

        Assert.InRange(bird!.Entity.X - Track.Map.player.X, 3, 4.5);
        Assert.InRange(bird.Entity.Y, TileLayout.GroundLevel - 0.1, TileLayout.GroundLevel + 0.5);
    }

    private static bool IsWaitingAhead(Bird bird) =>
        bird is { IsRunning: true, currentState: Bird.BirdState.Idle } && bird.Entity.X > Track.Map.player.X + 6;
}
