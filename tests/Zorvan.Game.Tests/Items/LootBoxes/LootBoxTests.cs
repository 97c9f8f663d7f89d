/*
 * Checks loot boxes at two levels: through the bag and the popup, where opening one interrupts the
 * run, and directly through Box.Open and Box.RowAt, where the choice of row and the payment are
 * decided. Tests that need a certain prize replace Box.drops with a table of their own once the
 * game runs, and a table of one row takes luck out of the draw. The others use the table that the
 * game comes with.
 */
namespace Zorvan.Game.Tests;

public sealed class LootBoxTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static TemporaryCraftableItem Egg => CraftableItems.list.CrackDragonEgg;

    /// <summary>
    /// Goes through the current item at each use, so a table assigned to Box.drops belongs to the
    /// running game.
    /// </summary>
    private static LootBox Box => Egg.lootBoxOpen!;

    /// <summary>
    /// Left alone, the box can be closed after about 3 seconds; with Escape, within 0.8.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5, 3.5)]
    [InlineData(true, 0, 0.8)]
    public void A_box_pays_first_and_holds_the_run_until_it_is_closed(bool skip, double soonest, double latest)
    {
        using var game = TestGame.Running();
        // A chance of 100 and equal bounds make the prize exactly 3 jewels.
        Box.drops = [new() { loot = Loots.list.JewelOfSoul, chance = 100, minDrop = 3, maxDrop = 3 }];
        var jewels = Sheet.jewelsOfSoul;
        game.Owning(CraftableItems.list.TemporaryHammer).HoldingMaterialsFor(Egg, crafts: 2).OpenBag("Temporary");

        game.Click("CrackDragonEgg/Craft").Frames(2);
        // Two frames after the click the jewels are already on the sheet, long before the box can
        // be closed, so the prize doesn't depend on the player watching to the end.
        Assert.Equal((jewels + 3, GameStates.Cutscene), (Sheet.jewelsOfSoul, GameState.current));
        // Materials for a second egg are held, so it is the open box that refuses this craft. Once
        // it is closed, the button works again.
        Assert.False(Egg.TryCraft());
        if (skip)
            game.Press(Key.Escape);

        Assert.InRange(game.Until(() => game.CanClick("Loot Box/Close")), soonest, latest);
        Assert.Contains(LootBoxManager.instance.currentLoot!.rewardString, game.Texts("Loot Box"));
        game.Click("Loot Box/Close").Seconds(0.6);
        Assert.Equal((GameStates.RunnerMode, false), (GameState.current, PlayerMovement.instance.forceIdle));
        Assert.True(game.CanClick("CrackDragonEgg/Craft"));
    }

    [Fact]
    public void The_first_box_takes_the_first_row_and_reloading_changes_no_prize()
    {
        using var game = TestGame.Running();
        // This save is the point that the restart after the crash goes back to; the 20 boxes
        // opened after it must then give the same prizes again.
        SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);

        var first = OpenMany();
        game.CrashAndRestart();

        Assert.Equal(Box.drops[0].loot.Key, first[0].Loot);
        // Without some variety among the prizes, the comparison of the two lists would prove
        // little.
        Assert.True(first.Distinct().Count() > 3);
        Assert.Equal(first, OpenMany());

        // What coins come to depends on the income of the moment.
        static List<(string Loot, double Amount)> OpenMany() =>
        [
            .. Enumerable.Range(0, 20).Select(_ => Box.Open())
                .Select(prize => (prize.loot.Key, prize.loot == Loots.list.Coins ? 0 : prize.reward)),
        ];
    }

    [Theory]
    [InlineData("Souls")]
    [InlineData("DivinityPoint")]
    [InlineData("DragonScale")]
    public void A_prize_that_is_of_no_use_yet_turns_into_coins(string key)
    {
        using var game = TestGame.Running();
        Box.drops = [Box.drops.Single(row => row.loot.Key == key)];
        // A full stock makes the scale useless as a prize; the other two keys are useless because
        // their upgrades or skill aren't owned yet.
        game.Holding(Drops.list.DragonScale, Drops.list.DragonScale.maxAmount);

        var consolation = Box.Open();
        Assert.Equal(Loots.list.Coins, consolation.loot);
        Assert.InRange(Sheet.coins, 750, 1499);

        // Lifts the obstacle of all three keys at once, so the same box now pays its own prize.
        game.Holding(Drops.list.DragonScale, 0).Owning(Upgrades.list.SoulsFlask, Upgrades.list.SoulGatherer, AscensionSkills.list.Divinities);
        var prize = Box.Open();
        Assert.Equal(key, prize.loot.Key);
        // One row is drawn and the other two balances are at zero, so the sum equals the prize
        // whichever key is tested.
        Assert.Equal(prize.reward, ZorvanPoints.pre + Sheet.divinityPoints + Drops.list.DragonScale.amount);
    }

    [Fact]
    public void A_material_prize_tells_what_was_drawn_and_fills_the_bag_no_further_than_its_cap()
    {
        using var game = TestGame.Running();
        var scale = Drops.list.DragonScale;
        var row = Box.drops.Single(row => row.loot.drop == scale);
        (row.chance, row.minDrop, row.maxDrop, Box.drops) = (100, 5, 5, [row]);
        // Room for 2 more: of the 5 drawn only 2 fit, yet the prize still reports 5.
        game.Holding(scale, scale.maxAmount - 2);

        var prize = Box.Open();

        Assert.Equal((5, $"+5 {scale.localizedName}"), (prize.reward, prize.rewardString));
        Assert.Equal(scale.maxAmount, scale.amount);
    }

    /// <summary>
    /// The running sums of the chances are 33.333, 66.666 and 99.999. A draw of 33 falls in the
    /// first row and 34 in the second; 100 lies beyond the last sum and still gets the last row,
    /// and -1 gets the first.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(33, 0)]
    [InlineData(34, 1)]
    [InlineData(100, 2)]
    public void Every_draw_finds_a_row_even_when_the_chances_fall_just_short(int draw, int row)
    {
        using var game = TestGame.Running();
        // Three separate objects with equal contents, so that comparing by reference can tell
        // which row was chosen.
        Box.drops = [.. Enumerable.Range(0, 3).Select(_ => new LootBoxDropWithChance { loot = Loots.list.Coins, chance = 33.333 })];

        Assert.Same(Box.drops[row], Box.RowAt(draw));
    }
}
