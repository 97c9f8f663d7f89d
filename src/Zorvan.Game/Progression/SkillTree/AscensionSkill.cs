namespace Zorvan.Progression;

/// <summary>A node of the skill tree, bought once with banked Zorvan Points.</summary>
public sealed partial class AscensionSkill : BenefitSource
{
    public required double cost;
    public required Sprite icon;

    /// <summary>The node's place in the tree.</summary>
    public required Vec2 position;

    public AscensionSkill[] requirements = [];

    /// <summary>All of <see cref="requirements"/> are needed, rather than any one.</summary>
    public bool mandatoryRequirements;

    public CraftableItem[] craftableItemsRequirements = [];

    /// <summary>The node shows only once this upgrade is bought.</summary>
    public Upgrade? requiredUpgrade;

    public bool isLegendary;
    public bool ultraAscensionsRequired;

    /// <summary>Survives ultra ascensions.</summary>
    public bool isAstral;

    /// <summary>Counts only from the first ultra ascension after it was bought.</summary>
    public bool astralLock;

    public AscensionSkill? astralParent;

    /// <summary>Bought, whether or not it counts yet.</summary>
    public bool unlocked { get; private set; }

    public bool astralLockUnlocked { get; set; }

    public Achievement? unlocksAchievement { get; set; }

    public override void Init()
    {
        base.Init();
        var saved = SaveManager.GetInt(id);
        (unlocked, astralLockUnlocked) = (saved > 0, saved > 1);
    }

    /// <summary>The gate that the whole game asks, each time anew.</summary>
    public bool IsActive() => unlocked && !(isAstral && astralLock && !astralLockUnlocked);

    public void Unlock() => unlocked = true;

    public void Reset() => unlocked = false;

    /// <summary>From now on a bought skill that waited for an ultra ascension counts.</summary>
    public void LiftAstralLock()
    {
        if (!unlocked || IsActive())
            return;
        astralLockUnlocked = true;
        SaveManager.SetInt(id, 2);
    }

    /// <summary>The prerequisites are met; the price is not looked at.</summary>
    public bool CanBeBought() =>
        Array.TrueForAll(craftableItemsRequirements, item => item.IsActive()) && HasPrerequisites(skill => skill.unlocked);

    public override string GetDescription()
    {
        if (Key == nameof(AscensionSkills.SilverSpirit))
            return string.Format(localizedDescription, Divinities.list.SilverDeath.localizedName);
        if (Key != nameof(AscensionSkills.SneakyStealer))
            return base.GetDescription();
        var ninja = Minions.list.Ninja;
        return string.Format(
            localizedDescription,
            ninja.localizedName,
            ninja.baseRewardPerLevel,
            ZorvanPoints.Abbreviate(ninja.cost),
            ninja.maxLevel,
            Utils.ParseTime(ninja.baseTaskTime, cronometerMode: false));
    }
}
