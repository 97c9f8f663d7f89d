/*
 * Drives a running game through its shop by named clicks, then checks the levels, coins, upgrade
 * flags and badges that result. Shopping opens the shop with a given wallet, and OfferOnly narrows
 * the upgrades on sale to a few with known prices; both hold the hero still so that the sums come
 * out as computed. Prices and wallets live in the game's static instances, so they are set once a
 * game is running and before the click that depends on them.
 */
namespace Zorvan.Game.Tests;

public sealed class ShopTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void Bought_levels_and_the_bulk_amount_survive_a_restart()
    {
        using var game = Shopping(coins: 1_000);
        // One level and then a stack of ten make 11, so the restart has to bring back the sum of
        // two purchases as well as the selected stack.
        game.Click("Sword/Buy").Click("Stack 10").Click("Sword/Buy");

        game.Restart();

        Assert.Equal((11, 10), (Powers.list.Sword.level, ShopManager.instance.stackSelected));
        Assert.Equal(11 * Powers.list.Sword.currentBenefitPerLevel, Sheet.coinsPerSecond, 1e-9);
    }

    /// <summary>
    /// Prices start at 100 and grow by 1.15 a level, so n levels from zero cost 100 * (1.15^n - 1)
    /// / 0.15. Ten cost 2030.37, which 2031 coins cover and 2030 do not; six cost 875.37 and seven
    /// 1106.68, so Max buys six for 1000. With rounding on, a stack of 50 fills up to the next
    /// multiple: 73 goes to 100, and 50, already a multiple, takes a whole stack.
    /// </summary>
    [Theory]
    [InlineData("10", 0, 2031, false, 10)]
    [InlineData("10", 0, 2030, false, 0)]
    [InlineData("Max", 0, 1000, false, 6)]
    [InlineData("Max", 0, 100, false, 1)]
    [InlineData("Max", 0, 99, false, 0)]
    [InlineData("50", 73, 1e12, true, 100)]
    [InlineData("50", 50, 1e12, true, 100)]
    public void A_press_buys_the_selected_amount_or_nothing(string stack, int level, double coins, bool rounded, int expected)
    {
        using var game = Shopping(coins);
        Prefs.SetInt("Rounded Bulk Buy", rounded ? 1 : 0);
        (Powers.list.Sword.baseCost, Powers.list.Sword.benefitAmount) = (100, 0);

        game.WithLevel(Powers.list.Sword, level).Click($"Stack {stack}").Click("Sword/Buy");

        Assert.Equal(expected, Powers.list.Sword.level);
        // The price paid is the geometric sum from the old level to the new one, zero when nothing
        // was bought. The benefit was set to zero so that income from the levels cannot blur it.
        Assert.Equal(coins - 100 * (Math.Pow(1.15, expected) - Math.Pow(1.15, level)) / 0.15, Sheet.coins, 0.01);
    }

    [Fact]
    public void A_row_appears_when_the_record_comes_near_its_price_and_stays()
    {
        using var game = Shopping(coins: 5);
        Assert.False(game.CanClick("Armor/Buy"));

        Sheet.AddCoins(Powers.list.Armor.baseCost / 3);
        game.Frames(2);
        // Emptying the wallet shows that a row, once out, no longer depends on the coins at hand.
        Sheet.AddCoins(-Sheet.coins);
        game.Frames(2);

        Assert.True(game.CanClick("Armor/Buy"));
    }

    [Fact]
    public void Buy_all_takes_the_cheapest_first_and_never_a_quest_reward_that_is_not_claimed()
    {
        using var game = Shopping(coins: 150);
        var quest = Quests.list.HandStingers;
        // The reward costs 1 coin, so going by price alone would take it first. The next two cost
        // 50 + 60 = 110 of the 150 coins, and the 40 left do not reach 70.
        var offer = OfferOnly((quest.unlocksUpgrade!, 1), (Sheet.upgrades[0], 50), (Sheet.upgrades[1], 60), (Sheet.upgrades[2], 70));
        game.Owning(quest.bundleRequired!).Click("Upgrades Tab").Seconds(0.6);
        Assert.Contains("Quest reward", game.Texts(offer[0].Key));

        game.Click($"{offer[0].Key}/Buy").Click("Buy All");

        Assert.Equal([false, true, true, false], offer.Select(upgrade => upgrade.bought));
        Assert.Equal(40, Sheet.coins);
    }

    [Fact]
    public void An_upgrade_comes_into_sight_at_a_ten_thousandth_of_its_price_and_raises_the_badge()
    {
        using var game = TestGame.Running(coins: 99);
        var upgrade = OfferOnly((Upgrades.list.MegaBoost, 1_000_000))[0];
        game.Seconds(0.6).Click("Shop").Seconds(0.3).Click("Upgrades Tab");
        // The badge is fetched through the selected tab, so Upgrades has to be open here. Leaving
        // for Gear afterwards lets the badge rise for a tab that is out of view.
        var badge = UIManager.instance.shopMenu.selected!.badge;
        game.Click("Gear Tab");
        Assert.Equal((false, false), (UpgradesList.CheckRequirements(upgrade), badge.raised));

        // A ten-thousandth of 1,000,000 is 100: the 99 coins fell just short, and this one reaches
        // it.
        Sheet.AddCoins(1);
        game.Seconds(0.6);

        Assert.Equal((true, true), (UpgradesList.CheckRequirements(upgrade), badge.raised));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("es", false)]
    [InlineData("es", true)]
    [InlineData("pt-BR", false)]
    [InlineData("pt-BR", true)]
    public void Every_upgrade_fits_its_row_at_full_size(string language, bool portrait)
    {
        using var game = new TestGame();
        game.Device.ViewSize = portrait ? FakeDevice.Portrait : FakeDevice.Landscape;
        LocalizationSystem.ChooseLanguage(LocalizationSystem.GetLanguage(language));
        game.StartRunning(coins: 5);
        PlayerMovement.instance.forceIdle = true;
        game.Click("Shop").Seconds(0.4).Click("Upgrades Tab");
        var shrunk = new List<string>();
        foreach (var upgrade in Sheet.upgrades.Where(upgrade => !upgrade.paidUpgrade))
        {
            // A list long enough to scroll, as in play, so that the rows leave room for the scroll bar.
            var list = Scene.Active.FindBelow<UpgradesList>()!;
            list.scrollListData.Clear();
            list.scrollListData.AddRange(Enumerable.Repeat(upgrade, 12));
            list.Refresh();
            // A text fails if it runs out of its box or was scaled below its style's size to fit.
            // Keys are gathered so that one failure names the whole set.
            if (list.Entity.AllBelow<Label>().Any(label => label.Overflows || label.FittedScale < label.Style.Scale))
                shrunk.Add(upgrade.Key);
        }

        Assert.Empty(shrunk);
    }

    /// <summary>With the hero held still, so that nothing but the test changes the wallet.</summary>
    private static TestGame Shopping(double coins)
    {
        var game = TestGame.Running(coins);
        PlayerMovement.instance.forceIdle = true;
        game.Click("Shop").Seconds(0.4);
        return game;
    }

    /// <summary>
    /// Disabling comes first because the second loop switches the offered upgrades back on.
    /// Clearing their requirements and special flags keeps unrelated conditions from hiding them.
    /// The result follows the order of the arguments, so tests can index it.
    /// </summary>
    private static Upgrade[] OfferOnly(params (Upgrade Upgrade, double Cost)[] offer)
    {
        PlayerMovement.instance.forceIdle = true;
        foreach (var upgrade in Sheet.upgrades)
            upgrade.disabled = true;
        foreach (var (upgrade, cost) in offer)
        {
            (upgrade.cost, upgrade.disabled, upgrade.isSpecialUnlock, upgrade.paidUpgrade) = (cost, false, false, false);
            (upgrade.powersRequired, upgrade.upgradesRequired, upgrade.ascensionSkillsRequired) = ([], [], []);
        }
        return [.. offer.Select(item => item.Upgrade)];
    }
}
