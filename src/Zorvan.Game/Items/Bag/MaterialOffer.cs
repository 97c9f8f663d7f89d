namespace Zorvan.Items;

/// <summary>A share of a material's capacity, for sale for jewels of soul.</summary>
public sealed record MaterialOffer(Drop material, double share, double basePrice)
{
    public double amount => Math.Floor(material.GetMaxAmount() * share);

    // Through single precision, so that a price a hair under a whole number is not rounded down past it.
    public double cost => Math.Floor((float)(basePrice * (1 + material.buyWithJewelsModifier / 100)));

    public bool isAffordable => PlayerInventory.instance.jewelsOfSoul >= cost;

    public static MaterialOffer[] For(Drop material) => [new(material, 0.25, 10), new(material, 0.5, 18), new(material, 1, 24)];

    /// <summary>All of it goes in, even past the capacity; but a bag that is full already takes nothing, and nothing is charged.</summary>
    public bool TryBuy()
    {
        if (!isAffordable || !material.CanBeBought)
            return false;
        PlayerInventory.instance.jewelsOfSoul -= cost;
        DropsManager.instance.AddDrop(
            (int)amount, material, isIdle: false, addQuestProgress: false, sound: false, dontDouble: true, surpassMaxLimit: true);
        return true;
    }
}
