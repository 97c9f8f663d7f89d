/*
 * Gives single items a name in code: special cases compare an item with these fields, or its Key
 * with a field's name.
 */
#nullable disable

namespace Zorvan.Items;

/// <summary>The crafted items that open or change a feature.</summary>
public sealed class CraftableItems : Registry<CraftableItems>
{
    public PermanentCraftableItem BonusSpheresBag, StaffOfMatter, TemporaryHammer, MagicBag, CrystalSaver, BookOfDeathPact,
        ReinforcedCrystalSaver, DailyQuests, Armory, AscendantBadge, HammeliasHammer, WeeklyQuests;

    public TemporaryCraftableItem RagePill, CrackDragonEgg, VillageKey, AscendantBadgeBoost, GiantDragonEgg;
}
