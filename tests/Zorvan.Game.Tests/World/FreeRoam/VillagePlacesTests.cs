/*
 * The village and its three rooms are checked as places to stand in and as maps that portals must
 * leave out. The layout tests enter a place through ChangeMap, put the hero at a chosen spot and
 * let him settle, then probe the solid tiles or compare his position and the camera's view with
 * the place's bounds. The sky test needs no running game and reads the picture's pixels from an
 * engine alone.
 */
namespace Zorvan.Game.Tests;

public sealed class VillagePlacesTests
{
    private static Entity Hero => Track.Map.player;

    /// <summary>Where the village's scenes put the hero or a villager: each must be floor inside its place's view.</summary>
    public static TheoryData<string, double, double> Spots => new()
    {
        { "Village", -19, -2 },
        { "Village", 34.5, -2 },
        { "Village", 38.5, 2.2 },
        { "House", -7.5, -2 },
        { "House", -15, -2 },
        { "Tavern", -11, -2 },
        { "Tavern", 5, -2 },
        { "InsideMill", -5, -2 },
        { "InsideMill", 5, -2 },
    };

    [Fact]
    public void The_portal_cycle_and_the_pickers_lands_never_include_the_village_or_its_rooms()
    {
        using var game = TestGame.Running();
        // Owning all ascension skills keeps lands from being missing merely because a skill is not
        // yet owned.
        game.Owning(PlayerInventory.instance.ascensionSkills);
        StationaryMap[] places = [Maps.list.Village, Maps.list.House, Maps.list.Tavern, Maps.list.InsideMill];

        var offered = new List<BaseMap>(Track.Map.GetAvailableMaps(includeCurrent: true));
        // Asking three times as often as there are maps takes the portal cycle round repeatedly,
        // so a place that comes up late would still be seen.
        for (var i = 0; i < 3 * Track.Map.maps.Length; i++)
            offered.Add(Track.Map.NextPortalDestination()!);

        // The places must be among the maps and City among the offers; otherwise the empty overlap
        // would prove nothing.
        Assert.All(places, place => Assert.Contains(place, Track.Map.maps));
        Assert.Empty(offered.Intersect(places));
        Assert.Contains(Maps.list.City, offered);
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void What_a_scene_places_stands_on_floor_inside_the_place(string key, double x, double y)
    {
        using var game = TestGame.Running();

        // Past Victor's welcome, which would hold the street in its scene.
        NPCs.list.Victor.SetDialog(1);
        var place = (StationaryMap)Track.Map.maps.Single(map => map.Key == key);
        Track.Map.ChangeMap(place, () => Hero.Teleport(new(x, y)));
        game.Seconds(2);

        Assert.Equal((GameStates.FreeRoam, place), (GameState.current, Track.Map.selectedMap));
        // An unchanged x shows that no wall pushed him aside while he settled.
        Assert.InRange(Hero.X, x - 0.05, x + 0.05);
        // He has to come to rest on the floor even from a spot above it, such as the village's
        // (38.5, 2.2). The spot's own height is checked against the bounds separately.
        Assert.InRange(Hero.Y, TileLayout.GroundLevel - 0.05, TileLayout.GroundLevel + 0.05);
        // Each edge of the view has to lie between the place's bound and the hero, so he is on
        // screen and nothing beyond the place shows.
        Assert.InRange(Camera.View.X, place.boundsMin.X - 0.01, Hero.X);
        Assert.InRange(Camera.View.MaxX, Hero.X, place.boundsMax.X + 0.01);
        Assert.InRange(y, place.boundsMin.Y, place.boundsMax.Y);
    }

    [Theory]
    [InlineData("Village")]
    [InlineData("House")]
    [InlineData("Tavern")]
    [InlineData("InsideMill")]
    public void The_floor_runs_the_whole_width_of_the_view_between_two_walls(string key)
    {
        using var game = TestGame.Running();
        var place = (StationaryMap)Track.Map.maps.Single(map => map.Key == key);
        Track.Map.ChangeMap(place, () => Hero.Teleport(place.playerPositionAfterPortal));
        game.Seconds(1);

        // Probes 0.1 wide are set every 0.5 just below the floor's surface, so a hole wider than
        // 0.6 cannot slip between two of them.
        for (var x = place.boundsMin.X + 0.1; x < place.boundsMax.X; x += 0.5)
            Assert.True(Space.TouchesSolid(new(x, TileLayout.GroundLevel - 0.2, 0.1, 0.1)), $"no floor at {x}");
        // Each wall is probed half a unit inside the bound and 2 above the floor, where the floor
        // itself cannot be hit.
        foreach (var end in (double[])[place.boundsMin.X + 0.5, place.boundsMax.X - 0.5])
            Assert.True(Space.TouchesSolid(new(end, TileLayout.GroundLevel + 2, 0.1, 0.1)), $"no wall at {end}");
        // One box covers the room between the walls, from 1.1 inside the left bound to 1.1 inside
        // the right. It starts 0.1 above the floor so as not to touch it, and nothing solid may
        // stand within its height of 3.
        Assert.False(Space.TouchesSolid(new(place.boundsMin.X + 1.1, TileLayout.GroundLevel + 0.1, place.boundsMax.X - place.boundsMin.X - 2.2, 3)));
    }

    [Fact]
    public void The_village_sky_ends_in_one_flat_colour()
    {
        using var engine = new TestEngine();
        var sky = Art.Get("scenery/village/sky").Texture;

        // The first Width pixels are one whole row at the edge of the picture, and they must all
        // have the same colour.
        Assert.Single(sky.Pixels.Take(sky.Width).Distinct());
    }
}
