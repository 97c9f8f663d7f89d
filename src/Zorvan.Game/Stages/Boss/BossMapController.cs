/*
 * Runs a boss fight from the start popup to the last blow. ShowPreModal hands StartBossFight to
 * the popup; that creates the boss and runs CountDown, which brings in the hearts, switches to the
 * fighting state and starts the clock. From then on TakeDamage and PlayerHit settle the blows,
 * until one of them leads to BossKilled or PlayerDead. Meanwhile OnPhysicsStep moves
 * distanceCloseToTheBoss, which boosts raise and bossRetreat brings back to 0. BossReset clears
 * away the boss and the hearts.
 */
namespace Zorvan.Stages;

/// <summary>Runs a boss fight: its start, the distance to the boss, and the blows that both sides take.</summary>
public sealed partial class BossMapController : Singleton<BossMapController>
{
    private const int playerLivesAmount = 3;
    private const double distanceCloseToTheBossIncreaseSpeed = 12, distanceCloseToTheBossDecreaseSpeed = 1;
    private const double RetreatFactor = 8, RetreatDamage = 100, ClosestDistance = 2, SafeSeconds = 2, HeartInterval = 0.15;

    /// <summary>The runner map that was left for this fight.</summary>
    public BaseMap? previousMap;

    /// <summary>
    /// Sends the boss back at eight times the usual pace and overrules boosts. OnPhysicsStep clears
    /// it when the full distance is reached.
    /// </summary>
    public bool bossRetreat;

    private readonly BossHealthUI bossHealthUI = new();
    private readonly Entity livesContainer;
    private readonly Stack<BossPlayerLives> lives = [];
    /// <summary>
    /// The damage dealt by blows that count towards a retreat, and the last multiple of 100 at
    /// which such a blow sent the boss back.
    /// </summary>
    private double currentRetreatHealth, lastRetreatHealth;
    private bool countTime, boostIncrease;
    private Routine? boostIncreaseRoutine;

    public BossMapController() => Ui.Canvas("Boss Fight", CanvasOrder.Stage,
        Ui.Column(bossHealthUI.Entity, Ui.Row().Gap(6).As(out livesContainer).Centered()).Gap(8).Anchor(Anchor.Span(0.28, 0.13, 0.72, 0.4))).With(this);

    public BossMap currentBossMap { get; private set; } = null!;

    public BossObject? currentBossObject { get; private set; }

    /// <summary>How far the boss has come from its base distance.</summary>
    public double distanceCloseToTheBoss { get; private set; }

    public double currentBossHealth { get; private set; }

    public double timeToKill { get; private set; }

    public int hits { get; private set; }

    /// <summary>
    /// Lost hearts stay in the stack and are only marked, so its size doesn't tell how many are
    /// left.
    /// </summary>
    public int HeartsLeft => lives.Count(life => !life.lost);

    /// <summary>Blows count, and the clock runs.</summary>
    public static bool IsFighting => GameState.current == GameStates.BossMode && !DialogManager.instance.isVisible;

    private static PlayerMovement Movement => PlayerMovement.instance;

    public void ShowPreModal(BossMap map)
    {
        currentBossMap = map;
        PopupSlider.instance.Show(
            Art.Get("boss/head" + map.look), StartBossFight, ("popup_boss_title", "popup_boss_subtitle", "popup_boss_description", "popup_boss_confirm"));
    }

    public void StartBossFight()
    {
        BonusMapController.instance.pickUpCounter.ResetAllCounters();
        Run(CountDown());
        PopupSlider.instance.Close();
        SongManager.instance.PlayCurrentMapSong(0);
        Movement.forceIdle = false;

        distanceCloseToTheBoss = 0;
        currentBossObject = new(currentBossMap);
        Scene.Add(currentBossObject.Entity.At(Movement.Entity.X + currentBossMap.baseDistanceFromPlayer, BossObject.StartHeight));

        currentBossHealth = currentBossMap.health;
        lives.Clear();
        currentRetreatHealth = lastRetreatHealth = 0;

        // Cleared at the first step, the boss being at its full distance.
        bossRetreat = true;
        CameraManager.instance.Enable(CameraManager.Boss);
    }

