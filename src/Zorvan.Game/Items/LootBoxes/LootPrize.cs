namespace Zorvan.Items;

/// <summary>What an opened box has paid, and the words that reveal it.</summary>
public sealed record LootPrize(Loot loot, double reward, string rewardString);
