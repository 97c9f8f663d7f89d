namespace Zorvan.Tools;

/// <summary>Equips the best armory item for each piece of equipment, and breaks the worst spare when the grid is full.</summary>
internal sealed class Arming() : Habit(everySeconds: 30)
{
    protected override void Attend(Autoplayer player)
    {
        var armory = WeaponsManager.instance;
        var wanted = armory.currentItems.GroupBy(owned => owned.item.forEquipment).Select(rivals => rivals.MaxBy(Worth)!).ToList();
        foreach (var best in wanted.Where(best => !best.IsEquipped()))
        {
            if (TryOpen(player) && player.TryConfirm($"Grid/Cell {best.slot}"))
                player.Note($"equip {best.item}");
        }
        if (!armory.HasFreeSlot() && TryOpen(player) && armory.currentItems.Where(owned => !owned.IsEquipped()).MinBy(Worth) is { } worst
            && player.Game.CanClick($"Grid/Cell {worst.slot}"))
        {
            player.Game.Drag($"Grid/Cell {worst.slot}", "Breaker").Seconds(0.4);
            player.TryClick("Popup/Confirm");
        }
    }

    /// <summary>Of equals, the one that is on the bar already.</summary>
    private static (int, bool, int, bool) Worth(WeaponItemInventory owned) => (owned.currentLevel, owned.isExcellent, owned.currentOptions.Count, owned.IsEquipped());

    private static bool TryOpen(Autoplayer player) => player.TryOpen(UIManager.instance.bagMenu, "Bag", "Armory");
}
