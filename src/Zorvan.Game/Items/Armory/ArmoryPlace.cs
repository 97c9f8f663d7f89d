namespace Zorvan.Items;

/// <summary>Where an armory item can sit.</summary>
public abstract record ArmoryPlace
{
    /// <summary>The <see cref="WeaponItemInventory.slot"/> of an item that sits here.</summary>
    public abstract int Slot { get; }

    public abstract bool Suits(WeaponItemInventory owned);

    /// <summary>A cell of the grid of normal items, or of that of key items.</summary>
    public sealed record Cell(int Index, bool ForKeyItems) : ArmoryPlace
    {
        public override int Slot => Index;

        public override bool Suits(WeaponItemInventory owned) => owned.IsKeyItem == ForKeyItems;
    }

    /// <summary>The place of one piece of equipment on the bar.</summary>
    public sealed record Bar(Power Equipment) : ArmoryPlace
    {
        public override int Slot => WeaponAdapter.OnTheBar;

        public override bool Suits(WeaponItemInventory owned) => owned.item.forEquipment == Equipment;
    }
}
