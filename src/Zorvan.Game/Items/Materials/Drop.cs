namespace Zorvan.Items;

/// <summary>A material that enemies drop and crafting uses up.</summary>
public sealed class Drop : NamedObject
{
    private const double Uncapped = 999_999_999;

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

    public bool IsFull => amount >= GetMaxAmount();

    public bool CanBeBought => !cantBeBoughtWithJewels && !isDropFromGiants && !IsFull;

    /// <summary>Its picture as rich text.</summary>
    public string InlineIcon => $"<sprite name=\"{name}\">";

    public override void Init()
    {
        base.Init();
        locked = SaveManager.GetString(id) == "";
        amount = Saved.Amount(id);
    }

    public double GetMaxAmount() =>
        maxAmount == 0 ? Uncapped : Math.Round(Utils.GetMultiplicativeValue(maxAmount, PlayerInventory.instance.maxBagCapacity, increase: true));

    /// <summary>Returns how much was added. Gains come through <see cref="DropsManager"/>.</summary>
    /// <param name="surpassLimit">All of it goes in, provided that there is any room at all.</param>
    public double AddDrop(double quantity, bool surpassLimit)
    {
        var room = GetMaxAmount() - amount;
        if (quantity < 0 || room <= 0)
            return 0;
        var fillsUp = quantity >= room && !surpassLimit;
        var added = fillsUp ? room : quantity;
        amount = Saved.Keep(id, amount + added);
        if (fillsUp)
            Achievements.list.CarryMe.Unlock();
        return added;
    }

    /// <summary>Does nothing when there isn't that much.</summary>
    public void SpendDrop(double quantity)
    {
        if (quantity > 0 && quantity <= amount)
            amount = Saved.Keep(id, amount - quantity);
    }

    public override IEnumerable<string> Mistakes() => this switch
    {
        _ when !Art.Library.Has($"text/{name}") => [$"texts show it by its name, so it needs a sprite text/{name}"],
        { maxAmount: 0, cantBeBoughtWithJewels: false, isDropFromGiants: false } => ["only a material with a maxAmount can be sold"],
        _ => base.Mistakes(),
    };
}
