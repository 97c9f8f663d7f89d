/*
 * Runs rage as a timed routine: Activate checks the conditions and starts Rage, which goes through
 * Preparing, Execution and Ending and closes with EndRageMode. Enter sets the state, both speeds
 * and the hero's body kind together, so that they cannot disagree. Meanwhile OnPhysicsStep moves
 * the wave on, and OnFrame slows the ending and counts the cooldown. Calm stops the routine and
 * returns to NotActive, both before a new start and at an end.
 */
namespace Zorvan.World;

/// <summary>The hero's rage: he charges, whirls down the lane through every enemy, and slows to a landing.</summary>
public sealed class RageModeManager : Singleton<RageModeManager>
{
    private const string CooldownKey = "Rage Mode CD";

    public readonly Color trailColor = Art.Palette["red"];

    /// <summary>Seconds until rage is ready.</summary>
    public double currentCd;

    private readonly double baseCooldown = 600;
    private readonly double baseDuration = 15;
    private readonly double delayToStart = 1;
    private readonly double delayToEnd = 1.5;
    private readonly double rageModeSpeed = 1800;
    /// <summary>
    /// From 1800, losing 1100 a second, he reaches the minimum of 300 after about 1.36 seconds,
    /// just before the ending's 1.5 seconds are over.
    /// </summary>
    private readonly double endingSpeedDecrease = 1100;
    private readonly double minimumEndingSpeed = 300;
    private readonly double triangleSpeed = 6;
    private readonly double endingTriangleSpeed = 2;
    private readonly double triangleDistance = 2.4;
    /// <summary>
    /// With a wave 2.4 high, this makes WaveHeight swing between -1.6 and 0.8.
    /// </summary>
    private readonly double triangleDistanceYOffset = -0.4;

    // Summed up rather than read off the clock, so that the wave does not leap when its speed changes.
    private double waveTravel;

    public enum RageModeStates
    {
        NotActive,
        Preparing,
        Execution,
        Ending,
    }

    public event Action? OnRageModeFinished;

    public RageModeStates currentState { get; private set; }

    public double currentRageModeSpeed { get; private set; }

    /// <summary>Units a second up and down the wave; 0 while he is not flying.</summary>
    public double currentTriangleSpeed { get; private set; }

    /// <summary>The height of the flying hero's feet.</summary>
    public double WaveHeight => triangleDistanceYOffset + Maths.PingPong(waveTravel, triangleDistance) - triangleDistance / 2;

    private static PlayerMovement Hero => PlayerMovement.instance;

    public double GetCD() => Utils.GetMultiplicativeValue(baseCooldown, PlayerInventory.instance.decreaseRageModeCD, false);

    public double GetDuration() => Utils.GetMultiplicativeValue(baseDuration, PlayerInventory.instance.increaseRageModeDuration, true);

    public void Activate()
    {
        if (currentCd > 0 || !AscensionSkills.list.RageMode.IsActive() || !GameState.IsRunner())
            return;
        // Still in rage at this point means the cooldown ran out before the last rage did, so this
        // one follows it without a break.
        if (GameState.current == GameStates.RageMode)
            Achievements.list.Unstoppable.Unlock();
        BattleModeManager.instance.Exit();
        // Has to come before Run, since it stops every routine of this manager; it also keeps an
        // earlier rage from ending the new one too soon.
        Calm();
        // OnFrame calls off a rage whenever the game is in another state, so this must be set
        // along with the start.
        GameState.current = GameStates.RageMode;
        CameraManager.instance.Enable(CameraManager.RageMode);
        Run(Rage());

        // Counted from the start of the rage, so the flight itself uses up part of the wait.
        currentCd = GetCD();
        AchievementManager.CheckUnlockByType(AchievementType.RageMode, ++PlayerInventory.instance.rageModeAmount);
    }

    public void EndRageMode()
    {
        Calm();
        GameState.current = GameStates.RunnerMode;
        CameraManager.instance.Enable(CameraManager.Runner);
        Hero.animator.Play("Idle");
        // Raised last, so that listeners such as the special box find the game back in running
        // play and the rage over.
        OnRageModeFinished?.Invoke();
    }

    protected override void OnCreate() => currentCd = SaveManager.GetDouble(CooldownKey);

    protected override void OnPhysicsStep() => waveTravel += currentTriangleSpeed * Time.Step;

    protected override void OnFrame()
    {
        // A change of map cut the rage short; its end must not come later and drag that map into running play.
        if (currentState != RageModeStates.NotActive && GameState.current != GameStates.RageMode)
            Calm();
        if (currentState == RageModeStates.Ending)
            currentRageModeSpeed = Math.Max(minimumEndingSpeed, currentRageModeSpeed - endingSpeedDecrease * Time.Delta);
        // A cutscene holds the cooldown where it is.
        if (GameState.current == GameStates.Cutscene)
            return;
        // The upper bound lets a shortened cooldown take effect at once, even on a wait already
        // begun or loaded from the save.
        currentCd = Math.Clamp(currentCd - Time.Delta, 0, GetCD());
        SaveManager.SetDouble(CooldownKey, currentCd);
    }

    private IEnumerable<Wait> Rage()
    {
        Enter(RageModeStates.Preparing, speed: 0, waveSpeed: 0);
        Hero.animator.Play("Battle Mode Start");
        AudioManager.Play("RM Charge");
        CameraManager.instance.Shake(10, 0.5);
        yield return Wait.Seconds(delayToStart);

        // Starts the wave at its lowest point, whatever the last flight left behind.
        waveTravel = 0;
        Enter(RageModeStates.Execution, rageModeSpeed, triangleSpeed);
        Hero.animator.Play("Somersault");
        AudioManager.Play("RM Activated");
        CameraManager.instance.Shake(3, GetDuration());
        yield return Wait.Seconds(GetDuration());

        // Full speed again at first; OnFrame takes it down from here while the wave runs at a
        // third of its pace.
        Enter(RageModeStates.Ending, rageModeSpeed, endingTriangleSpeed);
        yield return Wait.Seconds(delayToEnd);
        EndRageMode();
    }

    private void Calm()
    {
        StopRoutines();
        // The shake runs as a routine of the camera manager, so stopping the routines here would
        // not end it.
        CameraManager.instance.StopShake();
        Enter(RageModeStates.NotActive, speed: 0, waveSpeed: 0);
    }

    private void Enter(RageModeStates state, double speed, double waveSpeed)
    {
        (currentState, currentRageModeSpeed, currentTriangleSpeed) = (state, speed, waveSpeed);
        // Only Execution and Ending have a wave speed above zero; in the other states he is a
        // dynamic body again.
        Hero.rigidBody.Kind = waveSpeed > 0 ? BodyKind.Kinematic : BodyKind.Dynamic;
    }
}
