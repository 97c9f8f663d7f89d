namespace Zorvan.Stages;

/// <summary>What a designer tunes of the chest hunt: the board, its chests' worth and the armory items it may give.</summary>
public sealed class ChestHuntSettings : Asset
{
    /// <summary>The most chests that the board lays out in a window of any shape.</summary>
    public const int MaxChests = 32;

    public int chestAmount = 24;
    public int mimicsAmount = 3;
    public int lowestMultiplier = 2;
    public int highestMutliplier = 4;

    /// <summary>Souls of one points chest, in units of the average enemy's souls.</summary>
    public int baseSoulsMultiplier = 72;

    /// <summary>The range of the number of collectable rolls of a coin chest.</summary>
    public double minCoinsRange = 15, maxCoinsRange = 30;

    /// <summary>What the hunt's armory chests may contain; any armory item when empty.</summary>
    public WeaponItem[] itemDrops = [];

    public override IEnumerable<string> Mistakes()
    {
        // One chest more than the mimics is kept for the saver that a skill adds.
        if (chestAmount is < 1 or > MaxChests)
            yield return $"chestAmount must lie between 1 and {MaxChests}";
        if (mimicsAmount < 0 || mimicsAmount + 1 > chestAmount)
            yield return "mimicsAmount must leave a chest for the saver";
        if (lowestMultiplier < 1 || lowestMultiplier > highestMutliplier)
            yield return "lowestMultiplier must be at least 1 and at most highestMutliplier";
        if (minCoinsRange < 0 || minCoinsRange > maxCoinsRange)
            yield return "minCoinsRange must be at least 0 and at most maxCoinsRange";
        if (baseSoulsMultiplier < 0)
            yield return "baseSoulsMultiplier must not be negative";
    }
}
