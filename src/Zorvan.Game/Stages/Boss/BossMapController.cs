using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>Runs a boss fight: its start, the distance to the boss, and the blows that both sides take.</summary>
public sealed partial class BossMapController : Singleton<BossMapController>
{
    private const int playerLivesAmount = 3;
    private const double distanceCloseToTheBossIncreaseSpeed = 12, distanceCloseToTheBossDecreaseSpeed = 1;
    private const double RetreatFactor = 8, RetreatDamage = 100, ClosestDistance = 2, SafeSeconds = 2, HeartInterval = 0.15;

    /// <summary>The runner map that was left for this fight.</summary>
    public BaseMap? previousMap;

    public bool bossRetreat;

    private readonly BossHealthUI bossHealthUI = new();
    private readonly BossResultScreen resultScreen = new();
    private readonly BossPlayerLives[] lives = [.. Enumerable.Range(0, playerLivesAmount).Select(_ => new BossPlayerLives())];
    private double currentRetreatHealth, lastRetreatHealth, boostWindowLeft;

    public BossMapController() => Ui.Canvas("Boss Fight", CanvasOrder.Stage,
        Ui.Column(bossHealthUI.Entity, Ui.Row([.. lives.Select(life => life.Entity)]).Centered()).Anchor(Anchor.Span(0.28, 0.13, 0.72, 0.4)),
        resultScreen.Entity).With(this);

    public BossMap currentBossMap { get; private set; } = null!;

    public BossObject? currentBossObject { get; private set; }

    /// <summary>How far the boss has come from its base distance.</summary>
    public double distanceCloseToTheBoss { get; private set; }

    public double currentBossHealth { get; private set; }

    public double timeToKill { get; private set; }

    public int hits { get; private set; }

    public int HeartsLeft => lives.Count(life => !life.lost);

    /// <summary>Blows count, and the clock runs.</summary>
    public static bool IsFighting => GameState.current == GameStates.BossMode && !DialogManager.instance.isVisible;

    private static PlayerMovement Movement => PlayerMovement.instance;

    public void ShowPreModal(BossMap map)
    {
        (currentBossMap, Movement.forceIdle) = (map, true);
        UIManager.instance.CloseMenus();
        PopupSlider.instance.Show(new()
        {
            title = GetLocalizedValue("popup_boss_title"),
            subtitle = GetLocalizedValue("popup_boss_subtitle"),
            description = GetLocalizedValue("popup_boss_description"),
            confirmActionText = GetLocalizedValue("popup_boss_confirm"),
            confirmAction = StartBossFight,
            sprite = Art.Get("boss/head"),
        });
    }

    /// <summary>Each boost draws the boss closer for a second.</summary>
    public void BoostTrigger() => boostWindowLeft = 1;

    /// <param name="retreatDamage">Counts towards sending the boss back, as the sword's blows do.</param>
    public void TakeDamage(double damage, bool retreatDamage)
    {
        if (!IsFighting || currentBossHealth <= 0)
            return;
        currentBossObject!.DamageTaken();
        hits++;
        if (retreatDamage && (currentRetreatHealth += damage) > lastRetreatHealth + RetreatDamage)
            (lastRetreatHealth, bossRetreat) = (lastRetreatHealth + RetreatDamage, true);
        currentBossHealth = Math.Max(0, currentBossHealth - damage);
        if (currentBossHealth == 0)
            Run(BossKilled());
    }

    public void PlayerHit()
    {
        if (!IsFighting || PlayerBehaviour.instance.invinsible)
            return;
        lives[HeartsLeft - 1].LifeLost();
        AudioManager.Play("Fell Off");
        PlayerBehaviour.instance.DamageTakenEffect(SafeSeconds);
        bossRetreat = true;
        if (HeartsLeft == 0)
            Run(PlayerDead());
    }

    public void BossReset()
    {
        HideWidgets();
        currentBossObject?.Entity.Destroy();
        currentBossObject = null;
    }

    protected override void OnPhysicsStep()
    {
        if (currentBossObject is null)
            return;
        if (boostWindowLeft > 0 && !bossRetreat)
        {
            var closest = currentBossMap.baseDistanceFromPlayer - ClosestDistance;
            distanceCloseToTheBoss = Math.Min(closest, distanceCloseToTheBoss + distanceCloseToTheBossIncreaseSpeed * Time.Step);
        }
        else if (!DialogManager.instance.isVisible)
        {
            var speed = distanceCloseToTheBossDecreaseSpeed * (bossRetreat ? RetreatFactor : 1);
            distanceCloseToTheBoss = Math.Max(0, distanceCloseToTheBoss - speed * Time.Step);
            bossRetreat &= distanceCloseToTheBoss > 0;
        }
        boostWindowLeft -= Time.Step;
        if (IsFighting)
            timeToKill += Time.Step;
    }

    private void StartBossFight()
    {
        PopupSlider.instance.Close();
        SongManager.instance.PlayCurrentMapSong(0);
        Movement.forceIdle = bossRetreat = false;
        distanceCloseToTheBoss = currentRetreatHealth = lastRetreatHealth = boostWindowLeft = timeToKill = hits = 0;
        currentBossHealth = currentBossMap.health;
        currentBossObject = new(currentBossMap);
        Scene.Add(currentBossObject.Entity.At(Movement.Entity.X + currentBossMap.baseDistanceFromPlayer, BossObject.HoverHeight));
        CameraManager.instance.Enable(CameraManager.Boss);
        Run(CountDown());
    }

    private IEnumerable<Wait> CountDown()
    {
        bossHealthUI.Show(currentBossMap.localizedBossName);
        yield return Wait.Seconds(1);
        foreach (var life in lives)
        {
            life.Appear();
            yield return Wait.Seconds(HeartInterval);
        }
        yield return Wait.Seconds(3);
        GameState.current = GameStates.BossMode;
        Boost.instance.Activate(force: true);
    }

    private void HideWidgets()
    {
        bossHealthUI.Hide();
        foreach (var life in lives)
            life.Hide();
    }
}
