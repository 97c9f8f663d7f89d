/*
 * Runs crafting against a whole game: what a craft costs, what it refuses, what it unlocks and how
 * long its effect lasts. Each test starts its own game, stocks the sheet with coins and materials,
 * then crafts either by clicking in the bag or by calling TryCraft, and reads the result from the
 * sheet, the managers or the screen. The stocking has to come before the craft, since a shortage
 * is itself one of the cases under test.
 */
namespace Zorvan.Game.Tests;

public sealed class CraftingTests
{
    /// <summary>
    /// Looked up anew at every use, as are the two items below, so after a restart they read from
    /// whichever sheet and lists are current then.
    /// </summary>
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static PermanentCraftableItem Hammer => CraftableItems.list.TemporaryHammer;

    private static TemporaryCraftableItem Broth => Sheet.temporaryCraftableItems.Single(item => item.Key == "WingBroth");

    [Fact]
    public void A_permanent_item_is_paid_for_once_moves_to_the_crafted_items_and_stays()
    {
        using var game = TestGame.Running();
        // Coins and materials are enough for two crafts, so the refusal of the second one below
        // can't come from a shortage.
        Sheet.coins = Hammer.coinsRequired * 2;
        game.HoldingMaterialsFor(Hammer, crafts: 2).OpenBag("Permanent");
        // The temporary tab is absent until this hammer is crafted; the last assertion finds its
        // page after a restart, which shows that the craft was saved.
        Assert.Null(game.Find("Temporary Tab"));

        game.Click("TemporaryHammer/Craft");

        Assert.Null(game.Find("Permanent Page/TemporaryHammer"));
        Assert.False(Hammer.TryCraft());
        // Of two prices one is left, so the ratio is 1; the tolerance absorbs rounding in the
        // division.
        Assert.Equal(1, Sheet.coins / Hammer.coinsRequired, 1e-6);
        Assert.All(Hammer.requirements, part => Assert.Equal(part.amount, part.material!.amount));
        game.Seconds(0.6).Click("Crafted").Seconds(0.3).Click("Grid Popup/TemporaryHammer");
        Assert.Equal(Hammer.localizedName, UIManager.instance.popupComponent.current?.title);
        game.Restart();
        Assert.NotNull(game.OpenBag("Temporary").Find("Temporary Page"));
    }

    /// <summary>
    /// The first row has every material but half the coins: refused, with no blink. The second has
    /// the coins but one unit too few of the first material: refused, and that requirement blinks.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, false)]
    [InlineData(1, 1, true)]
    public void Nothing_is_taken_when_something_is_short_and_a_missing_material_blinks(double shareOfCoins, int missing, bool blinks)
    {
        using var game = TestGame.Running();
        var (first, second) = (Hammer.requirements[0], Hammer.requirements[1]);
        Sheet.coins = Hammer.coinsRequired * shareOfCoins;
        // The order matters: the full stock is handed out first, then the first material is set
        // again to its reduced amount.
        game.HoldingMaterialsFor(Hammer).Holding(first.material!, first.amount - missing).OpenBag("Permanent");
        var amount = game.Labels("TemporaryHammer/Requirement")[0];

        game.Click("TemporaryHammer/Craft");
        // Each of the 60 samples advances the game by a frame before it reads the colour, so the
        // list follows the label through its blinking.
        var colours = Enumerable.Range(0, 60).Select(_ => game.Frames()).Select(_ => amount.Color).ToList();

        Assert.False(Hammer.unlocked);
        Assert.Equal(second.amount, second.material!.amount);
        Assert.Equal(blinks ? 2 : 1, colours.Distinct().Count());
        Assert.Equal(blinks ? Colors.red : Colors.white, amount.Color);
    }

    [Fact]
    public void Crafting_unlocks_upgrades_skins_and_achievements()
    {
        using var game = TestGame.Running(coins: 1e40);
        // OfType drops the items that unlock no upgrade, whose value is null.
        var rewards = Sheet.permanentCraftableItems.Select(item => item.unlocksUpgrade).OfType<Upgrade>().ToList();
        Assert.DoesNotContain(rewards, UpgradesList.CheckRequirements);

        // Materials are handed out just before each craft, while the coins given at the start have
        // to last for the whole list.
        foreach (var item in Sheet.permanentCraftableItems)
        {
            game.HoldingMaterialsFor(item);
            Assert.True(item.TryCraft());
        }

        // This asks for at least one reward whose requirements are now met, not for all of them;
        // before the crafts there was none.
        Assert.Contains(rewards, UpgradesList.CheckRequirements);
        Assert.Equal(2, Sheet.characterSkins.Count(skin => skin is { Key: "Morel" or "Haskell", unlocked: true }));
        Assert.True(Achievements.list.DailyQuests.unlocked && Achievements.list.MyCombatArsenal.unlocked);
    }

