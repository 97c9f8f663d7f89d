namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>The smith's selector over her corner of the village: the items on the bar first, then the grid.</summary>
    private static Moment Smithy => new("smithy", game => AtTheSmithy(game));

    /// <summary>An excellent +12 item on the anvil, whose step takes three materials, two of which are short.</summary>
    private static Moment SmithyUpgrade => new("smithy-upgrade", game =>
    {
        AtTheSmithy(game).Click("Smithy Popup/Entry 6").Seconds(0.4);
        game.Click("Smithy Popup/Upgrade").Seconds(0.25);
    });

    /// <summary>Hammelia at work on an item that she has just improved, beside her burning forge.</summary>
    private static Moment SmithyForging => new("smithy-forging", game =>
    {
        AtTheSmithy(game).Click("Smithy Popup/Entry 1").Seconds(0.4);
        game.Click("Smithy Popup/Upgrade").Seconds(1.35);
    });

    /// <summary>The blacksmith's corner while she is away: a cold forge and her note.</summary>
    private static Moment SmithyAway => new("smithy-away", game => Visit(game, () => Maps.list.Village, new(41, -2)));

    private static TestGame AtTheSmithy(TestGame game)
    {
        game.StartRunning(coins: 12_400).Owning(CraftableItems.list.Armory, CraftableItems.list.HammeliasHammer);
        game.WithLevel(Powers.list.Sword, 200).WithLevel(Powers.list.Shield, 200);
        int[] levels = [3, 6, 9, 0, 12, 7, 1, 14];
        var items = PlayerInventory.instance.weaponItems;
        var found = levels.Select((level, i) => TestGame.FindWeapon(items[i * 5 % items.Length].Key, level, excellent: i == 4)).ToList();
        foreach (var owned in found.Take(2))
            WeaponsManager.instance.Move(owned, new ArmoryPlace.Bar(owned.item.forEquipment));
        PlayerInventory.instance.divinityPoints = 120;
        game.Holding(Drops.list.SpiritBoost, 9).Holding(Drops.list.DragonScale, 2);
        Enter(game, Maps.list.Village, new(41.2, -2));
        PopupSmithy.instance.Show(StationaryMapManager.instance.Thing("Hammelia")!.Get<Hammelia>());
        game.Seconds(0.5);
        return game;
    }
}
