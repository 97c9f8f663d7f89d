namespace Zorvan.Items;

/// <summary>A material that enemies drop and crafting uses up.</summary>
public sealed partial class Drop : NamedObject
{
    public required Sprite icon;

    /// <summary>The capacity before bonuses; 0 for no cap.</summary>
    public double maxAmount;

    public bool cantBeBoughtWithJewels;
    public bool isDropFromGiants;

    /// <summary>Percent added to its price in jewels of soul.</summary>
    public double buyWithJewelsModifier;

    /// <summary>Never found yet.</summary>
    public bool locked { get; set; }

    public double amount { get; private set; }

    public override void Init()
    {
        base.Init();
        locked = SaveManager.GetString(id) == "";
        amount = Saved.Amount(id);
    }
}
