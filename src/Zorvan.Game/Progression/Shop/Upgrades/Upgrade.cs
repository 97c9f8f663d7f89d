namespace Zorvan.Progression;

/// <summary>A one-time purchase in the shop.</summary>
public sealed partial class Upgrade : BenefitSource
{
    public required double cost;
    public required Sprite image;
    public ReqPower[] powersRequired = [];
    public Upgrade[] upgradesRequired = [];
    public AscensionSkill[] ascensionSkillsRequired = [];

    /// <summary>Offered only once a villager, a boss or a crafted item has unlocked it; they set this themselves.</summary>
    public bool isSpecialUnlock;

    /// <summary>Sold for jewels of soul, never in the upgrades tab.</summary>
    public bool paidUpgrade;

    /// <summary>Survives every ascension.</summary>
    public bool permanentUpgrade;

    public bool disabled;

    public bool bought { get; set; }

    public bool specialUnlocked { get; set; }

    public Quest? unlockedWithQuest { get; set; }

    public bool HasPrerequisites =>
        Array.TrueForAll(upgradesRequired, required => required.bought)
        && Array.TrueForAll(ascensionSkillsRequired, skill => skill.IsActive())
        && Array.TrueForAll(powersRequired, required => required.IsMet);

    public bool AwaitsItsQuest => unlockedWithQuest is { isClaimed: false };

    /// <summary>Percentages off the price, from owned benefits.</summary>
    public List<double> discount { get; } = [];

    public override void Init()
    {
        base.Init();
        bought = SaveManager.GetInt(id) == 1;
    }

    public double GetCost() => Math.Max(0, Utils.GetMultiplicativeValue(cost, discount, increase: false));

    /// <summary>Makes this the reward of something else, which may have been earned already.</summary>
    public void MakeSpecialUnlock(bool earned)
    {
        isSpecialUnlock = true;
        specialUnlocked |= earned;
    }

    /// <summary>A level that a piece of equipment must have reached.</summary>
    public sealed class ReqPower
    {
        public required Power power;
        public required int level;

        public bool IsMet => power.level >= level;
    }
}
