/*
 * Draws, pays and describes one prize. Open replays the generator of the saved seed up to this
 * box, finds the row with RowAt, draws a quantity and hands both to Pay, which credits the player
 * and returns the amount with its text. What moves the sequence on is Sheet.lootBoxesOpened, a
 * count shared by all boxes, so it has to rise by one with each opening.
 */
using static Zorvan.Core.AbbreviationUtility;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>A table of prizes. What it gives follows from the save's seed and the count of boxes opened, so reloading changes nothing.</summary>
public sealed class LootBox : Asset
{
    /// <summary>
    /// Counted in pick-ups, not in coins: PayCoins rolls a collectable for each.
    /// </summary>
    private const int FewestConsolationCoins = 750, MostConsolationCoins = 1499;

    public required Sprite icon;

    /// <summary>The first box of a save always gives the first row.</summary>
    public required LootBoxDropWithChance[] drops;

    /// <summary>What an armory chest from this box may contain.</summary>
    public WeaponItem[] chestDrops = [];

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>Draws a prize, pays it and counts the box.</summary>
    public LootPrize Open()
    {
        var random = LootBoxManager.instance.GetRandom();
        var index = -1;
        // The generator starts afresh from the seed, so one draw is made for each box opened
        // before and the last one counts. With none opened the index stays -1, which RowAt answers
        // with the first row; after three, the third draw from 0 to 100 decides. The quantity is
        // then drawn from the same generator, so adding or moving a draw changes the prizes.
        for (var i = 0; i < Sheet.lootBoxesOpened; i++)
            index = random.Integer(0, 101);

        var row = RowAt(index);
        var quantity = random.Integer(row.minDrop, row.maxDrop + 1);
        var prize = row.loot.CanBeTaken()
            ? Pay(row.loot, quantity)
            : Pay(Loots.list.Coins, random.Integer(FewestConsolationCoins, MostConsolationCoins + 1));
        Sheet.lootBoxesOpened++;
        return prize;
    }

    /// <summary>The last row also takes whatever rounding leaves between the sum of the chances and 100.</summary>
    public LootBoxDropWithChance RowAt(int index)
    {
        // Adds up the chances in table order and stops at the first row whose running sum reaches
        // the index. With chances of 50, 30 and 20, index 50 still gives the first row, 51 to 80
        // the second and 81 to 100 the third.
        var sum = 0.0;
        return Array.Find(drops, row => (sum += row.chance) >= index) ?? drops[^1];
    }

    public override IEnumerable<string> Mistakes()
    {
        if (Math.Abs(drops.Sum(row => row.chance) - 100) > 0.01)
            yield return "the chances have to add up to 100";
        // Keeps the range that Open draws the quantity from from being empty.
        if (drops.Any(row => row.minDrop < 1 || row.maxDrop < row.minDrop))
            yield return "minDrop has to be at least 1, and maxDrop at least minDrop";
    }

    private LootPrize Pay(Loot loot, int quantity)
    {
        // A loot with a drop is a material and is matched first; the others are told apart by Key.
        // A new kind needs its own case here, since an unknown key pays nothing and returns an
        // empty text.
        var (reward, text) = loot switch
        {
            { drop: { } material } => PayMaterial(material, quantity),
            { Key: nameof(Loots.Coins) } => PayCoins(quantity),
            { Key: nameof(Loots.Souls) } => PaySouls(quantity),
            { Key: nameof(Loots.DivinityPoint) } => PayDivinityPoints(quantity),
            { Key: nameof(Loots.JewelOfSoul) } => PayJewels(quantity),
            { Key: nameof(Loots.ArmoryChestOfDefense) } => PlaceChest(quantity),
            _ => (0, ""),
        };
        return new(loot, reward, text);
    }

    private (double, string) PlaceChest(int quantity)
    {
        MapController.instance.SpawnArmoryChest().mayContain = chestDrops;
        return (quantity, GetLocalizedValue("loot_box_amory_chest_of_defense"));
    }

    /// <summary>Tells what was drawn, though the bag takes no more than its capacity.</summary>
    private static (double, string) PayMaterial(Drop material, int quantity)
    {
        DropsManager.instance.AddDrop(quantity, material, isIdle: false, addQuestProgress: false, sound: false, dontDouble: true, surpassMaxLimit: false);
        return (quantity, $"+{AbbreviateNumber(quantity)} {material.localizedName}");
    }

    private static (double, string) PayCoins(int pickUps)
    {
        // Each pick-up is rolled by itself and the sum is multiplied by the coin value: rolls of
        // 1, 1 and 5 at a coin value of 2 pay 14.
        var coins = Enumerable.Range(0, pickUps).Sum(_ => CollectableRoll.Roll(forceCoin: false).rewardAmount) * Sheet.GetCoinValue();
        Sheet.AddCoins(coins);
        return (coins, Format("loot_box_coins", AbbreviateNumber(coins)));
    }

    private static (double, string) PaySouls(int kills)
    {
        // A kill is worth the average of the enemies on the current stage of the selected map. The
        // bonuses are applied here, hence withBonus: false below. When AddSouls returns a positive
        // number, the prize is told as those points instead of as souls.
        var perKill = Utils.GetAverageSoulsFromEnemiesList(MapController.instance.selectedMap.currentStageEnemies);
        var souls = ZorvanPoints.SoulsBonus(ZorvanPoints.CommonSoulsBonuses(perKill * kills));
        return PlayerInventory.AddSouls(souls, withBonus: false) is > 0 and var points
            ? (points, Format("loot_box_zorvan_points", AbbreviateNumber(points)))
            : (souls, Format("loot_box_souls", AbbreviateNumber(souls)));
    }

    private static (double, string) PayDivinityPoints(int points)
    {
        Sheet.divinityPoints += points;
        return (points, Format("loot_box_divinity_points", AbbreviateNumber(points)));
    }

    private static (double, string) PayJewels(int jewels)
    {
        Sheet.jewelsOfSoul += jewels;
        Sheet.jewelsOfSoulEarned += jewels;
        return (jewels, jewels == 1 ? GetLocalizedValue("loot_box_jewel_of_soul") : Format("loot_box_jewels_of_soul", jewels));
    }
}
