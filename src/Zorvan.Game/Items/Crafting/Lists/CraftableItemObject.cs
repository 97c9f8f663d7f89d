/*
 * Builds one pooled row of a crafting list and refills it whenever Setup assigns it another item.
 * Setup fills the shared parts, then calls ShowOffer, where the subclass writes the description
 * and the button. A click goes to CraftItem, which either makes the item and reports through
 * crafted, or points out the materials that are short.
 */
namespace Zorvan.Items;

/// <summary>A row of a crafting list: what the item does, what it takes, and the button that makes it.</summary>
public abstract class CraftableItemObject<TItem> : PooledScrollRectElement<TItem>
    where TItem : CraftableItem
{
    protected readonly Label itemDescription, buttonText;
    protected readonly Button button;

    private readonly Label itemName;
    private readonly Image itemIcon;
    private readonly Entity materialsRequiredContainer;
    private readonly List<MaterialRequirementObject> requirementObjects = [];

    protected CraftableItemObject() =>
        Ui.Column(Theme.DarkRow,
            Ui.Row(
                Ui.SlotIcon(out itemIcon).Anchor(Anchor.Top),
                Ui.Column(
                    Ui.Label(out itemName, Theme.Accent).OneLine(),
                    Ui.Label(out itemDescription).Shrinking().Align(Anchor.TopLeft).Grow())
                .Gap(0).Grow().Anchor(Anchor.Fill))
            .Gap(12).Grow(),
            Ui.Row(
                Ui.Row(Theme.Well).Padding(12, 0).Height(52).Gap(16).Grow().As(out materialsRequiredContainer),
                Ui.Button(out button, Ui.Label(out buttonText, Theme.Strong).Shrinking())
                    .Width(160).MinHeight(52).Named("Craft").OnClick(CraftItem)))
        .Gap(4).With(this);

    public Action? crafted { get; init; }

    protected TItem craftableItem { get; private set; } = null!;

    public override void Setup(int placement, List<TItem> allData)
    {
        craftableItem = allData[placement];
        Entity.Name = craftableItem.Key;
        (itemName.Text, itemIcon.Sprite) = (craftableItem.localizedName, craftableItem.icon);
        button.ShowAffordable(craftableItem.CanCraft());
        ShowRequirements(craftableItem.requirements);
        // Comes after ShowAffordable, so that a subclass has the last word on the button's state.
        ShowOffer();
    }

    /// <summary>Fills in the description and the button.</summary>
    protected abstract void ShowOffer();

    /// <summary>
    /// The pool of requirement objects grows but never shrinks. A row that showed three materials
    /// and now gets an item with one fills the first object and hides the other two.
    /// </summary>
    private void ShowRequirements(MaterialRequirement[] requirements)
    {
        while (requirementObjects.Count < requirements.Length)
        {
            requirementObjects.Add(new());
            materialsRequiredContainer.AddChild(requirementObjects[^1].Entity);
        }
        for (var i = 0; i < requirementObjects.Count; i++)
        {
            if (i < requirements.Length)
                requirementObjects[i].Setup(requirements[i]);
            requirementObjects[i].Entity.SetActive(i < requirements.Length);
        }
    }

    private void CraftItem()
    {
        if (craftableItem.TryCraft())
        {
            crafted?.Invoke();
        }
        else if (!craftableItem.HasRequiredMaterials())
        {
            // Reached only when materials are short; a refusal for another cause, such as too few
            // coins, makes no sound. Hidden objects are left out below because they still hold a
            // requirement of an earlier item.
            AudioManager.Play("Error Beep");
            foreach (var shown in requirementObjects.Where(shown => shown.Entity.IsActive && !shown.RequirementAccomplished()))
                shown.BlinkInsufficientMaterials();
        }
    }
}
