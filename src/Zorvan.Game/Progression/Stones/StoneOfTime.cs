namespace Zorvan.Progression;

/// <summary>A place to invest ultra points, for benefits that grow by ever smaller steps.</summary>
public sealed class StoneOfTime : NamedObject
{
    public required StoneBenefit[] benefits;
    public required AscensionSkill unlockedWith;
    public required Sprite icon;

    /// <summary>The art key of the frames in which the stone spins.</summary>
    public required string overrideController;

    public double currentUZP { get; private set; }

    public override void Init()
    {
        base.Init();
        currentUZP = Saved.Amount(id);
    }

    public void AddUZP(double uzp) => currentUZP = Saved.Keep(id, currentUZP + uzp);

    public void RemoveUZP() => currentUZP = Saved.Keep(id, 0);

    /// <summary>Moves banked ultra points into the stone, if there are enough.</summary>
    public bool TryInvest(double uzp)
    {
        if (uzp > UltraZorvanPoints.points)
            return false;
        AddUZP(uzp);
        UltraZorvanPoints.points -= uzp;
        PlayerInventory.instance.CalculateValues();
        return true;
    }

    public bool Counts() => AscensionSkills.list.StonesOfTime.IsActive() && unlockedWith.IsActive();

    public IEnumerable<BenefitReferences> GrantedBenefits() =>
        benefits.Select(curve => new BenefitReferences(curve.newBenefit.benefit, curve.GetCurrentValue(currentUZP)));

    /// <summary>How one benefit grows with the points invested.</summary>
    public sealed class StoneBenefit
    {
        /// <summary>Only its kind is used.</summary>
        public required BenefitReferences newBenefit;

        /// <summary>What the first point adds.</summary>
        public required double perUZP;

        public double decreasePerUZP;

        /// <summary>The least that a point adds.</summary>
        public double minimum;

        /// <summary>0 for no cap.</summary>
        public double totalMaximum;

        // A falling series and then a flat one, summed in closed form so that no saved amount can stall the game.
        public double GetCurrentValue(double currentUZP)
        {
            var steps = Math.Ceiling(Math.Max(0, currentUZP));
            var stepsAboveMinimum = decreasePerUZP > 0 ? Math.Floor((perUZP - minimum) / decreasePerUZP) + 1 : perUZP >= minimum ? steps : 0;
            var falling = Math.Clamp(stepsAboveMinimum, 0, steps);
            var sum = falling * (perUZP - decreasePerUZP * (falling - 1) / 2) + (steps - falling) * minimum;
            return totalMaximum != 0 ? Math.Min(sum, totalMaximum) : sum;
        }
    }
}
