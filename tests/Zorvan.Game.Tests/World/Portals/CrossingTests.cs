/*
 * Follows a portal from its opening to the arrival on the other map, and checks the cooldown of
 * the button that opens one. The crossing passes through the Cutscene state before the selected
 * map changes, so the test waits for each in turn.
 */
namespace Zorvan.Game.Tests;

public class CrossingTests
{
    [Fact]
    public void A_portal_met_at_full_boost_takes_the_hero_once_and_closes_the_menus()
    {
        using var game = TestGame.Running(coins: 100);
        game.Seconds(0.6).Click("Shop").Seconds(0.3);
        Track.Map.SpawnPortal(Maps.list.City);
        // The entity is kept because it is checked again after the crossing, when it must be
        // inactive.
        var portal = ObjectPooler.instance.Entity.AllBelow<Portal>().Single(one => one.IsRunning).Entity;
        Boost.instance.boostSpeed = 3000;

        game.Until(() => GameState.current == GameStates.Cutscene);
        game.Seconds(0.25);
        // Even at this boost the hero must be held at the portal's own position and not carried
        // past it.
        Assert.Equal(portal.X, Track.Map.player.X, precision: 3);
        Assert.False(UIManager.instance.isMenuOpen);

        game.Until(() => Track.Map.selectedMap == Maps.list.City);
        game.Seconds(1);
        Assert.InRange(Track.Map.player.X, 5, 7);
        Assert.Equal((1, false), (PlayerInventory.instance.portals, portal.ActiveSelf));
    }

    [Fact]
    public void With_nowhere_to_go_no_portal_opens_and_no_cooldown_is_spent()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Portals);
        // The city is locked behind a skill that is not owned, which leaves the portal without a
        // destination. Confirming must then leave the cooldown at 0.
        Maps.list.City.unlockedWith = AscensionSkills.list.ASHPD;

        game.Seconds(0.6).Click("Portal Button").Seconds(0.4).Click("Popup/Confirm").Seconds(6);

        Assert.Equal((Maps.list.Hills, 0), (Track.Map.selectedMap, PortalButton.instance.currentCd));
    }

    [Fact]
    public void The_staff_cuts_a_running_cooldown_to_half_the_full_one()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Portals);
        var full = AscensionSkills.list.Portals.newBenefit.value * 3600;
        PortalButton.instance.SpawnPortal(specificMap: null);
        Assert.Equal(full, PortalButton.instance.currentCd);

        // The cooldown was at its full value a moment ago, so after this it must stand at exactly
        // half.
        game.Owning(CraftableItems.list.StaffOfMatter).Frames();

        Assert.Equal(full / 2, PortalButton.instance.currentCd);
    }
}
