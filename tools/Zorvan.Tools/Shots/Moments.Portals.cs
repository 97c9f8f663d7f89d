/*
 * Stages the portal, its picker, the jewels and the settings. The scripts own what unlocks a
 * button and then reach the scene by clicking, as a player would.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment PortalAhead => new("portal", game =>
    {
        game.StartRunning(coins: 3.2e6).Owning(AscensionSkills.list.Portals, AscensionSkills.list.Map).Seconds(0.6);
        game.Click("Portal Button").Seconds(0.4).Click("Popup/Confirm");
        // Single needs exactly one running portal. Its entity is kept, so the wait below follows
        // that same portal.
        var portal = Scene.Active.AllBelow<Portal>().Single(one => one.IsRunning).Entity;
        // The distance is signed, so the wait also ends if the hero has already passed the portal.
        game.Until(() => portal.X - PlayerMovement.instance.Entity.X < 6);
    });

    private static Moment PortalPicker => new("portal-picker", game =>
    {
        game.StartRunning(coins: 7.7e12).Owning(AscensionSkills.list.Portals, AscensionSkills.list.PortalDominum);
        // Owns the skills that unlock maps. OfType drops maps of other kinds and unlocks that are
        // null or no ascension skill.
        game.Owning([.. MapController.instance.maps.OfType<Map>().Select(map => map.unlockedWith).OfType<AscensionSkill>()]);
        game.Owning(AscensionSkills.list.RightsOfAVillager);
        game.Seconds(0.6).Click("Portal Button").Seconds(0.5).Scroll("Portals Popup/City", -40);
    });

    private static Moment Jewels => new("jewels", game =>
        game.StartRunning(coins: 5.1e5).Owning(Upgrades.list.JewelsOfSoul, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask).OpenJewels());

    private static Moment Settings => new("settings", game =>
        game.StartRunning(coins: 900).Owning(AscensionSkills.list.Portals).Seconds(0.6).Click("Settings").Seconds(0.5));
}
