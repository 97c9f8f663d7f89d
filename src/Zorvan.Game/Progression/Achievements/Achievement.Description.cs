/*
 * Turns an achievement into the sentence that its popup shows. DescriptionKey picks a text key by
 * kind, and GetDescription takes either the achievement's own text or the one under that key, then
 * fills in the placeholders. The kind decides what goes into the placeholders even when the text
 * is the achievement's own. Init must have run first, since it looks up the own text, and the
 * references that some kinds read must be set, which Mistakes reports on.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class Achievement
{
    /// <summary>
    /// Both a text key and a marker: GetDescription compares DescriptionKey with it to tell that a
    /// kind has no sentence to fill in. A text with a placeholder must therefore not go under this
    /// key.
    /// </summary>
    private const string NoDescription = "achievement_type_no_description";

    /// <summary>
    /// A kind without an arm here falls through to NoDescription, so a new kind still compiles and
    /// shows that general text until it gets a key. PowerLevel lets its power inflect the key and
    /// so throws when power is null.
    /// </summary>
    private string DescriptionKey => achievementType switch
    {
        AchievementType.PickupCoins => "achievement_type_pick_up_coins",
        AchievementType.CoinsAmount => "achievement_type_coins_amount",
        AchievementType.CpsAmount => "achievement_type_cps_amount",
        AchievementType.Boost => "achievement_type_boost",
        AchievementType.RandomBoxes => "achievement_type_random_boxes",
        AchievementType.TotalDays => "achievement_type_days",
        AchievementType.PowerLevel => power!.Inflect("achievement_type_equipment_level"),
        AchievementType.EnemiesSlayed => "achievement_type_enemies_slayed",
        AchievementType.Ascensions => "achievement_type_ascensions",
        AchievementType.TotalZP => "achievement_type_total_zp",
        AchievementType.Portals => "achievement_type_portals",
        AchievementType.WatchAds => "achievement_type_watch_ads",
        AchievementType.Achievements => "achievement_type_achievements",
        AchievementType.TotalUpgrades => "achievement_type_total_upgrades",
        AchievementType.TotalQuests => "achievement_type_total_quests",
        AchievementType.EnemiesSlayedWithArrows => "achievement_type_enemies_slayed_with_arrows",
        AchievementType.BuyAllUpgrades => "achievement_type_buy_all_upgrades",
        AchievementType.VisitPlaces => "achievement_type_visit_places",
        AchievementType.MinionsLevel => "achievement_type_minions_level",
        AchievementType.MinionsQuest => "achievement_type_minions_quest",
        AchievementType.BonusStageSections => "achievement_type_bonus_stage_sections",
        AchievementType.BonusStageCompleted => "achievement_type_bonus_stage_completed",
        AchievementType.MaterialsDiscovered => "achievement_type_materials_discovered",
        AchievementType.BuyLevelsAtOnce => "achievement_type_buy_levels_at_once",
        AchievementType.UltraAscensions => "achievement_type_ultra_ascensions",
        AchievementType.SelectCharacters => "achievement_type_select_characters",
        AchievementType.BuyAscensionUpgrades => "achievement_type_buy_ascension_upgrades",
        AchievementType.OpenChestsInARow => "achievement_type_open_chests_in_a_row",
        AchievementType.CraftTemporaryItems => "achievement_type_craft_temporary_items",
        AchievementType.RageMode => "achievement_type_rage_mode",
        AchievementType.DailyQuests => "achievement_type_daily_quests",
        AchievementType.ActiveRandomEvents => "achievement_type_active_random_events",
        AchievementType.ExtendMultiplierMinutes => "achievement_type_extend_multiplier_minutes",
        AchievementType.Divinities => "achievement_type_divinities",
        AchievementType.DarkDivinities => "achievement_type_dark_divinities",
        AchievementType.DoubleOfflineEarnings => "achievement_type_double_offline_earnings",
        AchievementType.SpiritBoosts => "achievement_type_spirit_boosts",
        AchievementType.BreakArmoryItems => "achievement_type_break_armory_items",
        AchievementType.FindArmoryItems => "achievement_type_find_armory_items",
        AchievementType.ArmoryItemLevel => "achievement_type_armory_item_level",
        AchievementType.EquipmentLevelRecord => "achievement_type_equipment_level_record",
        AchievementType.ChestHunts => "achievement_type_chest_hunts",
        AchievementType.PerfectChestHunts => "achievement_type_perfect_chest_hunts",
        AchievementType.ChestHuntMultipliers => "achievement_type_chest_hunt_multiplier",
        AchievementType.MimicsSlayed => "achievement_type_mimics_slayed",
        AchievementType.WeeklyQuest => "achievement_type_weekly_quests",
        AchievementType.BuyAscensionUpgrade => "achievement_type_buy_ascension_upgrade",
        AchievementType.KeyArmoryItemsEquipped => "achievement_type_key_armory_items_equipped",
        AchievementType.PickupRuby => "achievement_type_pick_up_ruby",
        AchievementType.PickupSapphire => "achievement_type_pick_up_sapphire",
        AchievementType.PickupEmerald => "achievement_type_pick_up_emerald",
        _ => NoDescription,
    };

    /// <summary>A text of its own, or else its kind's, filled as its kind fills it.</summary>
    public string GetDescription()
    {
        // The own text was looked up once in Init and is empty before that, while the kind's text
        // is looked up at each call. The test is on the key, description, and not on the text
        // found for it.
        var format = description != "" ? localizedDescription : GetLocalizedValue(DescriptionKey);
        // Arms are tried in order, so the named kinds keep their own filling whichever text is
        // used. PowerLevel passes the power's name as {0} and the target as {1}; VisitPlaces and
        // BuyAscensionUpgrade pass a name and leave the target out. The NoDescription arm returns
        // its text unformatted, so braces in it are not read as placeholders. What remains gets
        // the target in full without decimals, so 1500 reads 1,500 where the culture groups by
        // commas.
        return achievementType switch
        {
            AchievementType.CoinsAmount or AchievementType.CpsAmount => string.Format(format, AbbreviationUtility.AbbreviateNumber(target)),
            AchievementType.PowerLevel => string.Format(format, power!.localizedName, AbbreviationUtility.AbbreviateNumber(target)),
            AchievementType.VisitPlaces => string.Format(format, visitPlace!.localizedName),
            AchievementType.BuyAscensionUpgrade => string.Format(format, unlockedAfterBuying!.localizedName),
            _ when description == "" && DescriptionKey == NoDescription => format,
            _ => string.Format(format, target.ToString("N0")),
        };
    }
}
