/*
 * Stages the HUD at its fullest, alone and beside the skill tree or the shop, and the first
 * seconds of a new game. Crowd fills the screen for the HUD moments. The other two go through the
 * title and Play instead of StartRunning, and one of them presses Escape to bring up the quit
 * popup.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment CrowdedHud => new("hud-crowded", game => Crowd(game).Seconds(1));

    private static Moment CrowdedHudBesideTree =>
        new("hud-crowded-tree", game => Crowd(game).Click("Ascension").Seconds(0.4).Click("Skills Tab").Seconds(1));

    private static Moment CrowdedHudBesideMenu => new("hud-crowded-menu", game => Crowd(game).Click("Shop").Seconds(1));

    private static Moment FirstSteps => new("first-steps", game => game.OpenTitle().Play().Seconds(2));

    private static Moment QuitPopup => new("popup", game =>
    {
        game.OpenTitle().Play().Seconds(2);
        game.Press(Key.Escape);
        game.Seconds(0.5);
    });

    /// <summary>Every button, a running event and a toast at once.</summary>
    private static TestEngine Crowd(TestGame game)
    {
        game.StartRunning(coins: 8e14, save: () => SaveManager.SetDouble("Lifetime Zorvan Points", 900));
        game.Owning(AscensionSkills.list.Portals, AscensionSkills.list.RageMode, AscensionSkills.list.Bag, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        // Any upgrade with this benefit will do, so the first is taken; First throws if there is
        // none.
        game.Owning(PlayerInventory.instance.upgrades.First(upgrade => upgrade.newBenefit.benefit == Benefits.list.IncreaseBoostSpeed));
        // The event is activated directly, so no box has to be hit.
        TestGame.Event("CoinValueBonus").Activate(applyTimeModifier: true, RandomBox.Type.Normal);
        Achievements.list.Excellent.Unlock();
        return game.Seconds(0.6);
    }
}
