/*
 * Covers the smithy: the price of a step, the list of weapons to choose from, and what the upgrade
 * button does when the player can or can't pay. The price is checked directly through
 * PopupSmithy.Price; the other tests place weapons with FindWeapon, show the popup through Open
 * and click its entries. Entry 0 is the weapon on the bar and the grid follows, so the number of
 * an entry is one more than that of its cell. With nothing on the bar, as in the payment tests,
 * the weapon is still reached through entry 0.
 */
namespace Zorvan.Game.Tests;

public sealed class SmithyTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static PopupSmithy Smithy => PopupSmithy.instance;

    /// <summary>
    /// The points are upgradeCost + costIncrement * level: at level 6, 10 + 5 * 6 = 40. Each
    /// material joins at its threshold and stays with the same amount from then on, ahead of the
    /// points, which come last.
    /// </summary>
    [Fact]
    public void A_step_costs_points_that_grow_with_the_level_and_a_material_more_from_six_nine_and_twelve()
    {
        using var game = TestGame.Running();
        // A row with a null material stands for the points.
        var (spirit, scale, feather) = (Drops.list.SpiritBoost, Drops.list.DragonScale, Drops.list.SimurghFeather);
        (int Level, (Drop? Material, int Amount)[] Rows)[] table =
        [
            (5, [(null, 35)]),
            (6, [(spirit, 4), (null, 40)]),
            (9, [(spirit, 4), (scale, 4), (null, 55)]),
            (12, [(spirit, 4), (scale, 4), (feather, 3), (null, 70)]),
            (13, [(spirit, 4), (scale, 4), (feather, 3), (null, 75)]),
        ];

        foreach (var (level, rows) in table)
        {
            var price = PopupSmithy.Price(level, upgradeCost: 10, costIncrement: 5);
            Assert.Equal(rows, price.Select(row => (row.material, row.amount)));
            // The flag for points must be set on exactly those rows that have no material.
            Assert.Equal(rows.Select(row => row.Material is null), price.Select(row => row.divinityPoints));
        }
    }

    [Fact]
    public void The_selector_lists_the_bar_first_then_every_cell_of_the_grid_and_an_empty_cell_does_nothing()
    {
        using var game = TestGame.Running();
        var found = new[] { "Emberbrand", "Rimefang", "Sunwall", "Emberbrand" }.Select(key => TestGame.FindWeapon(key)).ToArray();
        // Moving the third weapon to the bar leaves cell 2 of the grid empty, between two that are
        // filled.
        WeaponsManager.instance.Move(found[2], new ArmoryPlace.Bar(found[2].item.forEquipment));
        // The key item must not show up in the selector: the expected list below has no place for
        // it.
        WeaponsManager.instance.UnlockKeyItem(KeyArmoryItems.list.BatBow);
        Open(game);

        WeaponItemInventory?[] cells = [.. Enumerable.Range(0, WeaponsManager.GetMaxSlots()).Select(cell => cell switch { 0 => found[0], 1 => found[1], 3 => found[3], _ => null })];
        Assert.Equal([found[2], .. cells], Smithy.Entries.Select(entry => entry.itemInventory));

        // Entry 3 is cell 2, the empty one, so no upgrade view may open.
        game.Click("Smithy Popup/Entry 3").Seconds(0.3);
        Assert.Null(game.Find("Smithy Popup/Upgrade"));
        game.Click("Smithy Popup/Entry 0").Seconds(0.3);
        Assert.Equal(found[2], Smithy.itemSelected);
        Assert.Contains(found[2].item.localizedName, Smithy.title.Text);
        // Forgets the sounds of the earlier clicks, so the one heard next belongs to the Back
        // button.
        game.Speakers.Played.Clear();
        game.Click("Smithy Popup/Back").Seconds(0.3);
        Assert.True(game.Speakers.Heard("sounds/Menu Move"));
        Assert.Null(game.Find("Smithy Popup/Upgrade"));
        Assert.Equal(1 + WeaponsManager.GetMaxSlots(), Smithy.Entries.Count());
    }

    // Divinity points that an active divinity holds in reserve can't pay, however large the balance.
    [Theory]
    [InlineData(false, new[] { true, false, true, false })]
    [InlineData(true, new[] { false, false, false, true })]
    public void A_step_that_falls_short_blinks_every_short_row_beeps_and_spends_nothing(bool pointsReserved, bool[] shortRows)
    {
        // The rows run spirit, scale, feather, points, in the same order as the expected flags.
        using var game = TestGame.Running();
        game.Owning(AscensionSkills.list.Divinities);
        var item = TestGame.FindWeapon("Emberbrand", level: 12);
        // This weapon starts at 2 points and adds 1 for each level, which makes 14 at level 12.
        var price = 2 + 12;
        if (pointsReserved)
        {
            game.Owning(Divinities.list.GoldenAccuracy);
            // After the reserve 13 points are free, one too few, while the materials are exactly
            // enough: only the last row is short.
            Sheet.divinityPoints = Divinities.list.GoldenAccuracy.cost + price - 1;
            game.Holding(Drops.list.SpiritBoost, 4).Holding(Drops.list.DragonScale, 4).Holding(Drops.list.SimurghFeather, 3);
        }
        else
        {
            Sheet.divinityPoints = 1000;
            // One spirit too few and no feathers, with points in plenty: the first and third rows
            // are short.
            game.Holding(Drops.list.SpiritBoost, 3).Holding(Drops.list.DragonScale, 4).Holding(Drops.list.SimurghFeather, 0);
        }
        // The balance as a whole covers the price in both cases, so a check that ignored the
        // reserve would let the step through.
        Assert.True(Sheet.divinityPoints >= price);
        var before = (Sheet.divinityPoints, Drops.list.SpiritBoost.amount, Drops.list.DragonScale.amount);
        Open(game).Click("Smithy Popup/Entry 0").Seconds(0.3);

        game.Click("Smithy Popup/Upgrade");
        var seen = Smithy.RequirementObjects.Select(_ => new HashSet<Color>()).ToArray();
        // Colours are read before each frame advances, so the first sample is taken right after
        // the click. A short row must show both white and red, the others nothing but white.
        for (var frame = 0; frame < 36; frame++)
        {
            foreach (var (row, colors) in Smithy.RequirementObjects.Zip(seen))
                colors.Add(row.Entity.FindBelow<Label>()!.Color);
            game.Frames();
        }

        Assert.Equal(shortRows, seen.Select(colors => colors.SetEquals([Colors.white, Colors.red])));
        Assert.All(seen.Where((_, row) => !shortRows[row]), colors => Assert.Equal([Colors.white], colors));
        Assert.True(game.Speakers.Heard("sounds/Error Beep"));
        Assert.Equal((12, before), (item.currentLevel, (Sheet.divinityPoints, Drops.list.SpiritBoost.amount, Drops.list.DragonScale.amount)));
        Assert.True(Smithy.IsVisible());
    }

    /// <summary>
    /// The step from level 6 costs 2 + 6 = 8 points and 4 spirits, leaving 92 and 6. A second step
    /// would cost 9 and 4, which could be paid, so only the closing popup stands in its way.
    /// </summary>
    [Fact]
    public void A_second_click_while_the_smithy_closes_neither_pays_nor_raises_again()
    {
        using var game = TestGame.Running();
        var item = TestGame.FindWeapon("Emberbrand", level: 6);
        Sheet.divinityPoints = 100;
        game.Holding(Drops.list.SpiritBoost, 10);
        Open(game).Click("Smithy Popup/Entry 0").Seconds(0.3);

        // The pointer can't reach a popup that is closing, but a press of its button still can.
        var upgrade = game.Find("Smithy Popup/Upgrade")!.Get<Button>();
        game.Click(upgrade.Entity);
        upgrade.Press();
        game.Seconds(0.5);

        Assert.Equal((7, 92.0, 6.0), (item.currentLevel, Sheet.divinityPoints, Drops.list.SpiritBoost.amount));
        Assert.False(Smithy.IsVisible());
        // The restart shows that the new level and the payment were saved together.
        game.Restart();
        Assert.Equal((7, 92.0), (WeaponsManager.instance.currentItems.Single().currentLevel, Sheet.divinityPoints));
    }

    /// <summary>
    /// Waits until the popup has had time to open, since the clicks that follow need its entries in
    /// place, and returns the engine so that they can be chained.
    /// </summary>
    private static TestEngine Open(TestGame game)
    {
        Smithy.Show();
        return game.Seconds(0.4);
    }
}
