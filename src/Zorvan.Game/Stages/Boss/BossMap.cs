namespace Zorvan.Stages;

/// <summary>A boss fight, and the player's record against that boss.</summary>
public sealed class BossMap : BaseMap
{
    public const string WarmupPool = "Boss Warmup Map";

    /// <summary>Laid while the start popup waits, so that the fight's own ground only comes with the fight.</summary>
    public string[] warmupGround = [];

    public string[] grounds = [];
    [TextKey]
    public required string bossName;

    /// <summary>The variant of the boss's art, with its colon.</summary>
    public string look = "";

    public double health;
    public double baseDistanceFromPlayer = 10;
    public StationaryMap? returnMapIfLoss, returnMapIfWin;
    public Vec2 returnPositionIfLoss = new(0, TileLayout.GroundLevel), returnPositionIfWin;

    /// <summary>Offered in the shop after the first win.</summary>
    public Upgrade? upgradeUnlocks;

    /// <summary>A kill within so many seconds earns the star and an excellent item.</summary>
    public double maxTimeToStar;

    /// <summary>One of these is given after each win.</summary>
    public WeaponItem[] itemsDrop = [];

    /// <summary>Plays the boss's every move faster, its charges included.</summary>
    public double animationSpeedMultiplier = 1;

    /// <summary>Shortens the rest between attacks.</summary>
    public double attackSpeedMultiplier = 1;

    /// <summary>The boss trails sparks while the fight goes on.</summary>
    public bool alphaParticles;

    public string localizedBossName { get; private set; } = "";

    public double timesDefeated { get; private set; }

    /// <summary>In seconds.</summary>
    public double bestTime { get; private set; }

    public override bool IsMinigame => true;

    protected override bool FillsBars => true;

    public override void Init()
    {
        base.Init();
        localizedBossName = LocalizationSystem.GetLocalizedValue(bossName);
        var saved = SavedFields(2);
        (timesDefeated, bestTime) = (Saved.Parse(saved[0]), Saved.Parse(saved[1]));
        upgradeUnlocks?.MakeSpecialUnlock(earned: timesDefeated > 0);
    }

    public void BossDefeated(double time, bool isFirstTime)
    {
        var best = bestTime > time || isFirstTime ? time : bestTime;
        SaveManager.SetString(id, $"{Utils.ToSaveText(timesDefeated + 1)}#{Utils.ToSaveText(best)}");
        (timesDefeated, bestTime) = (timesDefeated + 1, best);
    }

    public override IEnumerable<string> Mistakes() =>
        grounds.Length == 0 || warmupGround.Length == 0 || health <= 0 || animationSpeedMultiplier <= 0 || attackSpeedMultiplier <= 0
            ? ["it needs grounds, warm-up grounds, health and speeds above 0"]
            : base.Mistakes();

    protected override void AdditionalSetupMap()
    {
        GameState.current = GameStates.PreBossMode;
        CameraManager.instance.Enable(CameraManager.Runner);
        MapPooler.instance.ClearGrounds();
        MapPooler.instance.AddGrounds(GroundTemplates(warmupGround), WarmupPool);
        MapPooler.instance.AddGrounds(GroundTemplates(grounds), Map.GroundPool);
        OrientationManager.instance.SetOrientation(OrientationManager.Orientation.Landscape);
        BossMapController.instance.ShowPreModal(this);
        PlayerMovement.instance.playerSprite.FlipX = false;
    }
}