    /// <summary>Each boost draws the boss closer for a second.</summary>
    public void BoostTrigger()
    {
        // The earlier window must be stopped, or its end would cut the new second short.
        boostIncreaseRoutine?.Stop();
        boostIncreaseRoutine = Run(BoostWindow());
    }

    /// <param name="retreatDamage">Counts towards sending the boss back, as the sword's blows do.</param>
    public void TakeDamage(double damage, bool retreatDamage)
    {
        if (!IsFighting || currentBossHealth <= 0)
            return;
        currentBossObject!.DamageTaken();
        hits++;
        // The threshold rises by 100 for each retreat. With blows of 60, the second (120) passes
        // 100 and the fourth (240) passes 200; a single blow triggers one retreat at most, however
        // strong.
        if (retreatDamage && (currentRetreatHealth += damage) > lastRetreatHealth + RetreatDamage)
            (lastRetreatHealth, bossRetreat) = (lastRetreatHealth + RetreatDamage, true);
        currentBossHealth -= damage;
        if (currentBossHealth > 0)
            return;
        // Held at 0 so that the bar doesn't go below empty; the check at the top then turns away
        // further blows, and BossKilled runs once.
        currentBossHealth = 0;
        Run(BossKilled());
    }

    public void PlayerHit()
    {
        if (!IsFighting || PlayerBehaviour.instance.invinsible)
            return;
        // A heart is sure to be found: losing the last one ends the fighting state, and that state
        // only begins after the hearts have been laid out.
        lives.First(life => !life.lost).LifeLost();
        AudioManager.Play("Fell Off");
        PlayerBehaviour.instance.DamageTakenEffect(SafeSeconds);
        // Getting hit also costs the hero the ground he gained on the boss.
        bossRetreat = true;
        if (HeartsLeft == 0)
            PlayerDead();
    }

    public void BossReset()
    {
        bossHealthUI.Hide();
        livesContainer.DestroyChildren();
        lives.Clear();
        currentBossObject?.Entity.Destroy();
        currentBossObject = null;
    }

    protected override void OnPhysicsStep()
    {
        // A boost closes in at 12 a second, up to 2 short of the base distance. With a base of 10,
        // that limit of 8 is reached in about 0.7 seconds, within a single boost.
        if (boostIncrease && !bossRetreat)
        {
            if (distanceCloseToTheBoss < currentBossMap.baseDistanceFromPlayer - ClosestDistance)
                distanceCloseToTheBoss += distanceCloseToTheBossIncreaseSpeed * Time.Step;
        }
        else if (!DialogManager.instance.isVisible)
        {
            // From 8, the boss drifts back in 8 seconds, or in 1 when retreating. An open dialog
            // holds him where he is.
            if (distanceCloseToTheBoss > 0)
                distanceCloseToTheBoss -= distanceCloseToTheBossDecreaseSpeed * (bossRetreat ? RetreatFactor : 1) * Time.Step;
            if (distanceCloseToTheBoss <= 0)
                (distanceCloseToTheBoss, bossRetreat) = (0, false);
        }
        // Dialogs don't count against the time for the star.
        if (countTime && !DialogManager.instance.isVisible)
            timeToKill += Time.Step;
    }

    private IEnumerable<Wait> CountDown()
    {
        GameState.current = GameStates.PreBossMode;
        bossHealthUI.Show(currentBossMap.localizedBossName);
        yield return Wait.Seconds(1);
        yield return Wait.For(HeartsAppear());
        yield return Wait.Seconds(3);
        GameState.current = GameStates.BossMode;
        Movement.forceIdle = false;
        Boost.instance.Activate(force: true);
        (timeToKill, hits, countTime) = (0, 0, true);
    }

    private IEnumerable<Wait> HeartsAppear()
    {
        for (var i = 0; i < playerLivesAmount; i++)
        {
            var life = new BossPlayerLives();
            livesContainer.AddChild(life.Entity);
            lives.Push(life);
        }
        // A stack is walked from the last one pushed, so the hearts appear, and are later lost,
        // starting with the last added.
        foreach (var life in lives)
        {
            life.Appear();
            yield return Wait.Seconds(HeartInterval);
        }
    }

    private IEnumerable<Wait> BoostWindow()
    {
        boostIncrease = true;
        yield return Wait.Seconds(1);
        boostIncrease = false;
    }
}
