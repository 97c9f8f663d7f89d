/*
 * Ties the asset types to their folders, loads them into a Catalog, and connects that catalog to
 * the registries through which code names single assets. Load comes first, since Registries and
 * the save migrations both need the catalog it returns. Load also refuses content in which two
 * assets share a save id.
 */
namespace Zorvan.Core;

/// <summary>The content folders of the game scene. Each scene loads them afresh, so no save leaks into the next.</summary>
public static class GameCatalog
{
    /// <summary>
    /// The list is built once and shared by every Load; only the Catalog made from it is new.
    /// </summary>
    public static IReadOnlyList<AssetFolder> Folders { get; } =
    [
        AssetFolder.Of<Power>("Powers"),
        AssetFolder.Of<Upgrade>("Upgrades"),
        AssetFolder.Of<AscensionSkill>("Ascension Skills"),
        AssetFolder.Of<Enemy>("Enemies"),
        AssetFolder.Of<Minion>("Minions"),
        AssetFolder.Of<Achievement>("Achievements"),
        AssetFolder.Of<Quest>("Quests"),
        AssetFolder.Of<Divinity>("Divinities"),
        AssetFolder.Of<Drop>("Drops"),
        AssetFolder.Of<PermanentCraftableItem>("Craftable Items/Permanent"),
        AssetFolder.Of<TemporaryCraftableItem>("Craftable Items/Temporary"),
        AssetFolder.Of<Loot>("Loots"),
        AssetFolder.Of<LootBox>("Loot Boxes"),
        AssetFolder.Of<CharacterSkin>("Character Skins"),
        AssetFolder.Of<StoneOfTime>("Stones Of Time"),
        AssetFolder.Of<DailyQuest>("Daily Quests"),
        AssetFolder.Of<WeeklyQuest>("Weekly Quests"),
        AssetFolder.Of<UpgradableBuilding>("Upgradable Buildings"),
        AssetFolder.Of<NPC>("NPCs"),
        AssetFolder.Of<EnemyType>("Enemy Types"),
        AssetFolder.Of<WeaponItem>("Weapon Items"),
        AssetFolder.Of<NewBenefit>("New Benefits"),
        AssetFolder.Of<BossMap>("Maps/Boss Maps"),
        AssetFolder.Of<KeyWeaponItem>("Key Weapon Items"),
        AssetFolder.Of<BaseMap>("Maps"),
        AssetFolder.Of<RandomEvent>("Random Events"),
        AssetFolder.Of<JewelsOfSoulPurchaseHandler>("Jewel Offers"),
        AssetFolder.Of<RemoteValue>("Remote Config"),
        AssetFolder.Of<Collectable>("Collectable"),
        AssetFolder.Of<ChestHuntSettings>("Chest Hunt"),
        AssetFolder.Of<CoinPattern>("Patterns/Coins"),
        AssetFolder.Of<EnemyPattern>("Patterns/Enemies"),
    ];

    /// <summary>
    /// Assets are not initialised here, so their Init, which reads texts and saved progress, is
    /// still to be run by the caller's side.
    /// </summary>
    public static Catalog Load()
    {
        var catalog = new Catalog(Folders);
        // One dictionary spans all types, because ids serve as plain save keys with no type in
        // front: a Power and an Upgrade with the same id would write over each other's progress.
        var owners = new Dictionary<string, DataObject>();
        foreach (var asset in catalog.All<DataObject>())
        {
            // The first asset with an id stays its owner, so the error is raised on the later one
            // and names the earlier. Loading stops at the first clash, and further duplicates show
            // only once that one is gone.
            if (!owners.TryAdd(asset.id, asset))
                throw asset.Mistake($"id is the same as that of {owners[asset.id]}");
        }
        return catalog;
    }

    /// <summary>The assets that code names.</summary>
    public static Entity Registries(Catalog catalog) => new(
        "Registries",
        catalog.Bind(new Benefits()),
        catalog.Bind(new Powers()),
        catalog.Bind(new Upgrades()),
        catalog.Bind(new AscensionSkills()),
        catalog.Bind(new Divinities()),
        catalog.Bind(new Minions()),
        catalog.Bind(new Quests()),
        catalog.Bind(new Achievements()),
        catalog.Bind(new CharacterSkins()),
        catalog.Bind(new Drops()),
        catalog.Bind(new CraftableItems()),
        catalog.Bind(new Loots()),
        catalog.Bind(new KeyArmoryItems()),
        catalog.Bind(new Maps()),
        catalog.Bind(new Collectables()),
        catalog.Bind(new NPCs()));
}
