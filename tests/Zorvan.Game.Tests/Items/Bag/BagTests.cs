/*
 * Follows materials from a slain enemy into the bag, through its rows, toasts and tab badges, and
 * into the popup that sells more of them for jewels. Finds are mostly made by calling DropsManager
 * directly, after which the game runs for a moment so that the interface can react. BatWing is the
 * usual material: tests adjust its capacity and price on the shared object before opening the
 * popup that reads them. Buying prepares that popup for the purchase tests.
 */
namespace Zorvan.Game.Tests;

public sealed class BagTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static Drop Wing => TestGame.Material("BatWing");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slain_enemies_drop_their_material_only_into_a_bag(bool hasBag)
    {
        using var game = TestGame.Running();
        game.Owning(hasBag ? [CraftableItems.list.MagicBag] : []);

        for (var i = 0; i < 300; i++)
            TestGame.PlaceEnemy("Bat", ahead: 30).Die(EnemyDeathCause.SwordKilled);
        game.Restart();

        // Drops are random, so 300 kills with a bag are checked against a wide range, while
        // without one the range shrinks to exactly 0.
        Assert.InRange(Wing.amount, hasBag ? 15 : 0, hasBag ? 50 : 0);
        Assert.Equal(hasBag ? 1 : 0, DropsManager.GetDiscoveredMaterials());
    }

    [Fact]
    public void A_find_gets_its_row_and_the_toast_counts_while_the_same_material_keeps_coming()
    {
        using var game = TestGame.Running();
        game.OpenBag("Materials");
        Assert.Null(game.Find("Materials Page/BatWing"));

        // Adds one piece and returns the toast's text half a second later; Single fails if there
        // is no text or more than one.
        string Find(Drop material)
        {
            DropsManager.instance.AddDrop(material, isIdle: false);
            return game.Seconds(0.5).Texts("Material Toast").Single();
        }

        // The finds run from left to right. The egg interrupts the wings, so the third wing starts
        // again at +1 instead of reading +3.
        Assert.Equal(["+1", "+2", "+1", "+1"], [Find(Wing), Find(Wing), Find(Drops.list.DragonEgg), Find(Wing)]);
        // Three quiet seconds end the toast's count, so the next wing starts at +1 again, while
        // the row shows all 4 wings found.
        game.Seconds(3);
        Assert.Equal("+1", Find(Wing));
        Assert.Contains($"4 / {Wing.maxAmount}", game.Texts("Materials Page/BatWing"));
        Assert.Null(game.Find("DragonEgg/Buy"));
    }

    [Theory]
    [InlineData("Materials")]
    [InlineData("Permanent")]
    public void A_find_always_flags_the_materials_and_a_new_craft_flags_its_tab_only_while_that_is_the_bags_page(string page)
    {
        using var game = TestGame.Running();
        // Picks a craft that is still hidden and has no other condition than a found material, so
        // the single drop below is enough to reveal it.
        var item = Sheet.permanentCraftableItems.First(item =>
            !item.TabVisible() && !item.needAllMaterialsDiscoveredToShow && item.ascensionSkillsRequired.Length == 0 && item.craftableItemsRequired.Length == 0);
        var bag = UIManager.instance.bagMenu;
        game.OpenBag("Permanent");
        // The tabs are remembered while each is selected, because their badges are read after the
        // selection has moved on.
        var permanent = bag.selected!;
        game.Click("Materials Tab").Frames();
        var materials = bag.selected!;

        // Closed on the crafting page, or open on the materials.
        if (page == "Permanent")
            game.Click("Permanent Tab").Click("Bag").Seconds(0.3);

        DropsManager.instance.AddDrop(item.requirements.First(requirement => requirement.material is not null).material!, isIdle: false);
        game.Seconds(0.6);

        Assert.True(item.TabVisible());
        // The materials are flagged in both cases. The crafting tab is flagged only if it was the
        // page the bag was closed on.
        Assert.Equal((true, page == "Permanent"), (materials.badge.raised, permanent.badge.raised));
    }

    [Fact]
    public void A_found_armory_item_flags_its_tab_but_not_the_bag_button()
    {
        using var game = TestGame.Running().Owning(CraftableItems.list.Armory);
        game.OpenBag("Materials").Click("Bag").Seconds(0.3);
        Assert.Null(game.Find("Bag/Badge"));

        // An empty list of candidates still yields an item here, as the badge on the Armory tab
        // shows at the end.
        WeaponsManager.instance.GenerateRandomWeapon([], forceExcellent: false);
        game.Frames(2);

        Assert.Null(game.Find("Bag/Badge"));
        game.Click("Bag").Seconds(0.3);
        Assert.NotNull(game.Find("Armory Tab/Badge"));
    }

    [Theory]
    [InlineData(999, 0, new[] { 249.0, 499, 999 }, new[] { 10.0, 18, 24 })]
    [InlineData(1000, 5, new[] { 250.0, 500, 1000 }, new[] { 10.0, 18, 25 })]
    [InlineData(200, 50, new[] { 50.0, 100, 200 }, new[] { 15.0, 27, 36 })]
    public void Offers_round_down(double capacity, double modifier, double[] amounts, double[] costs)
    {
        using var game = TestGame.Running();
        (Wing.maxAmount, Wing.buyWithJewelsModifier) = (capacity, modifier);

        // Amounts are a quarter, half and all of the capacity, so 999 gives 249, 499 and 999.
        // Costs start from 10, 18 and 24 whatever the capacity, and the modifier is a percentage
        // on top: 5 makes them 10.5, 18.9 and 25.2, cut to 10, 18 and 25.
        Assert.Equal(amounts.Zip(costs), MaterialOffer.For(Wing).Select(offer => (offer.amount, offer.cost)));
    }

    [Fact]
    public void An_option_that_is_too_dear_is_not_chosen_and_a_purchase_may_pass_the_cap()
    {
        using var game = Buying(owned: 180, jewels: 20);

        // Half costs 18 of the 20 jewels and Whole costs 24, so the second click leaves Half
        // chosen. Its 100 wings bring 180 to 280, past the capacity of 200, and 2 jewels remain.
        game.Click("Half").Click("Whole").Click("Buy Materials Popup/Confirm");

        Assert.Equal((280, 2), (Wing.amount, Sheet.jewelsOfSoul));
        Assert.False(PopupBuyMaterials.instance.IsVisible());
    }

    [Fact]
    public void A_material_that_filled_up_while_the_popup_was_open_is_not_charged_for_and_the_refusal_does_nothing_else()
    {
        using var game = Buying(owned: 199, jewels: 20);
        game.Click("Quarter").Seconds(0.5);

        // This wing brings 199 to the capacity of 200 after the offer was chosen, so the check has
        // to happen on confirming and not just on opening.
        DropsManager.instance.AddDrop(Wing, isIdle: false);
        game.Seconds(0.5).Click("Buy Materials Popup/Confirm").Frames(2);

        Assert.Equal((200, 20), (Wing.amount, Sheet.jewelsOfSoul));
        Assert.DoesNotContain("sounds/Ad Watched", game.Speakers.Audible);
        Assert.DoesNotContain("sounds/Error Beep", game.Speakers.Audible);
        // The refusal leaves the popup open with its button still working.
        Assert.True(PopupBuyMaterials.instance.IsVisible() && game.CanClick("Buy Materials Popup/Confirm"));
    }

    private static TestGame Buying(double owned, double jewels)
    {
        // Capacity 200 without a surcharge offers 50 for 10, 100 for 18 and 200 for 24. The caller
        // receives the running game and has to dispose of it.
        var game = TestGame.Running();
        (Wing.maxAmount, Wing.buyWithJewelsModifier, Sheet.jewelsOfSoul) = (200, 0, jewels);
        game.Holding(Wing, owned).OpenBag("Materials").Click("BatWing/Buy").Seconds(0.3);
        return game;
    }
}
