/*
 * Joins a kind of bonus to its amount and the asset it concerns, and turns them into text for the
 * player. The benefit decides which asset fields must be set: the description methods rely on them
 * being there, while Mistakes reports those that are missing. Both sides choose their cases by
 * comparing the benefit's key with member names of Benefits, so a new kind with special needs may
 * want a case in each.
 */
using static Zorvan.Core.AbbreviationUtility;

namespace Zorvan.Core;

/// <summary>A granted bonus: its kind, its amount and whatever asset the kind is about.</summary>
public sealed class BenefitReferences
{
    /// <summary>None where the owner only opens a feature; the value is then free for that feature to read.</summary>
    public NewBenefit? benefit;

    public double value;
    /// <summary>
    /// Each asset stays null unless the kind calls for it.
    /// </summary>
    public Minion? minion;
    public BaseMap? map;
    public Power? equipment;
    public Enemy? enemy;
    public EnemyType? enemyType;
    public CharacterSkin? character;
    public NPC? npc;

    public BenefitReferences()
    {
    }

    public BenefitReferences(NewBenefit? benefit, double value) => (this.benefit, this.value) = (benefit, value);

    /// <summary>
    /// A shallow copy: its value and references can be changed separately, but the benefit and
    /// assets themselves are shared.
    /// </summary>
    public BenefitReferences Clone() => (BenefitReferences)MemberwiseClone();

    public string GetDescription(bool shortDescription)
    {
        if (benefit is null)
            return "";
        // Falls back to the long text when the short one is empty. Both receive the same
        // arguments, so a placeholder number must mean the same in each.
        var format = shortDescription && benefit.shortDescription != "" ? benefit.localizedShortDescription : benefit.localizedDescription;
        // The two equipment kinds take their text from a key inflected for the equipment, so
        // shortDescription makes no difference to them. Their argument order differs too: the
        // value comes first in one, the name in the other.
        return benefit.Key switch
        {
            nameof(Benefits.IncreaseEquipmentCPS) =>
                LocalizationSystem.Format(equipment!.Inflect("benefit_increase_equipment_cps"), value, equipment.localizedName),
            nameof(Benefits.EquipmentLevelAfterAscending) =>
                LocalizationSystem.Format(equipment!.Inflect("benefit_equipment_level_after_ascending"), equipment.localizedName, value),
            _ => string.Format(format, DescriptionArguments()),
        };
    }

    /// <summary>
    /// Every condition is evaluated, whatever the kind, so the last two must cope with null: a
    /// missing enemy or map counts as the wrong one. A kind that also requires an enemy can
    /// therefore yield two messages for one gap.
    /// </summary>
    public IEnumerable<string> Mistakes()
    {
        if (benefit is null)
            return [];
        (bool Missing, string What)[] checks =
        [
            (benefit.requiresMinion && minion is null, "a minion"),
            (benefit.requiresMap && map is null, "a map"),
            (benefit.requiresCharacter && character is null, "a character"),
            (benefit.requiresEquipment && equipment is null, "an equipment"),
            (benefit.requiresEnemy && enemy is null, "an enemy"),
            (benefit.requiresEnemyType && enemyType is null, "an enemyType"),
            (benefit.requiresNPC && npc is null, "an npc"),
            (benefit.Key == nameof(Benefits.IncreaseEnemyLevel) && enemy?.evolutionBackward is null, "an evolved enemy"),
            (benefit.Key == nameof(Benefits.BossFightFromSpecialRandomBox) && map is not BossMap, "a boss map"),
        ];
        return checks.Where(check => check.Missing).Select(check => $"the benefit {benefit} needs {check.What}");
    }

    /// <summary>
    /// The order is that of the placeholders, the first entry filling {0}. Too few arguments make
    /// string.Format throw, while extra ones are ignored. For the lifetime kind, a value of 0.5 and
    /// 3000 lifetime points give 0.5 and 1,500, grouped as the culture does.
    /// </summary>
    private object[] DescriptionArguments() => benefit!.Key switch
    {
        nameof(Benefits.IncreaseSoulsByLifetimeZP) => [value, (ZorvanPoints.lifetime * value).ToString("N0")],
        nameof(Benefits.IncreaseCPSPerMinionLevel) => [value, minion!.localizedName, Math.Round(minion.passiveCpS * minion.level, 6)],
        nameof(Benefits.UnlockMinion) =>
        [
            minion!.localizedName,
            AbbreviateNumber(minion.cost, fromValue: ZorvanPoints.AbbreviatedFrom),
            minion.maxLevel.ToString("N0"),
            AbbreviateNumber(minion.baseRewardPerLevel, fromValue: ZorvanPoints.AbbreviatedFrom),
            Utils.ParseTime(minion.baseTaskTime, cronometerMode: false),
        ],
        nameof(Benefits.PitfallCovers) => [map!.localizedName],
        nameof(Benefits.IncreaseEnemyLevel) => [enemy!.evolutionBackward!.localizedPluralName, enemy.localizedPluralName],
        nameof(Benefits.UnlockGiant) => [enemy!.localizedName],
        nameof(Benefits.UnlockInJewelOfSoulTab) or nameof(Benefits.UnlockCharacter) => [character!.localizedName],
        nameof(Benefits.IncreaseSoulsFromEnemyType) => [value, enemyType!.localizedName],
        nameof(Benefits.IncreaseIdleSoulsForAnEquipmentLevel) => [value, equipment!.localizedName],
        nameof(Benefits.UnlockEquipment) => [equipment!.localizedName, AbbreviateNumber(equipment.baseCost)],
        nameof(Benefits.UnlockNPCInVillage) => [npc!.localizedName],
        nameof(Benefits.BossFightFromSpecialRandomBox) => [value, ((BossMap)map!).localizedBossName],
        _ => [value],
    };
}
