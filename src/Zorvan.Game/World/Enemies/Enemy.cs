namespace Zorvan.World;

/// <summary>One stage of a line of enemies. Each enemy on the track works on a copy of its own.</summary>
public sealed class Enemy : NamedObject
{
    private const double GoldenInvasionChance = 80;

    private const double ShinySoulsFactor = 5;

    [TextKey]
    public string pluralName = "";

    /// <summary>The frames of its loop.</summary>
    public required Sprite[] overrideAnimator;

    public double secondsPerFrame = 0.15;
    public required double maxHealth;

    /// <summary>In coin values.</summary>
    public required int enemySlayReward;

    public required double soulsReward;
    public EnemyType? type;

    /// <summary>Tints the remains of an enemy without a family.</summary>
    public Color bloodColor = Color.White;

    public MovementType movementType;
    public bool isFlying;

    /// <summary>A single sword blow passes through it, and so do arrows that aren't enchanted.</summary>
    public bool isSpiritual;

    public bool isGiant;
    public Upgrade? upgradeToUnlockIt;
    public Enemy? evolutionForward;
    public Enemy? evolutionBackward;
    public Drop? drop;
    public int poolSize = 4;

    public enum MovementType
    {
        Idle,
        RythmBounce,
    }

    public Sprite icon => overrideAnimator[0];

    public string localizedPluralName { get; private set; } = "";

    /// <summary>The line has moved on past this stage.</summary>
    public bool isEvolved { get; set; }

    public double currentHealth { get; set; }

    public bool isShiny { get; set; }

    public bool dead { get; set; }

    public bool IsUnlocked => upgradeToUnlockIt is null or { bought: true };

    public static bool ShinyRoll() => Rng.Game.Percent()
        < (GameState.IsBonus() && BonusMapController.instance.goldenInvasionEnabled ? GoldenInvasionChance : PlayerInventory.instance.shinyChance);

    public override void Init()
    {
        base.Init();
        localizedPluralName = LocalizationSystem.GetLocalizedValue(pluralName);
    }

    public Enemy Copy() => (Enemy)MemberwiseClone();

    public Enemy GetCurrentStage() => isEvolved && evolutionForward is { } next ? next.GetCurrentStage() : this;

    public Enemy GetEnemyFirstStage() => evolutionBackward?.GetEnemyFirstStage() ?? this;

    public double GetSoulsReward() => isShiny ? soulsReward * ShinySoulsFactor : soulsReward;

    public override IEnumerable<string> Mistakes() => this switch
    {
        { evolutionForward: { } next } when next.evolutionBackward != this => [$"{next} has to name it as its evolutionBackward"],
        { evolutionBackward: { } last } when last.evolutionForward != this => [$"{last} has to name it as its evolutionForward"],
        { isGiant: true, evolutionBackward: null, upgradeToUnlockIt: null } => ["a giant needs an upgradeToUnlockIt"],
        // Crafting counts on every enemy for its materials.
        { drop: null } => ["it needs a drop: the material of Drops/ that it leaves"],
        _ => base.Mistakes(),
    };
}
