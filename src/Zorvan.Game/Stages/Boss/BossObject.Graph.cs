/*
 * Builds the boss's animator as a graph of poses, most with a behaviour attached. From Idle, a
 * trigger leads through a charge to its attack and back, while the enrage flags lead through Pre
 * Enrage and the roar. The flags and triggers are only read here, so whoever sets them steers the
 * boss.
 */
namespace Zorvan.Stages;

public sealed partial class BossObject
{
    /// <summary>
    /// Enrage Animation Played must be true by the time the roar ends, or Idle would lead straight
    /// back into Pre Enrage.
    /// </summary>
    public const string Enraged = "Enraged", EnrageAnimationPlayed = "Enrage Animation Played", DialogManagerVisible = "Dialog Manager Visible";
    public const string Attack = "Attack", Attack2 = "Attack 2";

    /// <summary>How long a charge is shown before it lets go, at the animator's normal speed. A player needs most of it to react.</summary>
    public const double ChargeSeconds = 1.2;

    private const double PoseFrameSeconds = 0.13, RecoverySeconds = 0.45, RoarSeconds = 3, GloatSeconds = 0.2;

    private static Animator Graph(BossMap map)
    {
        // The speed shortens charges along with everything else: at 2, a charge of 1.2 seconds
        // lasts 0.6. The look loses its leading colon to become the variant's name.
        var animator = new Animator { Speed = map.animationSpeedMultiplier, Variant = map.look.TrimStart(':') }
            .State("Init", Pose("idle"), behaviour: new Boss_Victor_Init())
            .State("Idle", Pose("idle"), behaviour: new Boss_Victor_Idle())
            .State("Charge Attack 1", Pose("charge"), behaviour: new Boss_Victor_ChargeAttack1())
            .State("Attack 1", Pose("cast"), behaviour: new Boss_Victor_Attack1())
            .State("Charge Attack 2", Pose("summon"), behaviour: new Boss_Victor_ChargeAttack2())
            .State("Attack 2", Pose("cast"), behaviour: new Boss_Victor_Attack2())
            .State("Pre Enrage", Pose("idle"), behaviour: new Boss_Victor_PreEnrage())
            .State("Enrage", Pose("roar"), behaviour: new Boss_Victor_Enrage())
            .State("Gloat", Pose("roar", GloatSeconds))
            .State("Defeated", Pose("hurt"), behaviour: new Boss_Victor_Defeated())
            .State("Defeated Ground", Pose("fallen"));
        // Lasted turns seconds into plays of the looping clip: a charge pose of 4 frames at 0.13
        // takes 0.52 seconds, so 1.2 seconds are about 2.3 plays. That only holds for poses at the
        // default frame time, which Gloat doesn't use. Gloat has no way out, and no transition
        // leads into Defeated or Defeated Ground.
        return animator
            .Go("Init", "Idle")
            .Go("Idle", "Pre Enrage", When.True(Enraged), When.False(EnrageAnimationPlayed))
            .Go("Idle", "Charge Attack 1", When.Trigger(Attack))
            .Go("Idle", "Charge Attack 2", When.Trigger(Attack2))
            .Go("Charge Attack 1", "Attack 1", Lasted("charge", ChargeSeconds))
            .Go("Charge Attack 2", "Attack 2", Lasted("summon", ChargeSeconds))
            .Go(["Attack 1", "Attack 2"], "Idle", Lasted("cast", RecoverySeconds))
            .Go("Pre Enrage", "Enrage", When.False(DialogManagerVisible))
            .Go("Enrage", "Idle", Lasted("roar", RoarSeconds))
            .GoFromAny("Gloat", When.Trigger("Player Dead"));
    }

    /// <summary>A pose's frames over and over; the boss is never still.</summary>
    private static Clip Pose(string pose, double secondsPerFrame = PoseFrameSeconds) =>
        Clip.Sprites($"boss/{pose}", secondsPerFrame).Looping();

    /// <summary>A looping pose has played for so many seconds, at the animator's normal speed.</summary>
    private static When Lasted(string pose, double seconds) => When.Played(seconds / (Art.Frames($"boss/{pose}").Length * PoseFrameSeconds));
}
