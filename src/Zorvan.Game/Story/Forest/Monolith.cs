namespace Zorvan.Story;

/// <summary>The standing stone in the forest's clearing: it wakes, shakes under the hero's blows, breaks, and stays broken.</summary>
public sealed class Monolith : Component
{
    public const string ActiveParameter = "Active";
    public const string BreakTrigger = "Break";
    public const string AsleepState = "Monolith";
    public const string AwakeState = "Active Monolith";
    public const string BrokenState = "Broken Monolith";
    public const string EmptyState = "Broken Empty Monolith";

    /// <summary>The first villager's state once the stone lies broken, and once he has pried its heart out.</summary>
    private const int BrokenFrom = 5, EmptyFrom = 8;

    public double shakeTime = 0.25;
    public double shakeStrength = 0.05;

    /// <summary>Radians a second.</summary>
    public double shakeSpeed = 100;

    public double currentShakeTime { get; private set; }

    /// <summary>Where it stands at rest.</summary>
    public double startingX { get; private set; }

    public Animator animator { get; private set; } = null!;

    /// <summary>Chips of stone that fly when it breaks.</summary>
    public Particles chips { get; private set; } = null!;

    public void Activate()
    {
        animator.SetBool(ActiveParameter, true);
        AudioManager.Play("Monolith Activated");
    }

    public void Deactivate() => animator.SetBool(ActiveParameter, false);

    public void TakeDamage()
    {
        currentShakeTime = shakeTime;
        AudioManager.Play("Hard Hit 1");
    }

    public void Break()
    {
        animator.SetTrigger(BreakTrigger);
        chips.Emit(chips.Burst);
        AudioManager.Play("Monolith Broken");
    }

    protected override void OnCreate()
    {
        (animator, chips) = (Entity.Get<Animator>(), Entity.FindBelow<Particles>()!);
        startingX = Entity.X;
        var villager = NPCs.list.Villager1.dialogState;
        if (villager >= EmptyFrom)
            animator.Play(EmptyState);
        else if (villager >= BrokenFrom)
            animator.Play(BrokenState);
    }

    protected override void OnFrame()
    {
        currentShakeTime = Shaking.Sway(Entity, startingX, currentShakeTime, shakeSpeed, shakeStrength);
    }
}
