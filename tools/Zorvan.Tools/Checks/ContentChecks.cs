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

    /// <summary>Achievement kinds that no counter unlocks: code or a thing on the track does, by name.</summary>
    /// <summary>The damage of a blow that kills whatever it hits.</summary>
    private const double MostHealth = 999_999_999;

    private static readonly AchievementType[] UnlockedByName = [AchievementType.Misc, AchievementType.SeasonalEvent];

    public static IEnumerable<string> Problems(Catalog catalog) =>
        Unobtainable(catalog).Concat(UngrantedBenefits(catalog)).Concat(UnboundRegistryEntries(catalog)).Concat(UnreachableTargets(catalog))
            .Concat(OutOfBounds(catalog));

    /// <summary>Assets that nothing unlocks, sells, drops or grants.</summary>
    public static IEnumerable<string> Unobtainable(Catalog catalog)
    {
        var assets = catalog.All<Asset>();
        var handedOut = AssetReference.In(assets)
            .Where(reference => reference.From != reference.To && !reference.IsRequirement && reference.Field != nameof(Enemy.evolutionBackward))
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
                yield return asset.Mistake($"no player can obtain it: {WaysFor(asset)}").Message;
        }
    }

    /// <summary>Benefit kinds that no asset grants, so that whatever code reads them stays at its default.</summary>
    public static IEnumerable<string> UngrantedBenefits(Catalog catalog)
    {
        var granted = Granted(catalog).Select(benefit => benefit.benefit).ToHashSet();
        return catalog.All<NewBenefit>().Where(kind => !granted.Contains(kind))
            .Select(kind => kind.Mistake("nothing grants this benefit: no skill, upgrade, divinity, item, stone or offer names it").Message);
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

    /// <summary>Every benefit that content grants, wherever it stands: an owner's benefit, an item's option, a stone's curve.</summary>
    private static IEnumerable<BenefitReferences> Granted(Catalog catalog) =>
        catalog.All<Asset>().SelectMany(asset => BenefitsIn(asset, depth: 0));

    private static IEnumerable<BenefitReferences> BenefitsIn(object value, int depth)
    {
        if (depth > 8)
            yield break;
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var items = field.GetValue(value) switch
            {
                BenefitReferences one => [one],
                System.Collections.IEnumerable many and not string => many.Cast<object?>(),
                { } other when other is not Asset && other.GetType().Assembly == typeof(GameCatalog).Assembly => [other],
                _ => [],
            };
            foreach (var item in items)
            {
                if (item is BenefitReferences benefit)
                    yield return benefit;
                else if (item is not null and not Asset && item.GetType().Assembly == typeof(GameCatalog).Assembly)
                {
                    foreach (var inner in BenefitsIn(item, depth + 1))
                        yield return inner;
                }
            }
        }
    }

    private static string WaysFor(Asset asset) => asset switch
    {
        CharacterSkin => "it is not unlockedByDefault, has no unlockedWithBonusMap, and no item, offer, benefit or code unlocks it",
        KeyWeaponItem => "no asset gives it and code does not name it",
        WeaponItem => "no loot box, chest hunt or boss drops it",
        Drop => "no enemy, loot or code drops it and it cannot be bought",
        Loot => "no loot box holds it",
        LootBox => "nothing opens it",
        Enemy => "no pattern, map, evolution or benefit brings it",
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
}
