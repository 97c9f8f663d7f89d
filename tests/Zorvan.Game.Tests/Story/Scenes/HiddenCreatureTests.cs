/*
 * Follows the creature from its discovery in the forest through two relaunches. Finding it stores
 * one value in the save and one in the preferences; it is then inactive when the forest is entered
 * again, and the next title alone is corrupted. The steps build on what earlier ones stored, so
 * their order matters.
 */
namespace Zorvan.Game.Tests;

public sealed class HiddenCreatureTests
{
    private static Entity Hero => MapController.instance.player;

    private static Entity? Creature => StationaryMapManager.instance.Thing("Hidden Creature")?.Children[0];

    [Fact]
    public void The_creature_once_found_never_shows_again_and_glitches_the_next_title_only()
    {
        using var game = TestGame.Running();
        EnterTheForest(game);
        var thing = Creature!.Get<ThingBehaviour>();
        Assert.True(thing.Entity.IsActive);
        Assert.False(game.Speakers.Heard("sounds/Thing Scream"));

        // Lands 0.3 short of the creature, near enough to set it off.
        Hero.Teleport(new(thing.Entity.X - 0.3, TileLayout.GroundLevel));
        game.Seconds(0.5);
        Assert.True(thing.triggered);
        Assert.True(game.Speakers.Heard("sounds/Thing Scream"));
        Assert.Equal((1, 1), (SaveManager.GetInt(ThingBehaviour.FoundKey), Prefs.GetInt(CorruptionManager.Key)));
        game.Seconds(5);
        Assert.Equal(0, thing.thingSpriteRenderer.Color.A);

        EnterTheForest(game);
        Assert.False(Creature!.IsActive, "it is seen once in a lifetime");

        // The next title is its own: no theme, no word, deaf to the player for a while, and after a time the game gives out.
        game.Relaunch();
        game.PassLanguage();
        game.Seconds(4).Press(Key.Space);
        game.Seconds(1);
        Assert.True(CorruptionManager.instance.corrupted);
        // The key is gone while the corrupted title still shows, so the launch after this one
        // finds nothing and opens normally.
        Assert.False(Prefs.HasKey(CorruptionManager.Key));
        Assert.All(CorruptionManager.instance.screenTexts(), label => Assert.Equal(0, label.Color.A));
        Assert.True(CorruptionManager.instance.layer.Entity.IsActive);
        Assert.Equal((1.0, 0.0), (game.Speakers.VolumeOf("music/help"), game.Speakers.VolumeOf("music/title_intro")));
        Assert.False(game.CanClick("Menu/Play"), "it does not listen yet");
        game.Seconds(4);
        game.OpenTitle();
        // With these, 4 + 1 + 4 + 25 = 34 seconds have been played besides the menu steps, and the
        // game must not have quit; 6 more must bring it to quit.
        game.Seconds(25);
        Assert.False(App.WantsToQuit);
        game.Seconds(6);
        Assert.True(App.WantsToQuit);

        game.Relaunch();
        game.OpenTitle();
        Assert.False(CorruptionManager.instance.corrupted);
        Assert.Contains(game.Texts(), text => text.Length > 0);
    }

    private static void EnterTheForest(TestGame game)
    {
        MapController.instance.ChangeMap(Maps.list.Forest, () => Hero.Teleport(new(30, TileLayout.GroundLevel)));
        game.Seconds(1);
    }
}
