using System.Reflection;

namespace Zorvan.Tools;

/// <summary>The checks that look across the whole catalog: what a player can obtain, which benefits are granted and what code names.</summary>
internal static class ContentChecks
{
    /// <summary>
    /// Kinds whose assets are handed out by something else. Shop, tree, altar and quest board offer the rest themselves, and a
    /// minion is hired once the skill that it requires is owned.
    /// </summary>
    private static readonly Type[] HandedOut =
    [
        typeof(CharacterSkin), typeof(WeaponItem), typeof(Drop), typeof(Loot), typeof(LootBox), typeof(Enemy),
        typeof(Achievement),
    ];

    /// <summary>The damage of a blow that kills whatever it hits.</summary>
    private const double MostHealth = 999_999_999;

    /// <summary>What an asset waits for when no way leads to it.</summary>
    private static readonly Asset Nowhere = new Unreachable();

    /// <summary>Achievement kinds that no counter unlocks: code or a thing on the track does, by name.</summary>
    private static readonly AchievementType[] UnlockedByName = [AchievementType.Misc, AchievementType.SeasonalEvent];

    public static IEnumerable<string> Problems(Catalog catalog) =>
    [
        .. Unobtainable(catalog), .. Unreached(catalog), .. UngrantedBenefits(catalog), .. UnboundRegistryEntries(catalog),
        .. UnreachableTargets(catalog), .. OutOfBounds(catalog),
    ];

    /// <summary>Assets that nothing unlocks, sells, drops or grants.</summary>
    public static IEnumerable<string> Unobtainable(Catalog catalog) =>
        UnobtainableAssets(catalog).Select(asset => asset.Mistake($"no player can obtain it: {WaysFor(asset)}").Message);

    private static IEnumerable<Asset> UnobtainableAssets(Catalog catalog)
    {
        var assets = catalog.All<Asset>();
        var handedOut = AssetReference.In(assets)
            .Where(reference => reference.From != reference.To && !reference.IsRequirement)
            // A player meets an enemy on a map, in a pattern or as the next stage of one met before; a quest to slay it is no way in.
            .Where(reference => reference.To is not Enemy || reference.From is BaseMap or EnemyPattern || reference.Field == nameof(Enemy.evolutionForward))
            .Select(reference => reference.To)
            .ToHashSet();
        var named = NamedInCode().Select(entry => (entry.Type, entry.Key)).ToHashSet();
        foreach (var asset in assets.Where(asset => HandedOut.Any(type => type.IsInstanceOfType(asset))))
        {
            // Code hands out what it names, such as the eggs that quests pay and the skin of the chest hunt.
            var obtainable = handedOut.Contains(asset) || named.Contains((asset.GetType(), asset.Key)) || asset switch
            {
                CharacterSkin skin => skin.unlockedByDefault || skin.unlockedWithBonusMap is not null,
                Drop drop => drop is { cantBeBoughtWithJewels: false, isDropFromGiants: false },
                Achievement achievement => !UnlockedByName.Contains(achievement.achievementType),
                _ => false,
            };
            if (!obtainable)
                yield return asset;
        }
    }

    /// <summary>
    /// Upgrades, skills, crafted items, minions and stones that no player can ever get because of what they wait for: a prerequisite that is
    /// itself out of reach, a material that nothing gives, a special unlock that nothing unlocks, or a loop.
    /// </summary>
    public static IEnumerable<string> Unreached(Catalog catalog) =>
        UnreachedAssets(catalog).Select(unreached => unreached.Asset.Mistake($"no player can obtain it: {unreached.Why}").Message);

