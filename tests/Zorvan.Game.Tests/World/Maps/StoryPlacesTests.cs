/*
 * Checks that the story maps exist and can be entered by a direct ChangeMap, while none of the
 * random or listed ways to travel offers a stationary map. Both sides of the name check are
 * sorted, so a missing or doubled place fails it.
 */
namespace Zorvan.Game.Tests;

public sealed class StoryPlacesTests
{
    private static readonly string[] Places =
        ["Intro", "Story1Cutscene", "TempleOfAscendants1", "TempleOfAscendants3", "PassedOut", "Forest", "Underground",
            "VictorPreBossFight", "VictorPostBossFight"];

    [Fact]
    public void The_story_places_are_built_but_no_portal_or_box_leads_into_them()
    {
        // The skills that unlock maps are owned up front, so a locked map cannot be the reason why
        // a place is absent from the offers.
        using var game = TestGame.Running().Owning([.. MapController.instance.maps.OfType<Map>().Select(map => map.unlockedWith).OfType<AscensionSkill>()]);
        var track = MapController.instance;
        var places = track.maps.OfType<StationaryMap>().Where(place => Places.Contains(place.Key)).ToList();
        Assert.Equal(Places.Order(), places.Select(place => place.Key).Order());

        var offered = track.GetAvailableMaps(includeCurrent: true);
        // Forty draws are taken because one draw shows a single destination; OfType drops the
        // nulls.
        var destinations = Enumerable.Range(0, 40).Select(_ => track.NextPortalDestination()).OfType<BaseMap>();
        Assert.DoesNotContain(offered.Concat(destinations).Append(MapController.CurrentBonusMap()), map => map is StationaryMap);

        foreach (var place in places)
        {
            // Set up for walking; a place's own scene takes over from its first frame.
            track.ChangeMap(place);
            Assert.Equal((place, GameStates.FreeRoam), (track.selectedMap, GameState.current));
            game.Seconds(2);
            Assert.NotEqual(0, StationaryMapManager.instance.Entity.Children.Length);
        }
    }
}
