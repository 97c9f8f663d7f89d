/*
 * Plays the armory through its real interface: items are found, dragged between grid and equipment
 * bar, broken, taken from chests and read back from the save. WeaponsManager.instance holds the
 * items, and a test compares their slots, where -1 stands for the bar and other numbers for a grid
 * cell. Slots of key items are numbered apart from those of ordinary weapons. Tests that click or
 * drag first open the screen they need and let time pass for popups, while restarts show that a
 * result was saved and not just displayed.
 */
namespace Zorvan.Game.Tests;

public class ArmoryTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static WeaponsManager Armory => WeaponsManager.instance;

    // Before each drag: a sword on the bar, another sword in cell 1 and a shield in cell 2.
    [Theory]
    [InlineData("Cell 1", "Cell 9", -1, 9, 2)]
    [InlineData("Cell 1", "Cell 2", -1, 2, 1)]
    [InlineData("Cell 1", "Bar/Sword", 1, -1, 2)]
    [InlineData("Cell 2", "Bar/Shield", -1, 1, -1)]
    [InlineData("Cell 2", "Bar/Axe", -1, 1, 2)]
    [InlineData("Cell 2", "Bar/Sword", -1, 1, 2)]
    [InlineData("Bar/Sword", "Cell 5", 5, 1, 2)]
    [InlineData("Bar/Sword", "Cell 1", 1, -1, 2)]
    [InlineData("Bar/Sword", "Cell 2", -1, 1, 2)]
    [InlineData("Bar/Sword", "Bar/Shield", -1, 1, 2)]
    public void Items_go_where_they_are_dragged_if_they_belong_there_and_stay_after_a_restart(string from, string to, params int[] slots)
    {
        using var game = TestGame.Running();
        // Finds fill the grid from cell 0 in this order, and the expected slots follow the same
        // order: Emberbrand, Rimefang, Sunwall.
        Array.ForEach(["Emberbrand", "Rimefang", "Sunwall"], key => TestGame.FindWeapon(key));

        game.OpenArmory().Drag("Cell 0", "Bar/Sword").Drag(from, to);
        game.Restart();

        // Dropping a sword on the other sword swaps them, so Cell 1 to Bar/Sword gives 1, -1, 2.
        // Bar/Sword to Cell 2 changes nothing, because the shield there can't take the sword's
        // place on the bar.
        Assert.Equal(slots, Armory.currentItems.Select(owned => owned.slot));
    }

    [Fact]
    public void A_key_item_takes_the_bar_only_if_the_grid_has_room_for_what_was_there_and_is_never_broken()
    {
        using var game = TestGame.Running();
        var sword = TestGame.FindWeapon("Emberbrand");
        Armory.Move(sword, new ArmoryPlace.Bar(Powers.list.Sword));
        // The sword is moved to the bar first, so the shields fill every cell and leave it no
        // place to return to.
        while (Armory.HasFreeSlot())
            TestGame.FindWeapon("Sunwall");
        Armory.UnlockKeyItem(KeyArmoryItems.list.BatBow);
        // Unlocking a second time must not add a second bow, which Assert.Single checks.
        Armory.UnlockKeyItem(KeyArmoryItems.list.BatBow);
        var bow = Assert.Single(Armory.currentKeyItems);

        // Cell 0 is the bow's once the key items are showing. The full grid brings up a popup
        // instead of a swap, and after it is dismissed both items are where they were.
        game.OpenArmory().Click("Key Items").Drag("Cell 0", "Bar/Sword").Seconds(0.4).Click("Popup/Cancel").Seconds(0.4);
        Assert.Equal((-1, 0), (sword.slot, bow.slot));

        // Cell 4 becomes the one free cell, so the sword has to land there when the bow pushes it
        // off the bar.
        Armory.currentItems.RemoveAll(owned => owned.slot == 4);
        // The last two drags try to break the bow and to put it among the ordinary weapons;
        // neither may move it or open a popup.
        game.Drag("Cell 0", "Bar/Sword").Click("Key Items").Drag("Bar/Sword", "Breaker").Drag("Bar/Sword", "Cell 4").Seconds(0.4);
        Assert.Equal((4, -1, false), (sword.slot, bow.slot, UIManager.instance.AnyPopupVisible()));

        // Clicking the sword and confirming equips it again, which sends the bow back to slot 0 of
        // the key items.
        game.Click("Cell 4").Seconds(0.4).Click("Popup/Confirm");
        Assert.Equal((-1, 0), (sword.slot, bow.slot));
    }

    [Fact]
    public void An_equipped_item_counts_from_the_purchase_that_meets_its_requirement()
    {
        using var game = TestGame.Running(coins: 1e12);
        TestGame.Weapon("Emberbrand").permanentOptions = [new(Benefits.list.IncreaseDropChance, 10)];
        var sword = TestGame.FindWeapon("Emberbrand", level: 2, excellent: true);
        // One level short of the requirement, so that a single purchase in the shop meets it.
        game.WithLevel(Powers.list.Sword, (int)sword.GetLevelRequirement(0) - 1);
        var before = Sheet.dropChance;

        Armory.Move(sword, new ArmoryPlace.Bar(Powers.list.Sword));
        // The item is on the bar already, but its option must not count yet.
        Assert.Equal(before, Sheet.dropChance);

        game.Seconds(0.6).Click("Shop").Seconds(0.4).Click("Sword/Buy");
        // The option of 10 is worth 37.5 on an excellent item at +2, which is 3.75 times its plain
        // value.
        Assert.Equal(before + 37.5, Sheet.dropChance);
        Assert.True(game.Speakers.Heard("sounds/Item Equipped"));
        Assert.Contains("Excellent Emberbrand +2", game.Texts("Sword"));
    }

    [Theory]
    [InlineData(6, true, 0)]
    [InlineData(8, false, 0)]
    [InlineData(8, true, 2 * WeaponsManager.divinitiesUpgradeCost + 13 * WeaponsManager.divinitiesCostIncrementPerLevel)]
    public void Breaking_asks_first_and_refunds_the_smithys_points_to_a_dismantler(int level, bool dismantler, double refund)
    {
        // At level 6 there is nothing to refund even for a dismantler. Level 8 gives back two
        // upgrades: twice the base cost plus 13 increments, which fits 6 for the step from level 6
        // and 7 for the step from level 7.
        using var game = TestGame.Running().Owning(dismantler ? [AscensionSkills.list.Dismantler] : []);
        TestGame.FindWeapon("Emberbrand", level);

        game.OpenArmory().Drag("Cell 0", "Breaker").Seconds(0.4).Click("Popup/Cancel").Seconds(0.4);
        Assert.Single(Armory.currentItems);
        Assert.True(game.Speakers.Heard("sounds/Item Button Break Shake"));

        game.Drag("Cell 0", "Breaker").Seconds(0.4).Click("Popup/Confirm");
        // The restart comes before the check, so the loss of the item, the count and the refund
        // must all have reached the save.
        game.Restart();
        Assert.Equal((0, 1, refund), (Armory.currentItems.Count, Sheet.weaponsBroken, Sheet.divinityPoints));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_gives_its_item_once_unless_the_grid_is_full(bool full)
    {
        using var game = TestGame.Running();
        while (full && Armory.HasFreeSlot())
            TestGame.FindWeapon("Sunwall");
        // Limiting the chest to an excellent Rimefang makes its gift easy to tell from the shields
        // that fill the grid.
        var chest = MapController.instance.SpawnArmoryChest();
        (chest.mayContain, chest.forceExcellent) = ([TestGame.Weapon("Rimefang")], true);

        game.Until(() => chest.opened);
        game.Seconds(1);

        // A full grid doesn't keep the chest shut: it opens with the bad sound and the item is not
        // given.
        Assert.Equal(full ? 0 : 1, Armory.currentItems.Count(owned => owned is { item.Key: "Rimefang", isExcellent: true }));
        Assert.Equal(!full, game.Texts().Any(text => text.StartsWith("Excellent Rimefang")));
        Assert.Equal(full, game.Speakers.Heard("sounds/Chest Open Bad"));
    }

    [Fact]
    public void Options_come_back_from_the_save_and_a_record_of_an_unknown_item_stays_in_it()
    {
        const string Stranger = """{"itemID":"gone","currentLevel":4,"isExcellent":true,"currentBenefits":["x"],"slot":0}""";
        // Written by a later version, which has brought the layout up to date already.
        using var game = TestGame.Running(save: () =>
        {
            // With two dollar signs only the doubled braces insert a value, so the single ones
            // stay as JSON.
            SaveManager.SetString(WeaponsManager.InventoryKey, $$"""{"list":[{{Stranger}}]}""");
            SaveManager.SetInt("Armory Equipment Bar Fix", 1);
        });
        Assert.Empty(Armory.currentItems);

        game.Grant(new(Benefits.list.IncreaseArmoryOptionsChance, 100));
        // The keys are copied out before the restart, so the comparison is with what was rolled
        // and not with objects that the reload might share.
        var options = Armory.GenerateRandomWeapon([TestGame.Weapon("Emberbrand")], forceExcellent: false)!.currentOptions.ConvertAll(one => one.benefit!.Key);
        game.Restart();

        // With several options the next check covers their order too.
        Assert.True(options.Count > 1);
        Assert.Equal(options, Assert.Single(Armory.currentItems).currentOptions.Select(one => one.benefit!.Key));
        // The inventory has been written anew with the Emberbrand in it, and the unknown record
        // must still be there character for character.
        Assert.Contains(Stranger, SaveManager.GetString(WeaponsManager.InventoryKey));
    }

    [Theory]
    [InlineData("""{"list":[{"item""")]
    [InlineData("""{"items":[1,2]}""")]
    public void An_unreadable_inventory_is_logged_and_kept_aside(string damaged)
    {
        using var game = TestGame.Running();
        // One case breaks off in the middle of a name, the other is valid JSON with numbers where
        // records belong. The text is planted while the game runs and is read at the restart.
        SaveManager.SetString(WeaponsManager.InventoryKey, damaged);

        Assert.Single(game.Logged(() => game.Restart()), line => line.Contains("can't be read"));
        // A find after the failed load changes the inventory, and the damaged text must survive
        // that under its own key.
        TestGame.FindWeapon("Sunwall");

        Assert.Equal(damaged, SaveManager.GetString("Weapon Inventory Unreadable"));
    }
}
