using System.Text.Json;

namespace Zorvan.Core;

/// <summary>Older saves marked an equipped armory item with a flag; it now has the slot -1.</summary>
public sealed class ArmoryEquipmentBarFix(Catalog catalog) : OneTimeFixer("Armory Equipment Bar Fix")
{
    private const string InventoryKey = "Weapon Inventory";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    protected override void OneTimeFix()
    {
        if (SaveManager.GetString(InventoryKey) is not { Length: > 0 } saved)
            return;
        var converted = new SerializableList<WeaponAdapter>();
        foreach (var old in JsonSerializer.Deserialize<SerializableList<OldWeaponAdapter?>>(saved, Json)?.list ?? [])
        {
            if (old is null || Array.Find(catalog.All<WeaponItem>(), item => item.id == old.itemID) is not { } item)
                continue;
            var options = (old.currentBenefits ?? []).FindAll(id => Array.Exists(item.possibleOptions, option => option.benefit?.id == id));
            converted.list.Add(new(item.id, old.currentLevel, old.isExcellent, options, old.equipped ? WeaponAdapter.OnTheBar : old.slot));
        }
        SaveManager.SetString(InventoryKey, JsonSerializer.Serialize(converted, Json));
    }

    private sealed record OldWeaponAdapter(string? itemID, int currentLevel, bool isExcellent, List<string>? currentBenefits, int slot, bool equipped);
}
