/*
 * Builds the graph of animation states the hero moves through and the conditions that lead from
 * one to the next. Create links running last, because an earlier transition wins over a later one
 * that is also due. The conditions read the values OnAnimate writes and the triggers that presses
 * and attacks raise. Clips also call back at set frames to play steps, loose the arrow and deliver
 * the blows of the battle combo.
 */
namespace Zorvan.World;

public sealed partial class HeroAnimator
{
    private static readonly string[] OnFoot = ["Idle", "Run", "Land"];
    private static readonly string[] InAir = ["Jump", "Apex", "Fall"];
    private static readonly string[] Swings = ["Attack 1", "Attack 2", "Air Attack 1", "Air Attack 2"];
    /// <summary>
    /// Number must be the position in this array plus one, since AddBattle uses it to index the
    /// next strike; it also picks the state name, pictures and sound.
    /// </summary>
    private static readonly Strike[] Combo = [new(1, HitFrame: 1, Reach: 2.3), new(2, HitFrame: 1, Reach: 2.6), new(3, HitFrame: 3, Reach: 3)];

    /// <summary>
    /// IsOnGround is false while he rises, so a jump that has just begun does not go straight to
    /// Land.
    /// </summary>
    private static readonly When Grounded = When.True("Grounded");
    private static readonly When Airborne = When.False("Grounded");
    private static readonly When Moving = When.True("Positive Speed");
    /// <summary>
    /// In battle mode OnFrameEnd leaves this trigger set, so a tap made too early waits until the
    /// strike has landed.
    /// </summary>
    private static readonly When Tapped = When.Trigger("BM Attack");

    public static Animator Create()
    {
        var animator = new Animator();
        AddRunning(animator);
        AddWeapons(animator);
        AddBattle(animator);
        AddPoses(animator);
        ConnectRunning(animator);
        return animator;
    }

    private static void AddRunning(Animator animator) => animator
        .State("Idle", Frames("idle", 0.14).Looping())
        .State("Run", Frames("run", 0.065).AtFrame(0, Step).AtFrame(4, Step).Looping(), "Speed With Minimum")
        .State("Jump", Frames("jump", 0.08).Looping())
        .State("Apex", Frames("apex", 0.08).Looping())
        .State("Fall", Frames("fall", 0.08).Looping())
        .State("Land", Frames("land", 0.04), "Speed With Minimum");

    // Declared after the weapons' transitions, which therefore win.
    private static void ConnectRunning(Animator animator) => animator
        .Go([.. OnFoot, "Apex", "Fall"], "Jump", When.Above("Y Velocity", 2))
        .Go([.. OnFoot, "Apex"], "Fall", Airborne, When.Below("Y Velocity", -2))
        .Go("Jump", "Apex", When.Below("Y Velocity", 2))
        .Go(InAir, "Land", Grounded)
        .Go("Land", "Run", When.Finished, Moving)
        .Go("Land", "Idle", When.Finished)
        .Go("Idle", "Run", Grounded, Moving)
        .Go("Run", "Idle", When.False("Positive Speed"));

    private static void AddWeapons(Animator animator)
    {
        // Arrow Shot is left out, so neither a swing nor another shot can interrupt a shot.
        string[] free = [.. OnFoot, .. InAir, .. Swings];
        string[] busy = [.. Swings, "Arrow Shot"];
        // Of two transitions on one trigger the grounded one comes first, so the second serves
        // only the air. The exits work alike: Apex when airborne, else Run when moving, else Idle.
        animator
            .State("Attack 1", Frames("attack_1", 0.06))
            .State("Attack 2", Frames("attack_2", 0.06))
            .State("Air Attack 1", Frames("air_attack_1", 0.06))
            .State("Air Attack 2", Frames("air_attack_2", 0.06))
            .State("Arrow Shot", Frames("shoot", 0.07).AtFrame(1, () => PlayerMovement.instance.ShootArrow()), "Shoot Arrow Speed")
            .Go(free, "Arrow Shot", When.Trigger("Shoot Arrow"))
            .Go(free, "Attack 1", When.Trigger("First Attack"), Grounded)
            .Go(free, "Air Attack 1", When.Trigger("First Attack"))
            .Go(free, "Attack 2", When.Trigger("Attack"), Grounded)
            .Go(free, "Air Attack 2", When.Trigger("Attack"))
            .Go(busy, "Apex", When.Finished, Airborne)
            .Go(busy, "Run", When.Finished, Moving)
            .Go(busy, "Idle", When.Finished);
    }

