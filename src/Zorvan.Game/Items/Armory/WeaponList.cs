/*
 * Turns the saved JSON into owned items and back. Load pairs each record with the asset of the
 * same id and sets the unmatched ones aside; Save writes both groups. Load adds to Items without
 * clearing it, so it should run once, and before the first Save, which replaces the whole stored
 * text.
 */
using System.Text.Json;

namespace Zorvan.Items;

/// <summary>One list of owned armory items, and its JSON in the save.</summary>
public sealed class WeaponList(string saveKey, WeaponItem[] assets)
{
    /// <summary>Records of items that this version doesn't have. They are written back as they came.</summary>
    private readonly List<WeaponAdapter> strangers = [];

    public List<WeaponItemInventory> Items { get; } = [];

    public void Load()
    {
        foreach (var record in Read())
        {
            if (Array.Find(assets, asset => asset.id == record.itemID) is { } asset)
                Items.Add(Restore(asset, record));
            else
                strangers.Add(record);
        }
    }

    public void Save() =>
        SaveManager.SetString(saveKey, JsonSerializer.Serialize(new SerializableList<WeaponAdapter> { list = [.. Items.Select(Record), .. strangers] }));

    /// <summary>
    /// Options are saved by the id of their benefit alone; their values come from the asset again
    /// on loading.
    /// </summary>
    private static WeaponAdapter Record(WeaponItemInventory owned) =>
        new(owned.item.id, owned.currentLevel, owned.isExcellent, owned.currentOptions.ConvertAll(option => option.benefit!.id), owned.slot);

    /// <summary>
    /// A negative level becomes 0, a missing list of options counts as empty, and an option id that
    /// the asset doesn't offer is dropped.
    /// </summary>
    private static WeaponItemInventory Restore(WeaponItem asset, WeaponAdapter record) => new(asset)
    {
        currentLevel = Math.Max(0, record.currentLevel),
        isExcellent = record.isExcellent,
        slot = record.slot,
        currentOptions =
        [
            .. (record.currentBenefits ?? [])
                .Select(id => Array.Find(asset.possibleOptions, option => option.benefit?.id == id))
                .OfType<BenefitReferences>(),
        ],
    };

    private IEnumerable<WeaponAdapter> Read()
    {
        if (SaveManager.GetString(saveKey) is not { Length: > 0 } saved)
            return [];
        try
        {
            // Null entries are skipped, but a text without a list is treated as unreadable, like
            // broken JSON.
            return JsonSerializer.Deserialize<SerializableList<WeaponAdapter?>>(saved)?.list?.OfType<WeaponAdapter>()
                ?? throw new JsonException("It holds no list.");
        }
        catch (JsonException unreadable)
        {
            // The next Save overwrites the main key, so the text is copied first. A copy with the
            // same text is reused; a different one makes the key grow by a "+", so neither is
            // lost.
            var aside = $"{saveKey} Unreadable";
            while (SaveManager.HasKey(aside) && SaveManager.GetString(aside) != saved)
                aside += "+";
            SaveManager.SetString(aside, saved);
            Log.Error($"\"{saveKey}\" can't be read, and is kept as \"{aside}\": {unreadable.Message}");
            return [];
        }
    }
}