    private static IEnumerable<(Asset Asset, string Why)> UnreachedAssets(Catalog catalog)
    {
        var lost = UnobtainableAssets(catalog).ToHashSet();
        var quests = catalog.All<Quest>().Where(quest => quest.unlocksUpgrade is not null).ToLookup(quest => quest.unlocksUpgrade!);
        var unlockers = AssetReference.In(catalog.All<Asset>())
            .Where(reference => reference.To is Upgrade && reference.Field is "upgradeRewards.upgrade" or nameof(BossMap.upgradeUnlocks) or nameof(PermanentCraftableItem.unlocksUpgrade))
            .ToLookup(reference => reference.To, reference => reference.From);
        var gated = catalog.All<Asset>().Where(IsGated).ToList();
        var reached = new HashSet<Asset>();

        // Whatever waits only for what is reached is reached in turn, until nothing more is; a loop is never reached.
        while (gated.FirstOrDefault(asset => !reached.Contains(asset) && WaitsFor(asset).All(Has)) is { } next)
            reached.Add(next);

        foreach (var asset in gated.Where(asset => !reached.Contains(asset)))
        {
            var why = asset is Upgrade { disabled: true } ? "it is disabled"
                : asset is Upgrade { isSpecialUnlock: true } upgrade && !unlockers[upgrade].Any() ? "it is a special unlock, and no villager, boss or crafted item unlocks it"
                : WaitsFor(asset).FirstOrDefault(other => other is not null && other != Nowhere && !Has(other)) is { } missing ? $"it waits for {missing}, which no player can get"
                : "it waits for something that no player can get";
            yield return (asset, why);
        }

        bool Has(Asset? asset) => asset is null || (asset != Nowhere && (IsGated(asset) ? reached.Contains(asset) : !lost.Contains(asset)));

        // Null stands for a prerequisite that the asset does not have, Nowhere for a way in that does not exist.
        IEnumerable<Asset?> WaitsFor(Asset asset) => asset switch
        {
            Upgrade { disabled: true } => [Nowhere],
            Upgrade upgrade =>
            [
                .. upgrade.upgradesRequired, .. upgrade.ascensionSkillsRequired,
                .. upgrade.powersRequired.Select(required => required.power.lockedBehindUpgrade),
                .. quests[upgrade].SelectMany(quest => (Asset?[])[quest.bundleRequired, quest.characterRequired]),
                .. upgrade.isSpecialUnlock ? [unlockers[upgrade].FirstOrDefault(Has) ?? unlockers[upgrade].FirstOrDefault() ?? Nowhere] : Array.Empty<Asset?>(),
            ],
            AscensionSkill skill =>
            [
                skill.requiredUpgrade, .. skill.craftableItemsRequirements,
                .. skill.mandatoryRequirements || skill.requirements.Length == 0 ? skill.requirements : [skill.requirements.FirstOrDefault(Has) ?? skill.requirements[0]],
            ],
            CraftableItem item => [.. item.requirements.Select(requirement => requirement.material), .. item.ascensionSkillsRequired, .. item.craftableItemsRequired],
            Minion minion => [minion.requiredAscensionUpgrade],
            StoneOfTime stone => [stone.unlockedWith],
            _ => [],
        };
    }

    /// <summary>Kinds that a player gets once what they wait for is had.</summary>
    private static bool IsGated(Asset asset) => asset is Upgrade or AscensionSkill or CraftableItem or Minion or StoneOfTime;

    /// <summary>Benefit kinds that nothing a player can get grants, so that whatever code reads them stays at its default.</summary>
    public static IEnumerable<string> UngrantedBenefits(Catalog catalog)
    {
        var lost = UnobtainableAssets(catalog).Concat(UnreachedAssets(catalog).Select(unreached => unreached.Asset)).ToHashSet();
        var granted = catalog.All<Asset>().Where(asset => !lost.Contains(asset))
            .SelectMany(AssetReference.PartsOf).OfType<BenefitReferences>()
            .Select(benefit => benefit.benefit)
            .ToHashSet();
        return catalog.All<NewBenefit>().Where(kind => !granted.Contains(kind))
            .Select(kind => kind.Mistake("nothing grants this benefit: no skill, upgrade, divinity, item, stone or offer that a player can get names it").Message);
    }

