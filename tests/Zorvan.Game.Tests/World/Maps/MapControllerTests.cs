/*
 * Runs whole games to check what MapController puts on the track and how it moves between maps.
 * Most tests change content or progress on the live singletons, let game time pass, and then read
 * the track through the Track helper. A change of map without a fade is complete when ChangeMap
 * returns, while a faded one needs frames to run before the new map is selected.
 */
namespace Zorvan.Game.Tests;

public sealed class MapControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ground_always_spans_the_view_and_things_appear_out_of_sight(bool portrait)
    {
        using var game = TestGame.Running(portrait: portrait);
        game.Grant(new(Benefits.list.IncreaseEnemyPatternLevel, 1));
        // Add returns true just for the first sighting, so a thing is checked on the frame it
        // appears and may scroll into view later.
        var seen = new HashSet<Component>();
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            game.Frames();
            var view = Camera.View;
            Assert.True(Space.TouchesSolid(new(view.X, -2.5, 0.1, 0.1)) && Space.TouchesSolid(new(view.MaxX, -2.5, 0.1, 0.1)));
            foreach (var thing in Track.PickUps().Concat<Component>(Track.Enemies()).Where(seen.Add))
                Assert.True(thing.Entity.Get<SpriteRenderer>().Bounds.X > view.MaxX);
        }

        // These two show that the loop met both kinds of thing; with an empty track its position
        // check would pass without testing anything.
        Assert.Contains(seen, thing => thing is EnemyGameObject);
        Assert.Contains(seen, thing => thing is CollectableGameObject);
        Assert.InRange(MapPooler.instance.Entity.AllBelow<TileMap>().Count(), 4, 8);
    }

    [Fact]
    public void Enemies_wait_for_a_pattern_level_and_locked_lines_for_their_upgrade()
    {
        using var game = TestGame.Running();
        var (worm, troll) = (Track.EnemyNamed("Worm"), Track.EnemyNamed("Troll"));
        worm.upgradeToUnlockIt = Upgrades.list.LavaMace;
        // The worm is locked first and the map set up again afterwards, so that the setup sees the
        // changed lock. No pattern level has been granted yet, so 80 seconds must bring no enemy
        // at all.
        Track.Map.SetupMap();
        Assert.Empty(EnemiesMetIn(game, seconds: 80));

        game.Grant(new(Benefits.list.IncreaseEnemyPatternLevel, 1));
        var met = EnemiesMetIn(game, seconds: 80);
        Assert.Contains("Goblin", met);
        Assert.Empty(met.Intersect(["Worm", "Wisp", "Troll", "Rat"]));

        // Owning the upgrade is followed by EnemyUpgraded, which tells the pooler about the troll
        // while the map is already running.
        game.Owning(troll.upgradeToUnlockIt!);
        EnemyPooler.instance.EnemyUpgraded(troll);
        Assert.Contains("Troll", EnemiesMetIn(game, seconds: 80));
    }

    [Fact]
    public void A_change_of_map_starts_a_clean_track_and_is_remembered()
    {
        using var game = TestGame.Running();
        game.Seconds(10);
        // The enemy and the boost are put there so that the checks after the change have something
        // to find cleared.
        Track.Spawn("Worm");
        Boost.instance.boostSpeed = 500;

        BaseMap? mapInCallback = null;
        Track.Map.ChangeMap(Maps.list.City, () => mapInCallback = Track.Map.selectedMap);

        // The callback runs when the new map is already selected, and before ChangeMap returns,
        // since no frame has passed.
        Assert.Same(Maps.list.City, mapInCallback);
        Assert.Equal((new Vec2(0, -2), GameStates.RunnerMode), (Track.Map.player.Position, GameState.current));
        Assert.False(Boost.instance.IsActive());
        Assert.Empty(Track.Enemies());
        Assert.Empty(Track.PickUps());
        game.Seconds(1);
        Assert.Equal(-2, Track.Map.player.Y, 0.01);

        game.Restart();
        Assert.Same(Maps.list.City, Track.Map.selectedMap);
    }

    [Fact]
    public void A_faded_change_waits_for_the_cover_ignores_another_and_brings_the_new_song()
    {
        using var game = TestGame.Running();
        Track.Map.ChangeMap(Maps.list.City, fadeInSpeed: 1);
        Track.Map.ChangeMap(Maps.list.Hills, () => Assert.Fail("A second change was accepted."));
        // While the fade covers the screen the old map stays selected and the state is Cutscene.
        // The second request is dropped together with its callback, which would fail the test if
        // it ran.
        Assert.Equal((Maps.list.Hills, GameStates.Cutscene), (Track.Map.selectedMap, GameState.current));

        game.Seconds(2);
        Assert.Equal((Maps.list.City, GameStates.RunnerMode), (Track.Map.selectedMap, GameState.current));
        Assert.Contains(game.Texts(), text => text.Contains(Maps.list.City.localizedName));
        // Single also fails if two songs are audible, so the old map's music must have stopped by
        // now.
        Assert.Equal("music/city", Assert.Single(game.Speakers.Audible, key => key.StartsWith("music/", StringComparison.Ordinal)));
        Assert.Equal(0, game.Find("Fader")!.FindBelow<OpacityGroup>()!.Opacity);
    }

    [Theory]
    [InlineData("City")]
    [InlineData("Village")]
    [InlineData("Tavern")]
    [InlineData("House")]
    [InlineData("InsideMill")]
    public void A_faded_change_reads_the_pictures_of_the_place_before_the_screen_is_covered(string key)
    {
        using var game = TestGame.Running();
        var place = Track.Map.maps.Single(map => map.Key == key);
        var pictures = place.Pictures().Select(picture => picture.Texture).Distinct().ToArray();
        // Pictures may still be held from earlier use. Dropping them, and checking that at least
        // one is really gone, keeps the final check from passing without any reading.
        foreach (var picture in pictures)
            picture.Forget();
        Assert.Contains(pictures, picture => !picture.IsHeld);

        // A picture first read on the frame that shows the place would cost that frame its reading.
        Track.Map.ChangeMap(place, fadeInSpeed: 1, fadeToBlack: true);
        game.Frames();
        Assert.True(Track.Map.changingMap);
        Assert.All(pictures, picture => Assert.True(picture.IsHeld));
    }

    [Fact]
    public void Portals_lead_first_to_the_city_never_to_here_and_nowhere_when_all_else_is_locked()
    {
        // A saved key that matches no map falls back to Hills, and the portal cycle is then stored
        // as the city's id followed by #.
        using var game = TestGame.Running(save: () => SaveManager.SetString(MapController.CurrentMapKey, "no such map"));
        Assert.Same(Maps.list.Hills, Track.Map.selectedMap);
        Assert.Equal($"{Maps.list.City.id}#", SaveManager.GetString(MapController.PortalsCycleKey));

        // Reached some other way, the city is the only map left in the cycle.
        Track.Map.ChangeMap(Maps.list.City);
        Assert.Same(Maps.list.Hills, Track.Map.NextPortalDestination());

        // Hills now needs a skill that the player lacks and the city is the current map, so no
        // destination remains and the result is null.
        Maps.list.Hills.unlockedWith = AscensionSkills.list.Multiverse;
        Assert.Null(Track.Map.NextPortalDestination());
    }

    /// <summary>
    /// Looks at the track once per game second, notes the key of each running enemy and kills it.
    /// Track.Enemies returns a finished list, so enemies can die during the loop. An enemy met
    /// repeatedly counts once in the set.
    /// </summary>
    private static HashSet<string> EnemiesMetIn(TestGame game, int seconds)
    {
        var met = new HashSet<string>();
        for (var i = 0; i < seconds; i++)
        {
            game.Seconds(1);
            foreach (var go in Track.Enemies())
            {
                met.Add(go.enemy.Key);
                go.Die(EnemyDeathCause.None);
            }
        }
        return met;
    }
}
