/*
 * Covers the shop that sells bonuses, skins and a portal reset for jewels. Most tests open the
 * page, press an offer's button and confirm the popup; the one on waiting confirmations calls the
 * manager directly to get two in line. The results are read from the shared inventory, from the
 * offers and from the popup's texts. Jewels are often set to the exact price, so that a double
 * charge or a wrong check shows at once.
 */
namespace Zorvan.Game.Tests;

public class JewelsOfSoulTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>
    /// Finds an offer by its string form in the current manager. Single throws if the key is
    /// missing or appears twice, so a renamed offer fails here and not in a later assertion.
    /// </summary>
    private static JewelsOfSoulPurchaseHandler Offer(string key) => JewelsOfSoulManager.instance.offers.Single(offer => $"{offer}" == key);

    [Fact]
    public void A_bought_bonus_is_paid_once_and_outlives_a_power_cut()
    {
        using var game = TestGame.Running(coins: 1000).Owning(Upgrades.list.JewelsOfSoul);
        var left = Sheet.jewelsOfSoul - Offer("FivefoldCoins").cost;

        game.OpenJewels().Click("FivefoldCoins/Buy").Seconds(0.4).Click("Popup/Confirm").Seconds(0.5);
        // The crash gives no orderly close, so both the payment and the bonus must have been
        // written by the time the confirmation is done.
        game.CrashAndRestart();

        Assert.Equal((left, 5), (Sheet.jewelsOfSoul, Sheet.paidCpsMultiplier));
    }

    [Theory]
    [InlineData("HireAzure", 0)]
    [InlineData("HireKristof", 1000)]
    public void A_second_waiting_confirmation_grants_nothing_that_is_unpaid_or_owned(string second, double spare)
    {
        using var game = TestGame.Running();
        game.Seconds(1);
        // In the first row the purse holds just the price of HireAzure, so paying for HireKristof
        // first leaves too little. In the second row the same skin is asked for twice, with jewels
        // to spare.
        var purse = Sheet.jewelsOfSoul = Offer(second).cost + spare;

        // Both requests are made while the purse still covers each of them, so cost and ownership
        // have to be checked again when the second popup is confirmed.
        JewelsOfSoulManager.instance.Purchase(Offer("HireKristof"));
        JewelsOfSoulManager.instance.Purchase(Offer(second));
        game.Seconds(0.5).Click("Popup/Confirm").Seconds(2).Click("Popup/Confirm").Seconds(0.5);

        Assert.Equal(purse - Offer("HireKristof").cost, Sheet.jewelsOfSoul);
        Assert.False(Offer("HireKristof").IsOnOffer);
        Assert.True(Offer("HireAzure").IsOnOffer);
    }

    [Fact]
    public void A_running_bonus_is_replaced_only_after_a_warning()
    {
        using var game = TestGame.Running(coins: 1000)
            .Owning(Upgrades.list.JewelsOfSoul, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask);
        game.OpenJewels();
        Buy(game, "FourfoldSouls");
        var purse = Sheet.jewelsOfSoul;

        Buy(game, "DoubleSouls");
        // One press and one confirmation leave both the purse and the fourfold bonus as they were.
        Assert.Equal((purse, 4), (Sheet.jewelsOfSoul, Sheet.paidSoulsMultiplier));

        Buy(game, "DoubleSouls");
        // The same steps again go through: the multiplier drops from 4 to 2 and the price is taken
        // once.
        Assert.Equal((purse - Offer("DoubleSouls").cost, 2), (Sheet.jewelsOfSoul, Sheet.paidSoulsMultiplier));
    }

    [Theory]
    [InlineData("PortalReset")]
    [InlineData("HeirloomRing")]
    [InlineData("HireKristof")]
    public void What_is_bought_costs_jewels_alone_and_leaves_the_page_for_good(string key)
    {
        // A cooldown of 600 gives PortalReset something to clear, and the purse is set to the
        // exact price, so a correct purchase ends at zero jewels.
        using var game = TestGame.Running(coins: 10).Owning(Upgrades.list.JewelsOfSoul, AscensionSkills.list.Portals);
        (PortalButton.instance.currentCd, Sheet.jewelsOfSoul) = (600, Offer(key).cost);

        Buy(game.OpenJewels(), key);
        // Checked before the restart for the open page and after it for the saved state.
        Assert.Null(game.Find($"{key}/Buy"));
        game.Restart();

        Assert.Equal((0, false), (Sheet.jewelsOfSoul, Offer(key).IsOnOffer));
        // At least 10, not exactly 10, because the run may pick up coins; what matters is that
        // none were spent.
        Assert.True(Sheet.coins >= 10);
    }

    /// <summary>
    /// Spaces around a name and inside it don't matter, since "skin_ azure" still counts. An empty
    /// list offers no skin.
    /// </summary>
    [Theory]
    [InlineData(" skin_kristof ,skin_ azure", true)]
    [InlineData("Skin_Azure, nobody", false)]
    [InlineData("", false)]
    public void A_skin_is_on_offer_only_when_the_remote_configuration_names_it(string listed, bool offered)
    {
        using var game = TestGame.Running();
        var azure = (JewelsOfSoulCharacterSkin)Offer("HireAzure");
        // Starting from false makes a true result the work of the check and not a leftover.
        azure.availableToBuy = false;

        RemoteConfigManager.CharactersCheck(listed);

        Assert.Equal(offered, azure.IsOnOffer);
    }

    [Fact]
    public void A_skins_confirmation_names_the_skin_but_leaves_the_line_under_its_offer_on_the_page()
    {
        using var game = TestGame.Running(coins: 10).Owning(Upgrades.list.JewelsOfSoul);
        var kristof = (JewelsOfSoulCharacterSkin)Offer("HireKristof");
        Sheet.jewelsOfSoul = kristof.cost;

        game.OpenJewels().Click("HireKristof/Buy").Seconds(0.4);

        // The page can still be read behind the open popup, so both texts are checked in the same
        // moment.
        Assert.Contains(kristof.Description, string.Join("\n", game.Texts("HireKristof")));
        var question = string.Join("\n", game.Texts("Popup"));
        Assert.Contains(kristof.unlock.localizedName, question);
        Assert.DoesNotContain(kristof.Description, question);
    }

    /// <summary>
    /// The rows with a multiplier carry it as the literal subtitle and name the kind of bonus in
    /// the text. The portal row has a null kind, so its subtitle is a localization key and its text
    /// is the price alone.
    /// </summary>
    [Theory]
    [InlineData("FivefoldCoins", "5x", "popup_bonuses_cps")]
    [InlineData("DoubleSouls", "2x", "popup_bonuses_souls")]
    [InlineData("PortalReset", "popup_bonuses_portal_cooldown", null)]
    public void A_bonus_is_confirmed_by_its_multiplier_and_kind_and_the_portal_by_its_name_alone(string key, string subtitle, string? kind)
    {
        using var game = TestGame.Running(coins: 10)
            .Owning(Upgrades.list.JewelsOfSoul, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask, AscensionSkills.list.Portals);
        PortalButton.instance.currentCd = 600;

        game.OpenJewels().Click($"{key}/Buy").Seconds(0.4);

        var price = LocalizationSystem.Format("popup_confirm_purchase_description", Offer(key).cost);
        var said = kind is null ? price : $"{LocalizationSystem.GetLocalizedValue(kind)}<br><br>{price}";
        // The ending tells the two sorts of subtitle apart: "5x" is compared as it stands, while
        // "popup_bonuses_portal_cooldown" is translated first.
        Assert.Equal((subtitle.EndsWith('x') ? subtitle : LocalizationSystem.GetLocalizedValue(subtitle), said),
            (UIManager.instance.popupComponent.current!.subtitle, UIManager.instance.popupComponent.current.description));
    }

    [Fact]
    public void A_press_on_an_offer_that_the_jewels_do_not_reach_does_nothing()
    {
        using var game = TestGame.Running(coins: 10).Owning(Upgrades.list.JewelsOfSoul);
        Sheet.jewelsOfSoul = Offer("FivefoldCoins").cost - 1;
        game.OpenJewels();
        // Drops the sounds made by opening the page, so that only the press itself is judged.
        game.Speakers.Played.Clear();

        game.Click("FivefoldCoins/Buy").Seconds(0.4);

        Assert.DoesNotContain(game.Speakers.Played, playback => playback.Clip.Key == "sounds/Error Beep");
        Assert.False(UIManager.instance.popupComponent.IsVisible());
    }

    /// <summary>
    /// Confirms one popup only; where a warning comes first, the caller has to go through this
    /// twice. The waits give the popup time to open and to close.
    /// </summary>
    private static void Buy(TestEngine game, string key) => game.Click($"{key}/Buy").Seconds(0.4).Click("Popup/Confirm").Seconds(0.5);
}