    private static void AddBattle(Animator animator)
    {
        string[] stances = ["Battle Mode Start", "BM Idle"];
        foreach (var strike in Combo)
            animator.State(strike.State, strike.ToClip(), "Strike Speed");
        // No transition here leads into Battle Mode Start or Somersault; they are entered from
        // outside the graph. The rage exit must precede the plain one to BM Idle, which would
        // otherwise win.
        animator
            .State("Battle Mode Start", Frames("battle_start", 0.07))
            .State("BM Idle", Frames("battle_idle", 0.14).Looping())
            .State("Rage Charge", Frames("rage_charge", 0.06).Looping())
            .State("Somersault", Frames("somersault", 0.035).Looping())
            .Go(stances, Combo[0].State, Tapped)
            .Go(stances, "Run", In(GameStates.RunnerMode))
            .Go(stances, "Idle", In(GameStates.FreeRoam))
            .Go("Battle Mode Start", "Rage Charge", When.Finished, In(GameStates.RageMode))
            .Go("Battle Mode Start", "BM Idle", When.Finished)
            .Go("BM Idle", "Run", Moving)
            .Go(["Rage Charge", "Somersault"], "Apex", When.NotEqual("Game State", (int)GameStates.RageMode));
        // Number modulo 3 indexes the next strike: 1 leads to Combo[1], 2 to Combo[2] and 3 back
        // to Combo[0]. A waiting tap beats movement, which beats the finish.
        foreach (var strike in Combo)
        {
            animator
                .Go(strike.State, Combo[strike.Number % Combo.Length].State, strike.Landed, Tapped)
                .Go(strike.State, "Run", strike.Landed, Moving)
                .Go(strike.State, "BM Idle", When.Finished);
        }
    }

    /// <summary>Scripts play these by name, and "Idle" when they are done.</summary>
    private static void AddPoses(Animator animator) => animator
        .State("Portal Crossed", Frames("portal", 0.07))
        .State("Ascend", Frames("ascend", 0.12).Looping())
        .State("Cheer", Frames("cheer", 0.2).Looping())
        .State("Knocked Out", Frames("death", 0.1))
        .State("Sleep", Frames("sleep", 0.8).Looping())
        .State("Get Up", Frames("get_up", 0.18))
        .State("Hurt", Frames("hurt", 0.09))
        .Go(["Get Up", "Hurt"], "Idle", When.Finished);

    private static Clip Frames(string name, params double[] secondsPerFrame) => Clip.Sprites($"hero/{name}", secondsPerFrame);

    private static When In(GameStates mode) => When.Equal("Game State", (int)mode);

    private static void Step() => PlayerMovement.instance.Step();

    /// <summary>One blow of the battle combo.</summary>
    private sealed record Strike(int Number, int HitFrame, double Reach)
    {
        private const double SecondsPerFrame = 0.06;

        /// <summary>He rests this long on the last frame, and a tap until then carries the combo on.</summary>
        private const double ComboWindow = 0.3;

        public string State => $"BM Attack {Number}";

        /// <summary>The blow has been seen, so the strike may be cut short.</summary>
        public When Landed => When.Played((HitFrame + 1) * SecondsPerFrame / Timing.Sum());

        private string Key => $"hero/strike_{Number}";

        /// <summary>
        /// One entry per picture, with one skipped to make room for the long last frame. Four
        /// pictures would give 0.06, 0.06, 0.06 and 0.3, or 0.48 s; with HitFrame 1, Landed then
        /// holds from 0.12 / 0.48, a quarter of the clip.
        /// </summary>
        private double[] Timing => [.. Art.Frames(Key).Skip(1).Select(_ => SecondsPerFrame), ComboWindow];

        /// <summary>
        /// Sound and blow hang on the hit frame, so they stay with the picture when Strike Speed
        /// quickens the clip.
        /// </summary>
        public Clip ToClip() => Clip.Sprites(Key, Timing).AtFrame(HitFrame, () =>
        {
            BattleModeManager.PlayAttackSound(Number);
            BattleModeManager.instance.BMAttack(Reach);
        });
    }
}
