namespace Zorvan.World;

/// <summary>Decides whether a coin turns out to be a gem.</summary>
public static class CollectableRoll
{
    public static Collectable Roll(bool forceCoin)
    {
        var (sheet, kinds) = (PlayerInventory.instance, Collectables.list);
        return forceCoin ? kinds.Coin
            : Hits(sheet.emeraldChance) ? kinds.Emerald
            : Hits(sheet.sapphireChance) ? kinds.Sapphire
            : Hits(sheet.rubyChance) ? kinds.Ruby
            : kinds.Coin;
    }

    // The bonuses only add to a gem that the player can already find.
    private static bool Hits(double chance)
    {
        var sheet = PlayerInventory.instance;
        var bonus = sheet.gemstoneAdditionalChance + (GameState.IsBonus() ? sheet.gemBonusStageAdditionalChance : 0);
        return chance > 0 && chance + bonus > Rng.Game.Percent();
    }
}
