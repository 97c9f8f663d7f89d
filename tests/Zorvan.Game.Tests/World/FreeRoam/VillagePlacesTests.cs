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
    public void No_portal_or_picker_ever_offers_the_village_or_its_rooms()
    {
        using var game = TestGame.Running();
        game.Owning(PlayerInventory.instance.ascensionSkills);
        StationaryMap[] places = [Maps.list.Village, Maps.list.House, Maps.list.Tavern, Maps.list.InsideMill];

        var offered = new List<BaseMap>(Track.Map.GetAvailableMaps(includeCurrent: true));
        for (var i = 0; i < 3 * Track.Map.maps.Length; i++)
            offered.Add(Track.Map.NextPortalDestination()!);

        Assert.All(places, place => Assert.Contains(place, Track.Map.maps));
        Assert.Empty(offered.Intersect(places));
        Assert.Contains(Maps.list.City, offered);
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void What_a_scene_places_stands_on_floor_inside_the_place(string key, double x, double y)
    {
        using var game = TestGame.Running();
        var place = (StationaryMap)Track.Map.maps.Single(map => map.Key == key);
        Track.Map.ChangeMap(place, () => Hero.Teleport(new(x, y)));
        game.Seconds(2);

        Assert.Equal((GameStates.FreeRoam, place), (GameState.current, Track.Map.selectedMap));
        Assert.InRange(Hero.X, x - 0.05, x + 0.05);
        Assert.InRange(Hero.Y, TileLayout.GroundLevel - 0.05, TileLayout.GroundLevel + 0.05);
        Assert.InRange(Camera.View.X, place.boundsMin.X - 0.01, Hero.X);
        Assert.InRange(Camera.View.MaxX, Hero.X, place.boundsMax.X + 0.01);
        Assert.InRange(y, place.boundsMin.Y, place.boundsMax.Y);
    }

    [Theory]
    [InlineData("Village", -1)]
    [InlineData("Village", 1)]
    [InlineData("House", -1)]
    [InlineData("Tavern", 1)]
    [InlineData("InsideMill", -1)]
    public void A_wall_keeps_the_hero_inside_the_camera_bounds(string key, int direction)
    {
        using var game = TestGame.Running();
        var place = (StationaryMap)Track.Map.maps.Single(map => map.Key == key);
        Track.Map.ChangeMap(place, () => Hero.Teleport(place.playerPositionAfterPortal));
        game.Seconds(1);

        game.Post(InputEvent.KeyDown(direction < 0 ? Key.A : Key.D)).Seconds(12);

        Assert.InRange(Hero.X, place.boundsMin.X + 0.5, place.boundsMax.X - 0.5);
    }

    [Fact]
    public void The_village_sky_ends_in_one_flat_colour()
    {
        using var engine = new TestEngine();
        var sky = Art.Get("scenery/village/sky").Texture;

        Assert.Single(sky.Pixels.Take(sky.Width).Distinct());
    }
}
