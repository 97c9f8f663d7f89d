namespace Zorvan.Items;

/// <summary>The items of one kind that are on offer, in the order of the catalog.</summary>
public abstract class CraftableItemsList<TItem, TRow> : PooledScrollRect<TItem, TRow>
    where TItem : CraftableItem
    where TRow : CraftableItemObject<TItem>, new()
{
    private readonly TItem[] items;
    private readonly HashSet<TItem> lastScrollListData = [];
    private readonly Entity emptyHint = Ui.Label(LocalizationSystem.GetLocalizedValue("bag_no_recipes"), Theme.Muted).Centered().Margin(16);

    protected CraftableItemsList(TItem[] items) : base(elementSize: 192)
    {
        this.items = items;
        body = Ui.Column(emptyHint, Entity).Grow();
        UpdateOffer();
    }

    /// <summary>An item has come on offer that was not before.</summary>
    public event Action? ItemOffered;

    /// <summary>The list with its hint for when it is empty.</summary>
    public Entity body { get; }

    public void RefreshList()
    {
        if (UpdateOffer())
            ItemOffered?.Invoke();
        if (Entity.IsActive)
            Refresh();
    }

    protected override Entity Template() => new TRow { crafted = RefreshList }.Entity;

    private bool UpdateOffer()
    {
        var anyNew = false;
        scrollListData.Clear();
        foreach (var item in items)
        {
            if (!item.TabVisible())
            {
                lastScrollListData.Remove(item);
                continue;
            }
            scrollListData.Add(item);
            anyNew |= lastScrollListData.Add(item);
        }
        emptyHint.SetActive(scrollListData.Count == 0);
        return anyNew;
    }
}
