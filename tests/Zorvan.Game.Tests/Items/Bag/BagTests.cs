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

        Assert.InRange(Wing.amount, hasBag ? 15 : 0, hasBag ? 50 : 0);
        Assert.Equal(hasBag ? 1 : 0, DropsManager.GetDiscoveredMaterials());
    }

    [Fact]
    public void A_find_gets_its_row_and_the_toast_counts_while_the_same_material_keeps_coming()
    {
        using var game = TestGame.Running();
        game.OpenBag("Materials");
        Assert.Null(game.Find("Materials Page/BatWing"));

        string Find(Drop material)
        {
            DropsManager.instance.AddDrop(material, isIdle: false);
            return game.Seconds(0.5).Texts("Material Toast").Single();
        }

        Assert.Equal(["+1", "+2", "+1", "+1"], [Find(Wing), Find(Wing), Find(Drops.list.DragonEgg), Find(Wing)]);
        game.Seconds(3);
        Assert.Equal("+1", Find(Wing));
        Assert.Contains($"4 / {Wing.maxAmount}", game.Texts("Materials Page/BatWing"));
        Assert.Null(game.Find("DragonEgg/Buy"));
    }

    [Theory]
    [InlineData(999, 0, new[] { 249.0, 499, 999 }, new[] { 10.0, 18, 24 })]
    [InlineData(1000, 5, new[] { 250.0, 500, 1000 }, new[] { 10.0, 18, 25 })]
    [InlineData(200, 50, new[] { 50.0, 100, 200 }, new[] { 15.0, 27, 36 })]
    public void Offers_round_down(double capacity, double modifier, double[] amounts, double[] costs)
    {
        using var game = TestGame.Running();
        (Wing.maxAmount, Wing.buyWithJewelsModifier) = (capacity, modifier);

        Assert.Equal(amounts.Zip(costs), MaterialOffer.For(Wing).Select(offer => (offer.amount, offer.cost)));
    }

    [Fact]
    public void An_option_that_is_too_dear_is_not_chosen_and_a_purchase_may_pass_the_cap()
    {
        using var game = Buying(owned: 180, jewels: 20);

        game.Click("Half").Click("Whole").Click("Buy Materials Popup/Confirm");

        Assert.Equal((280, 2), (Wing.amount, Sheet.jewelsOfSoul));
        Assert.False(PopupBuyMaterials.instance.IsVisible());
    }

    [Fact]
    public void A_material_that_filled_up_while_the_popup_was_open_is_not_charged_for()
    {
        using var game = Buying(owned: 199, jewels: 20);
        game.Click("Quarter");

        DropsManager.instance.AddDrop(Wing, isIdle: false);
        game.Click("Buy Materials Popup/Confirm");

        Assert.Equal((200, 20), (Wing.amount, Sheet.jewelsOfSoul));
        Assert.DoesNotContain("sounds/Ad Watched", game.Speakers.Audible);
    }

    private static TestGame Buying(double owned, double jewels)
    {
        var game = TestGame.Running();
        (Wing.maxAmount, Wing.buyWithJewelsModifier, Sheet.jewelsOfSoul) = (200, 0, jewels);
        game.Holding(Wing, owned).OpenBag("Materials").Click("BatWing/Buy").Seconds(0.3);
        return game;
    }
}
