namespace Zorvan.Stages;

/// <summary>A boss fight, and the player's record against that boss.</summary>
public sealed class BossMap : BaseMap
{
    /// <summary>The state of Victor's story once he has been beaten.</summary>
    private const int VictorDefeatedState = 10;

    public required string bossName;
    public string[] grounds = [];

    /// <summary>The variant of the boss's art, with its colon.</summary>
    public string look = "";

    public double health;
    public double baseDistanceFromPlayer = 10;
    public double attackSpeedMultiplier = 1;
    public StationaryMap? returnMapIfLoss, returnMapIfWin;
    public Vec2 returnPositionIfLoss = new(0, TileLayout.GroundLevel), returnPositionIfWin;

    /// <summary>A kill within so many seconds earns the star and an excellent item.</summary>
    public double maxTimeToStar;

    /// <summary>One of these is given after each win.</summary>
    public WeaponItem[] itemsDrop = [];

    /// <summary>Offered in the shop after the first win.</summary>
    public Upgrade? upgradeUnlocks;

    public string localizedBossName { get; private set; } = "";

    public double timesDefeated { get; private set; }

    /// <summary>In seconds.</summary>
    public double bestTime { get; private set; }

    public override bool IsMinigame => true;

    public override void Init()
    {
        base.Init();
        localizedBossName = LocalizationSystem.GetLocalizedValue(bossName);
        var saved = SavedFields(2);
        (timesDefeated, bestTime) = (Saved.Parse(saved[0]), Saved.Parse(saved[1]));
        upgradeUnlocks?.MakeSpecialUnlock(earned: timesDefeated > 0);
    }

    public void BossDefeated(double time)
    {
        bestTime = timesDefeated == 0 ? time : Math.Min(bestTime, time);
        timesDefeated++;
        SaveManager.SetString(id, $"{Utils.ToSaveText(timesDefeated)}#{Utils.ToSaveText(bestTime)}");
        if (this == Maps.list.VictorBossFight && NPCs.list.Victor.dialogState < VictorDefeatedState)
            NPCs.list.Victor.SetDialog(VictorDefeatedState);
    }

    public override IEnumerable<string> Mistakes() => grounds.Length == 0 || health <= 0 ? ["it needs grounds and health"] : base.Mistakes();

    protected override void AdditionalSetupMap()
    {
        GameState.current = GameStates.PreBossMode;
        CameraManager.instance.Enable(CameraManager.Runner);
        MapPooler.instance.ClearGrounds();
        MapPooler.instance.AddGrounds(GroundTemplates(grounds), Map.GroundPool);
        OrientationManager.instance.SetOrientation(OrientationManager.Orientation.Landscape);
        BossMapController.instance.ShowPreModal(this);
        PlayerMovement.instance.playerSprite.FlipX = false;
    }
}
