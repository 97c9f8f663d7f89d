namespace Zorvan.Harness;

// A stocked bag, for tests and screenshots.
public sealed partial class TestGame
{
    public static Drop Material(string key) => PlayerInventory.instance.drops.Single(drop => drop.Key == key);

    /// <summary>Sets the amount of a material, as if the save had held it.</summary>
    public TestGame Holding(Drop material, double amount)
    {
        SaveManager.SetDouble(material.id, amount);
        material.Init();
        return this;
    }

    /// <summary>Exactly the materials for so many crafts of an item.</summary>
    public TestGame HoldingMaterialsFor(CraftableItem item, int crafts = 1)
    {
        foreach (var requirement in item.requirements)
            Holding(requirement.material!, requirement.amount * crafts);
        return this;
    }

    public TestEngine OpenBag(string tab) =>
        Owning(AscensionSkills.list.Bag).Frames().Click("Bag").Seconds(0.3).Click($"{tab} Tab").Frames();
}
