/*
 * Describes the statistics page as data: sections of lines, each line pairing a localisation key
 * with a function that returns its finished text. InfoPanel turns the sections into rows once and
 * then calls the functions again on each refresh. Nothing is read from the player's data while the
 * table is built, since the values and the conditions sit inside lambdas. The private helpers
 * below do most of the formatting, so numbers, coins and percentages look alike across sections.
 */
namespace Zorvan.Presentation;

/// <summary>What the page of statistics tells; a section appears once its feature has been reached.</summary>
public static class Statistics
{
    /// <summary>
    /// Sections and lines appear on the page in the order written here, and a new statistic needs
    /// only one more entry. A null IsShown means that the section or line is not hidden by a
    /// condition. Conditions test progress, as with the collectables, where the three counts are
    /// added so that a single gem of any kind reveals the section. A line can carry a condition of
    /// its own inside a visible section, as the spirit boosts do. The total achievements bonus is a
    /// plain product: 40 unlocked at a multiplier of 2 gives 80%.
    /// </summary>
    public static IReadOnlyList<Section> Sections { get; } =
    [
        new("ui_info_stat_stats", IsShown: null,
        [
            new("ui_info_stat_days_since_started", () => N(Sheet.daysPassedSinceStarted)),
            new("ui_info_stat_coins", () => Coins(Sheet.coins)),
            new("ui_info_stat_cps", () => Coins(Sheet.coinsPerSecond)),
            new("ui_info_stat_max_coins_record", () => Coins(Sheet.coinsRecord)),
            new("ui_info_stat_lifetime_accumulated_coins", () => Coins(Sheet.lifetimeCoins)),
            new("ui_info_stat_total_coins_collected", () => N(Sheet.coinsPickedUp)),
            new("ui_info_stat_boosts_used", () => N(Sheet.boostsAmount)),
            new("ui_info_stat_random_boxes", () => N(Sheet.randomBoxes)),
            new("ui_info_stat_coin_value", () => Coins(Sheet.GetCoinValue())),
            new("ui_info_stat_cps_bonus", () => Percent(Sheet.cpsBonusList)),
            new("ui_info_stat_game_closed_cps_bonus", () => Percent(Sheet.idleCPSMultiplierList)),
            new("ui_info_stat_game_closed_souls_bonus", () => Percent(Sheet.idleSoulsBonus)),
            new("ui_info_stat_upgrades_purchased", () => N(Sheet.GetBoughtUpgradesAmount())),
            new("ui_info_stat_achievements_unlocked", () => N(AchievementManager.GetUnlockedAmount())),
            new("ui_info_stat_achievements_multiplier", () => Percent(Sheet.achievementMultiplier)),
            new(
                "ui_info_stat_total_achievements_multiplier",
                () => Percent(AchievementManager.GetUnlockedAmount() * Sheet.achievementMultiplier)),
            new("ui_info_stat_ingame_slay_souls_multiplier", () => Percent(Sheet.slaySoulsMultiplierList)),
            new("ui_info_stat_soul_reaper_multiplier", () => Percent(Sheet.soulsBonusMultiplier)),
            new("ui_info_stat_soul_bonus_multiplier", () => Percent(Sheet.soulsBonusList)),
            new("ui_info_stat_portals_taken", () => N(Sheet.portals)),
            new(
                "ui_info_stat_slay_per_seconds",
                () => $"{Sheet.secondsToSlayEnemiesWhileIdle:0.##}",
                () => PlayerInventory.GathersSouls),
        ]),
        new("ui_info_stat_enemies_slayed", IsShown: null,
        [
            new("ui_info_stat_enemies_slayed_ingame", () => N(Sheet.enemiesSlayed)),
            new("ui_info_stat_enemies_slayed_while_game_closed", () => N(Sheet.enemiesSlayedWhileIdle)),
            new("ui_info_stat_enemies_slayed_with_bow", () => N(Sheet.enemiesSlayedWithArrows)),
        ]),
        new("ui_info_stat_ascension", () => Sheet.ascensions > 0,
        [
            new("ui_info_stat_total_zorvan_points", () => N(ZorvanPoints.lifetime)),
            new("ui_info_stat_unspent_zorvan_points", () => N(ZorvanPoints.points)),
            new("ui_info_stat_total_ascensions", () => N(Sheet.ascensions)),
            new("ui_info_stat_ascension_upgrades_bought", () => N(Sheet.ascensionUpgradesBought)),
            new("ui_info_stat_ascension_cps_bonus", () => Percent(Sheet.CalculateAscensionCPSBonus())),
        ]),
        new("ui_info_stat_current_ascension", () => Sheet.ascensions > 0,
        [
            new("ui_info_stat_current_ascension_max_coins_record", () => Coins(Sheet.currentAscensionCoinsRecord)),
            new("ui_info_stat_current_ascension_enemies_slayed", () => N(Sheet.currentAscensionEnemiesSlayed)),
        ]),
        new("ui_info_stat_ultra_ascension", () => Sheet.ultraAscensions > 0,
        [
            new("ui_info_stat_total_ultra_zorvan_points", () => N(UltraZorvanPoints.lifetime)),
            new("ui_info_stat_unspent_ultra_zorvan_points", () => N(UltraZorvanPoints.points)),
            new("ui_info_stat_total_ultra_ascensions", () => N(Sheet.ultraAscensions)),
        ]),
        new("ui_info_stat_collectables", () => Sheet.rubiesPickedUp + Sheet.sapphiresPickedUp + Sheet.emeraldsPickedUp > 0,
        [
            new("ui_info_stat_total_rubies_collected", () => N(Sheet.rubiesPickedUp)),
            new("ui_info_stat_total_sapphires_collected", () => N(Sheet.sapphiresPickedUp)),
            new("ui_info_stat_total_emeralds_collected", () => N(Sheet.emeraldsPickedUp)),
        ]),
        new("ui_info_stat_bonus_stage", () => Sheet.bonusStageSectionsCompleted > 0,
        [
            new("ui_info_stat_bonus_stage_total_completed", () => N(Sheet.bonusStageCompleted)),
            new("ui_info_stat_bonus_stage_sections_completed", () => N(Sheet.bonusStageSectionsCompleted)),
            new("ui_info_stat_bonus_stage_spirit_boosts", () => N(Sheet.spiritBoosts), () => Sheet.spiritBoosts > 0),
        ]),
        new("ui_info_stat_chest_hunt", () => Sheet.chestHunts > 0,
        [
            new("ui_info_stat_chest_hunt_total", () => N(Sheet.chestHunts)),
            new("ui_info_stat_chest_hunt_perfect", () => N(Sheet.perfectChestHunts)),
            new("ui_info_stat_chest_hunt_mimics_slayed", () => N(Sheet.mimicsSlayed)),
            new("ui_info_stat_chest_hunt_max_multiplier", () => Times(Sheet.maxMultiplierFound)),
        ]),
        new("ui_info_stat_minions", () => AscensionSkills.list.Minions.IsActive(),
        [
            new("ui_info_stat_total_minions_levels", () => N(MinionManager.GetAllMinionsLevels(includeLevelOne: true))),
            new("ui_info_stat_quests_completed", () => N(Sheet.minionsQuests)),
        ]),
        new("ui_info_stat_bag", () => DropsManager.HasBag,
        [
            new("ui_info_stat_drop_chance", () => Percent(Sheet.dropChance)),
            new("ui_info_stat_offline_drop_chance", () => Percent(Sheet.offlineDropChance)),
            new("ui_info_stat_materials_discovered", () => N(DropsManager.GetDiscoveredMaterials())),
            new(
                "ui_info_stat_temporary_items_crafted",
                () => N(Sheet.temporaryItemsCrafted),
                () => CraftableItems.list.TemporaryHammer.IsActive()),
        ]),
        new("ui_info_stat_rage_mode", () => AscensionSkills.list.RageMode.IsActive(),
        [
            new("ui_info_stat_rage_mode_used", () => N(Sheet.rageModeAmount)),
            new(
                "ui_info_stat_rage_mode_cooldown",
                () => Utils.ParseTime(RageModeManager.instance.GetCD(), cronometerMode: false)),
            new("ui_info_stat_rage_mode_souls_multiplier", () => $"x{N(Sheet.rageModeSoulsMultiplier)}"),
        ]),
        new("ui_info_stat_armory", () => CraftableItems.list.Armory.IsActive(),
        [
            new("ui_info_stat_items_found", () => N(Sheet.weaponsFound)),
            new("ui_info_stat_items_broken", () => N(Sheet.weaponsBroken)),
        ]),
    ];

