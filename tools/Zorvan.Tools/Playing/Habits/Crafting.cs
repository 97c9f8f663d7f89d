/*
 * Each visit tries permanent items first, then temporary ones if TemporaryHammer is active, so
 * permanent items get first call on the materials. IsWanted filters the temporary items by
 * weighing stock against what visible permanent items need. Craft does the clicking for both kinds
 * and closes any loot box that results.
 */
namespace Zorvan.Tools;

/// <summary>Crafts every permanent item that it can, cracks its eggs, and brews from materials that would soon overflow.</summary>
internal sealed class Crafting() : Habit(everySeconds: 15)
{
    private const double NearlyFull = 0.8;

    protected override void Attend(Autoplayer player)
    {
        foreach (var item in Sheet.permanentCraftableItems.Where(item => item.TabVisible() && item.CanCraft()))
            Craft(player, "Permanent", item);
        if (!CraftableItems.list.TemporaryHammer.IsActive())
            return;
        foreach (var item in Sheet.temporaryCraftableItems.Where(item => item.TabVisible() && item.CanCraft() && IsWanted(item)))
            Craft(player, "Temporary", item);
    }

    /// <summary>
    /// The first matching arm decides: a loot box item is refused if any part is saved up, the
    /// village key is left to FollowingTheStory, and an item with time left waits. Others need one
    /// plentiful part, and no scarcer part may be saved up: of 100 at most, 80 is plentiful and 79
    /// is not.
    /// </summary>
    private static bool IsWanted(TemporaryCraftableItem item) => item switch
    {
        { lootBoxOpen: not null } => !Array.Exists(item.requirements, IsSavedUp),
        { Key: nameof(CraftableItems.VillageKey) } or { currentTime: > 0 } => false,
        _ => item.requirements.Any(IsPlentiful) && !item.requirements.Any(part => !IsPlentiful(part) && IsSavedUp(part)),
    };

    private static bool IsPlentiful(MaterialRequirement part) => part.material!.amount >= part.material.GetMaxAmount() * NearlyFull;

    /// <summary>A permanent item on offer would go short of it.</summary>
    private static bool IsSavedUp(MaterialRequirement part) =>
        Sheet.permanentCraftableItems.Where(item => item.TabVisible()).SelectMany(item => item.requirements)
            .Any(needed => needed.material == part.material && part.material!.amount - part.amount < needed.amount);

    private static void Craft(Autoplayer player, string tab, CraftableItem item)
    {
        if (!player.TryOpen(UIManager.instance.bagMenu, "Bag", tab) || !player.TryClickInList($"{tab} Page", $"{item.Key}/Craft"))
            return;
        player.Note($"craft {item}");
        if (LootBoxManager.instance.currentLoot is not { } prize)
            return;
        player.Note($"loot {prize.reward:g3} {prize.loot}");
        player.Game.Seconds(LootBoxOpening.Seconds);
        player.TryClick("Loot Box/Close");
    }
}
