/*
 * Places the hero can walk about in freely are tested with a yard that the class adds to a copy of
 * the game's content. The fixture writes the yard's tiles and map, and Running starts each game
 * from that folder. The tests then enter the yard by portal or ChangeMap, move the hero by
 * teleport and trigger actions by click or key. Layout and Thing read the furnishings of the place
 * now entered, so they can be used only between arriving and leaving.
 */
namespace Zorvan.Game.Tests;

/// <summary>
/// xUnit builds the fixture once and passes it to each test's instance, so the content is copied
/// once for the whole class and the tests must not change it.
/// </summary>
public sealed class FreeRoamTests(FreeRoamTests.ContentWithAYard content) : IClassFixture<FreeRoamTests.ContentWithAYard>
{
    private static StationaryMap Yard => (StationaryMap)Track.Map.maps.Single(map => map.Key == "Yard");

    /// <summary>
    /// The furnishings hang below the manager's first child, which exists only while the hero is in
    /// such a place; on leaving, the manager has no children.
    /// </summary>
    private static Entity Layout => StationaryMapManager.instance.Entity.Children[0];

    private static Entity Hero => Track.Map.player;

    [Fact]
    public void A_portal_leads_into_a_furnished_place_and_its_exit_leads_back_by_the_action_key()
    {
        using var game = Running();
        Track.Map.ChangeMap(Maps.list.City);
        Track.Map.SpawnPortal(Yard);
        game.Until(() => Track.Map.selectedMap == Yard);
        game.Seconds(1);

        // The -6 is the yard's playerPositionAfterPortal, so the portal has set him down where the
        // map file says.
        Assert.Equal((GameStates.FreeRoam, -6), (GameState.current, Hero.X));
        Assert.Equal<BaseMap?>(
            [Maps.list.City, Maps.list.City, null],
            [StationaryMapManager.instance.previousZone, BonusMapController.instance.previousZone, BossMapController.instance.previousMap]);
        Assert.Equal(Yard.tilesColor, Thing("Rock").Get<SpriteRenderer>().Color);
        // The lamp is marked unlit and keeps its plain white, while the rock takes the tint of the
        // map.
        Assert.Equal(Color.White, Thing("Lamp").Get<SpriteRenderer>().Color);
        // The ledge is placed at (-12, 3) and the probe lies just below y = 3, so the tiles have
        // to hang down from the given point.
        Assert.True(Space.TouchesSolid(Rect.Around(new(-11.5, 2.9), new(0.1, 0.1))), "the ledge's top is at its place");
        // The hero stands at -6, but the view stops with its left edge on the yard's bound of -14.
        Assert.InRange(Camera.View.X, -14.01, -13.99);
        Assert.False(game.CanClick("Action"));

        StandAt(game, Thing("Exit"));
        // Standing at the exit does not lead out by itself; that takes the action key pressed
        // below.
        Assert.Equal(Yard, Track.Map.selectedMap);
        game.Press(Key.Space);
        game.Until(() => Track.Map.selectedMap == Maps.list.City);
        game.Seconds(1);

        Assert.Equal((GameStates.RunnerMode, 2), (GameState.current, PlayerInventory.instance.portals));
        Assert.Equal(0, StationaryMapManager.instance.Entity.Children.Length);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void An_action_is_offered_while_the_hero_stands_at_its_thing(bool once, int rings)
    {
        using var game = Running();
        var bell = EnterWithBell(game, once);

        StandAt(game, bell.Entity);
        game.Click("Action");
        PressAction(game);
        StandAt(game, Thing("Rock"));
        PressAction(game);

        // The bell is triggered twice while he stands at it, by click and by key, and a third
        // press comes at the rock. A bell that gives up its action after one use counts 1, the
        // other 2.
        Assert.Equal(rings, bell.Rings);
    }

    [Fact]
    public void An_action_does_not_follow_the_hero_onto_the_track()
    {
        using var game = Running();
        var bell = EnterWithBell(game, once: false);
        StandAt(game, bell.Entity);

        Track.Map.ChangeMap(Maps.list.Hills);
        PressAction(game);

        Assert.Equal(0, bell.Rings);
    }

    [Fact]
    public void What_the_hero_arrives_on_waits_until_he_comes_back_to_it()
    {
        using var game = Running();
        // The teleport runs as part of the arrival, so he comes in already standing on the exit.
        // He has to leave it and return before its action is offered.
        Track.Map.ChangeMap(Yard, () => Hero.Teleport(Thing("Exit").Position));
        game.Seconds(1);
        Assert.False(game.CanClick("Action"));

        StandAt(game, Thing("Rock"));
        StandAt(game, Thing("Exit"));
        Assert.True(game.CanClick("Action"));
    }

    private static Entity Thing(string name) => Layout.Children.ToArray().Single(thing => thing.Name == name);

    private static void PressAction(TestGame game)
    {
        game.Frames().Press(Key.Space);
        game.Frames(2);
    }

    private static void StandAt(TestGame game, Entity thing)
    {
        Hero.Teleport(thing.Position);
        // The wait gives physics and the offered action time to follow the teleport.
        game.Seconds(0.4);
    }

    private static Bell EnterWithBell(TestGame game, bool once)
    {
        // The place must be entered first, as the bell is added to the layout that entering
        // builds. He arrives at x = -6 and the bell is at 8 with a reach of 1, so it is not
        // offered at once.
        Track.Map.ChangeMap(Yard, () => Hero.Teleport(Yard.playerPositionAfterPortal));
        var bell = new Bell { removeActionOnActionTrigger = once };
        Layout.AddChild(new Entity("Bell", bell, InteractiveObject.Reach(1)).At(8, -2));
        game.Seconds(1);
        return bell;
    }

    private TestGame Running() => TestGame.Running(adjust: host => host with { ContentFolder = content.Folder });

    private sealed class Bell : InteractiveObject
    {
        public int Rings { get; private set; }

        public override void ActionWhenTriggered() => Rings++;
    }

    /// <summary>A copy of the game's content with one more place in it.</summary>
    public sealed class ContentWithAYard : ContentCopy
    {
        public ContentWithAYard()
        {
            // The row of 28 ground tiles starts at -14 and so ends at 14, matching the bounds in
            // the map file below.
            Write("TileMaps/yard.tiles", $"use hills/legend\nleft -14\n>{new string('G', 28)}\n");
            Write("TileMaps/ledge.tiles", "use hills/legend\n>GG\n");
            // The indentation of the closing quotes is cut from each line, so the file written
            // starts with Yard at the left margin.
            Write("Maps/yard.yaml", """
                Yard: !StationaryMap
                  id: yard0000000000000000
                  name: map_hills
                  song: music/hills
                  tilesColor: "#8080ff"
                  wholeMap: yard
                  boundsMin: [-14, -8]
                  boundsMax: [14, 14]
                  playerPositionAfterPortal: [-6, -2]
                  furnishings:
                    - !Picture { name: Rock, art: props/rock, at: [-3, -2] }
                    - !Picture { name: Lamp, art: ambient/firefly, at: [0, 1], unlit: true }
                    - !Tiles { tileMap: ledge, at: [-12, 3] }
                    - !PortalFurnishing { name: Exit, at: [3, -2] }
                """);
        }


    }
}