    /// <summary>
    /// Looked up on each call instead of being kept in a field, so the lambdas read whichever
    /// inventory is the current instance when the page refreshes.
    /// </summary>
    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>
    /// Rounds to a whole number and groups the digits in the manner of the current culture:
    /// 1234567.8 becomes 1,234,568 in English. Fractions are lost, so 0.4 shows as 0; the slay time
    /// is formatted separately for that reason and keeps up to two decimals. Integer counts widen
    /// to double on the way in.
    /// </summary>
    private static string N(double count) => count.ToString("N0");

    /// <summary>
    /// Sprite index 0 is the coin picture in Theme.InlineSprites, so the text needs a label whose
    /// style carries those sprites, as the styles derived from Theme.Body do.
    /// </summary>
    private static string Coins(double amount) => $"{AbbreviationUtility.AbbreviateNumber(amount)}<sprite index=0>";

    /// <summary>
    /// The localised pattern decides where the multiplication sign stands; the factor goes in as
    /// text already rounded by N.
    /// </summary>
    private static string Times(double factor) => LocalizationSystem.Format("chest_hunt_multiplier_x", N(factor));

    /// <summary>
    /// Expects a figure that is already in percent and does not multiply by 100: 25 becomes 25%,
    /// while 0.25 would show as 0%.
    /// </summary>
    private static string Percent(double percent) => $"{N(percent)}%";

    /// <summary>
    /// Chosen by overload when the statistic is a list of bonuses instead of one number. The list
    /// is applied to a base of 100 and the base is then taken off, leaving only the gain: a result
    /// of 132 shows as 32%.
    /// </summary>
    private static string Percent(List<double> compounding) => Percent(Utils.GetMultiplicativeValue(100, compounding, increase: true) - 100);

    /// <summary>
    /// Title is a localisation key, not display text. IsShown is asked again on each refresh, so it
    /// should stay cheap and free of side effects.
    /// </summary>
    public sealed record Section(string Title, Func<bool>? IsShown, Line[] Lines);

    /// <summary>
    /// Label is a localisation key as well, whereas Value returns text ready for display. Value is
    /// called even when IsShown returns false, so the condition does not shield it from missing
    /// data.
    /// </summary>
    public sealed record Line(string Label, Func<string> Value, Func<bool>? IsShown = null);
}
