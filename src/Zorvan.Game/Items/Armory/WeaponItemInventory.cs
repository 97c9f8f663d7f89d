/*
 * Keeps what is particular to one owned copy (level, excellence, rolled options and slot) and
 * works out the rest from its shared WeaponItem. The slot alone tells whether the copy is
 * equipped, and Place turns it into a position. Level raises the benefits and can raise the
 * equipment level needed, so an equipped copy may not be in force. Methods that take an added
 * level answer for the copy as if it were that much higher, without changing it.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Items;

/// <summary>An armory item that the player owns.</summary>
public sealed class WeaponItemInventory(WeaponItem item)
{
    /// <summary>From this level on an item glows, and breaking it can pay.</summary>
    public const int FirstGlowingLevel = 7;

    private const double ExcellentFactor = 1.25;
    private const string OptionColor = "#738fe3";

    public WeaponItem item { get; } = item;

    public int currentLevel { get; set; }

    public bool isExcellent { get; init; }

    /// <summary>Entries of the asset's own <see cref="WeaponItem.possibleOptions"/>.</summary>
    public List<BenefitReferences> currentOptions { get; init; } = [];

    /// <summary>Its cell in its grid, or <see cref="WeaponAdapter.OnTheBar"/>.</summary>
    public int slot { get; set; }

    public bool IsKeyItem => item is KeyWeaponItem;

    /// <summary>
    /// Worked out at each reading, so an equipped item comes into force as soon as its equipment
    /// reaches the needed level.
    /// </summary>
    public bool IsInForce => IsEquipped() && HasRequirements(0);

    public ArmoryPlace Place => IsEquipped() ? new ArmoryPlace.Bar(item.forEquipment) : new ArmoryPlace.Cell(slot, IsKeyItem);

    public bool IsEquipped() => slot == WeaponAdapter.OnTheBar;

    /// <summary>
    /// With a base of 10 and 5 more per level, an item at level 2 asked about one level higher
    /// needs 10 + 5 * 3 = 25.
    /// </summary>
    public double GetLevelRequirement(int addLevel) => item.levelRequirement + item.levelRequirementIncreasePerLevel * (currentLevel + addLevel);

    public bool HasRequirements(int addLevel) => GetLevelRequirement(addLevel) <= item.forEquipment.level;

    public BenefitReferences[] GetPermanentBenefitsWithLevel(int addToLevel) => Scaled(item.permanentOptions, addToLevel);

    public BenefitReferences[] GetOptionBenefitsWithLevel(int addToLevel) => Scaled(currentOptions, addToLevel);

    /// <summary>The glow's colour tells the level, and a green shine that the item is excellent.</summary>
    public IconLook? GetMaterial()
    {
        // The first match wins, so levels 9 to 12 are yellow and 15 and above purple. Below 7
        // there is no tier.
        Color? tier = currentLevel switch
        {
            >= 15 => Colors.purple,
            14 => Colors.red,
            13 => Colors.orange,
            >= 9 => Colors.yellow,
            8 => Colors.zorvanPoints,
            FirstGlowingLevel => Colors.blue,
            _ => null,
        };
        // An excellent item glows even at level 0, in green; from level 7 on the tier's colour
        // takes over and the shine stays.
        if (isExcellent)
            return new(tier ?? Colors.green, Colors.lightGreen.WithAlpha(0.85));
        return tier is { } glow ? new(glow) : null;
    }

    public string GetName(bool includeOption, bool withNobr)
    {
        // The first match decides: an excellent item at level 9 is named in the excellent colour,
        // and rolled options colour the name only below level 7.
        var color = IsKeyItem ? "#cc15cc"
            : isExcellent ? "#51e294"
            : currentLevel >= FirstGlowingLevel ? "#fbcd18"
            : currentOptions.Count > 0 ? OptionColor
            : "#ffffff";
        var name = isExcellent && !IsKeyItem ? Format("weapon_excellent", item.localizedName) : item.localizedName;
        var level = currentLevel > 0 ? $" +{currentLevel}" : "";
        var option = includeOption && currentOptions.Count > 0 ? $" +{GetLocalizedValue("weapon_option")}" : "";
        var text = $"<color={color}>{name}{level}{option}</color>";
        return withNobr ? $"<nobr>{text}</nobr>" : text;
    }

    /// <param name="selfEquipText">An equipped item that is not in force yet says that it will come into force by itself.</param>
    public string GetDescription(int addLevel, bool selfEquipText)
    {
        List<string> paragraphs = [];
        if (item.levelRequirement > 0)
        {
            var needs = Format("popup_weapon_level_requirement", item.forEquipment.localizedName, GetLevelRequirement(addLevel));
            paragraphs.Add($"<color={(HasRequirements(addLevel) ? "#ffffff" : "#ff0000")}>{needs}</color>");
            // The promise is left out for an item in a cell, since a higher equipment level alone
            // would not bring it into force.
            if (selfEquipText && IsEquipped() && !HasRequirements(addLevel))
                paragraphs.Add(GetLocalizedValue("popup_weapon_level_self_equip_text"));
        }
        paragraphs.Add(Lines(GetPermanentBenefitsWithLevel(addLevel)));
        if (currentOptions.Count > 0)
            paragraphs.Add($"<color={OptionColor}>{Lines(GetOptionBenefitsWithLevel(addLevel))}</color>");
        return string.Join("<br><br>", paragraphs);

        static string Lines(BenefitReferences[] benefits) => string.Join("<br>", benefits.Select(one => one.GetDescription(shortDescription: true)));
    }

    public override string ToString() => $"Excellent: {isExcellent} | Options: ({currentOptions.Count}) | Level: {currentLevel}";

    private BenefitReferences[] Scaled(IEnumerable<BenefitReferences> benefits, int addToLevel) =>
    [
        .. benefits.Select(stored =>
        {
            // The entries belong to the asset and serve all its copies. Scaling them in place
            // would change the others too and compound at each call.
            var scaled = stored.Clone();
            // The added 1 lets a level 0 item grant its full base value. A value of 2 at level 3
            // gives 2 * 4 = 8, or 10 if the item is excellent.
            scaled.value = Math.Round((isExcellent ? ExcellentFactor : 1) * (stored.value * (currentLevel + addToLevel + 1)), 2);
            return scaled;
        }),
    ];
}