    [Fact]
    public void A_temporary_item_is_extended_by_each_craft_pauses_off_the_road_and_runs_out_while_away()
    {
        using var game = TestGame.Running();
        // Owning the hammer makes the temporary tab available. The materials cover two crafts, so
        // the third click below must add no time.
        game.Owning(Hammer).HoldingMaterialsFor(Broth, crafts: 2).OpenBag("Temporary");
        var plain = ZorvanPoints.SoulsBonus(1000);

        game.Click("WingBroth/Craft").Click("WingBroth/Craft").Click("WingBroth/Craft").Seconds(10);
        Assert.Equal(2 * Broth.duration - 10, Broth.currentTime, 0.5);
        // The benefit is a percentage: a value of 20 would multiply the plain bonus by 1.2.
        Assert.Equal(plain * (1 + Broth.newBenefit.value / 100), ZorvanPoints.SoulsBonus(1000), 1.0);

        // Ten seconds in a cutscene cost no time, but the 100 seconds away do. With the 10 played
        // before and the 1 after, that takes 10 + 100 + 1 = 111 from the two durations.
        GameState.current = GameStates.Cutscene;
        game.Seconds(10);
        game.Restart(TimeSpan.FromSeconds(100));
        game.Seconds(1);
        Assert.Equal(2 * Broth.duration - 111, Broth.currentTime, 2.0);

        // Two hours away outlast what is left: the time stops at exactly 0 instead of going
        // negative, and the bonus is back to its plain value.
        game.Restart(TimeSpan.FromHours(2));
        game.Seconds(1);
        Assert.Equal((0, plain), (Broth.currentTime, ZorvanPoints.SoulsBonus(1000)));
    }

    [Fact]
    public void An_instant_item_is_not_wasted_by_a_second_press()
    {
        using var game = TestGame.Running();
        var (pill, polish) = (CraftableItems.list.RagePill, CraftableItems.list.AscendantBadgeBoost);
        // A cooldown has to be running, or the pill would have nothing to reset.
        RageModeManager.instance.currentCd = 100;

        foreach (var item in new[] { pill, polish })
        {
            game.HoldingMaterialsFor(item, crafts: 2);
            // The tuple is evaluated from left to right, so the first press succeeds and the
            // second is refused although materials for it are still held. The count of 2 below
            // shows that refused presses aren't counted.
            Assert.Equal((true, false), (item.TryCraft(), item.TryCraft()));
        }

        Assert.Equal((0, true, 2), (RageModeManager.instance.currentCd, Sheet.ascendantBadgeBoost, Sheet.temporaryItemsCrafted));
    }

    /// <summary>
    /// The materials are held in every row, so the portal alone decides: skill not owned, skill
    /// owned but cooling down, and skill owned and ready.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 60, false)]
    [InlineData(true, 0, true)]
    public void The_village_key_needs_a_portal_that_is_ready(bool hasPortals, double cooldown, bool usable)
    {
        using var game = TestGame.Running();
        if (hasPortals)
            game.Owning(AscensionSkills.list.Portals);
        PortalButton.instance.currentCd = cooldown;
        game.HoldingMaterialsFor(CraftableItems.list.VillageKey).Frames(2);

        Assert.Equal(usable, CraftableItems.list.VillageKey.CanCraft());
    }

    [Fact]
    public void A_new_recipe_is_news_once()
    {
        using var game = TestGame.Running();
        var menu = UIManager.instance.bagMenu;
        // Visiting the bag first gives a known start without news, so what appears later comes
        // from the materials handed out.
        game.OpenBag("Permanent").Click("Bag").Seconds(0.6);
        Assert.False(menu.hasNews);

        game.HoldingMaterialsFor(Hammer).Seconds(0.6);
        Assert.True(menu.hasNews);
        Assert.NotNull(game.Find("Bag/Badge"));

        game.Click("Bag").Seconds(0.6);
        Assert.False(menu.hasNews);
    }

    [Fact]
    public void Every_recipe_can_be_gathered()
    {
        using var game = TestGame.Running();
        // Gathers the places a material can come from. A source that yields no material adds a
        // null, which matches no real one. A recipe also fails when it asks for more than the bag
        // can hold, such as 30 of a material capped at 20.
        Drop?[] found =
        [
            Drops.list.DragonEgg, Drops.list.SimurghEgg,
            .. Sheet.enemies.Select(enemy => enemy.drop),
            .. Sheet.temporaryCraftableItems.SelectMany(item => item.lootBoxOpen?.drops ?? []).Select(row => row.loot.drop),
        ];

        // That every enemy drops something is a rule of the content, which the catalog checks.
        Assert.Empty(
            from item in Sheet.permanentCraftableItems.Concat<CraftableItem>(Sheet.temporaryCraftableItems)
            from part in item.requirements
            where !found.Contains(part.material) || part.amount > part.material!.GetMaxAmount()
            select $"{item} needs {part.amount} {part.material}");
    }
}
