/*
 * Plays through the portal button as a player would: own the skill, click the button, then confirm
 * or pick a land. PortalDominum replaces the plain confirmation with a picker of lands. The short
 * waits between clicks give the button and popups time to appear. The star rating is also checked
 * directly at its bounds.
 */
namespace Zorvan.Game.Tests;

public class PortalTests
{
    /// <summary>
    /// Within this class the name hides the Track helper and means the controller itself.
    /// </summary>
    private static MapController Track => MapController.instance;

    [Fact]
    public void The_first_portal_leads_to_the_city_and_its_cooldown_runs_on_while_away()
    {
        using var game = TestGame.Running();
        Assert.Null(game.Find("Portal Button"));

        game.Owning(AscensionSkills.list.Portals).Seconds(0.6).Click("Portal Button").Seconds(0.4).Click("Popup/Confirm");
        game.Until(() => Track.selectedMap == Maps.list.City);
        game.Seconds(2).Click("Portal Button").Seconds(0.4);
        // The button is cooling down after the first crossing, so a click opens no confirmation,
        // and the hero keeps running.
        Assert.Null(game.Find("Popup/Confirm"));
        Assert.Equal((1, GameStates.RunnerMode, true), (PlayerInventory.instance.portals, GameState.current, PlayerMovement.instance.Enabled));

        var left = PortalButton.instance.currentCd;
        game.Restart(away: TimeSpan.FromSeconds(600));
        game.Seconds(1);
        Assert.Equal(Maps.list.City, Track.selectedMap);
        // The 600 seconds away count in full, and up to 6 more are allowed for the time played
        // around the restart.
        Assert.InRange(PortalButton.instance.currentCd, left - 606, left - 600);
    }

    [Fact]
    public void The_picker_lists_the_other_unlocked_lands_and_opens_the_chosen_one()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Portals, AscensionSkills.list.PortalDominum);
        var dunes = Track.maps.OfType<Map>().Single(map => map.Key == "Dunes");

        game.Owning(dunes.unlockedWith!).Seconds(0.6).Click("Portal Button").Seconds(0.4);
        // Hills is missing because it is the current map, and other lands are missing because they
        // are still locked.
        Assert.Equal(["City", "Dunes"], Track.maps.Select(map => map.Key).Where(key => game.Find($"Portals Popup/{key}") is not null).Order());

        game.Click("Portals Popup/Dunes").Until(() => Track.selectedMap == dunes);
    }

    [Fact]
    public void A_land_where_nothing_lives_yet_is_rated_one_star_of_each_kind()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Portals, AscensionSkills.list.PortalDominum);
        var dunes = Track.maps.OfType<Map>().Single(map => map.Key == "Dunes");
        // The enemies are removed before the popup opens, so the rating is worked out for an empty
        // land.
        dunes.enemies = [];

        game.Owning(dunes.unlockedWith!).Seconds(0.6).Click("Portal Button").Seconds(0.4);

        var rating = Assert.Single(game.Labels("Portals Popup/Dunes"), label => label.Text.Contains("small_star")).Text;
        // The label holds two ratings parted by a space tag. Each part must be one icon and one
        // small star, so an empty land does not drop to zero stars.
        Assert.Equal(["<sprite=8><sprite name=\"small_star\">", "<sprite=0><sprite name=\"small_star\">"], rating.Split("<space=2em>"));
    }

    // The bounds are the single-precision 0.33 and 0.66, a little above the decimal ones.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.32, 1)]
    [InlineData(0.33, 1)]
    [InlineData(0.3300001, 2)]
    [InlineData(0.66, 2)]
    [InlineData(0.66000002, 2)]
    [InlineData(0.6600001, 3)]
    [InlineData(0.67, 3)]
    [InlineData(1, 3)]
    public void Lands_are_rated_by_thirds_of_the_best(double share, int stars) => Assert.Equal(stars, PopupPortals.Stars(share));
}