    /// <summary>Entries of a registry that no file has, and registries that the game scene never binds.</summary>
    public static IEnumerable<string> UnboundRegistryEntries(Catalog catalog)
    {
        var keys = catalog.All<Asset>().ToLookup(asset => asset.Key);
        var missing = NamedInCode().Where(named => !keys[named.Key].Any(named.Type.IsInstanceOfType))
            .Select(named => $"{named.Registry.Name}.list.{named.Key}: no file has the {named.Type.Name} \"{named.Key}\"")
            .ToList();
        if (missing.Count > 0)
            return missing;
        // Only a whole set of entries can be bound.
        var bound = GameCatalog.Registries(catalog).Components.ToArray().Select(component => component.GetType()).ToHashSet();
        return Registries().Where(registry => !bound.Contains(registry))
            .Select(registry => $"{registry.Name}: the game scene never binds this registry, so its list stays empty");
    }

    /// <summary>Achievements whose target is more than the game holds, such as selecting more skins than there are.</summary>
    public static IEnumerable<string> UnreachableTargets(Catalog catalog)
    {
        var achievements = catalog.All<Achievement>();
        var divinities = catalog.All<Divinity>();
        foreach (var achievement in achievements)
        {
            double? most = achievement.achievementType switch
            {
                AchievementType.Achievements => achievements.Length - 1,
                AchievementType.SelectCharacters => catalog.All<CharacterSkin>().Length,
                AchievementType.MaterialsDiscovered => catalog.All<Drop>().Length,
                AchievementType.KeyArmoryItemsEquipped => catalog.All<KeyWeaponItem>().Length,
                AchievementType.Divinities => divinities.Count(divinity => !divinity.isDark),
                AchievementType.DarkDivinities => divinities.Count(divinity => divinity.isDark),
                AchievementType.TotalUpgrades => catalog.All<Upgrade>().Length,
                AchievementType.MinionsLevel => catalog.All<Minion>().Sum(minion => minion.maxLevel),
                _ => null,
            };
            if (achievement.target > most)
                yield return achievement.Mistake($"its target {achievement.target:N0} is more than the game holds ({most:N0})").Message;
        }
    }

    /// <summary>Numbers beyond what the rules can handle.</summary>
    public static IEnumerable<string> OutOfBounds(Catalog catalog) =>
        from enemy in catalog.All<Enemy>()
        where enemy.maxHealth >= MostHealth
        select enemy.Mistake($"its maxHealth {enemy.maxHealth:N0} has to stay below {MostHealth:N0}, the damage that kills at once").Message;

    private static string WaysFor(Asset asset) => asset switch
    {
        CharacterSkin => "it is not unlockedByDefault, has no unlockedWithBonusMap, and no item, offer, benefit or code unlocks it",
        KeyWeaponItem => "no asset gives it and code does not name it",
        WeaponItem => "no loot box, chest hunt or boss drops it",
        Drop => "no enemy, loot or code drops it and it cannot be bought",
        Loot => "no loot box holds it",
        LootBox => "nothing opens it",
        Enemy => "no map, pattern or earlier stage brings it",
        Achievement one => $"a {one.achievementType} achievement is unlocked by name, and neither Achievements nor any asset names it",
        _ => "nothing hands it out",
    };

    /// <summary>The assets that code names through the registries.</summary>
    private static IEnumerable<(Type Registry, Type Type, string Key)> NamedInCode() =>
        from registry in Registries()
        from field in registry.GetFields(BindingFlags.Public | BindingFlags.Instance)
        where field.FieldType.IsAssignableTo(typeof(Asset))
        select (registry, field.FieldType, field.Name);

    private static IEnumerable<Type> Registries() => typeof(GameCatalog).Assembly.GetTypes().Where(type =>
        type is { IsAbstract: false, BaseType.IsGenericType: true } && type.BaseType.GetGenericTypeDefinition() == typeof(Registry<>));

    private sealed class Unreachable : Asset;
}
