/*
 * Assembles the stone's entity from a sprite, an animator, the Monolith component and a child that
 * throws the chips. Monolith drives what is built here: it finds the animator on its own entity
 * and the particles below it, so both must stay where they are.
 */
namespace Zorvan.Story;

/// <summary>The forest's standing stone: "- !MonolithFurnishing { name: Monolith, at: [14, -2] }".</summary>
public sealed class MonolithFurnishing : Furnishing
{
    private const string Art = "props/monolith";

    /// <summary>Where its top breaks off, above its foot.</summary>
    private const double BreakHeight = 2.6;

    public override Entity Create()
    {
        // The empty state has no transition into it: Monolith.OnCreate plays it directly when the
        // villager's dialogState is 8 or more. Breaking works from asleep or awake, and nothing
        // leads out of the broken state.
        var animator = new Animator()
            .State(Monolith.AsleepState, Clip.Sprites(Art, 1))
            .State(Monolith.AwakeState, Clip.Sprites($"{Art}_active", 0.35).Looping())
            .State(Monolith.BrokenState, Clip.Sprites($"{Art}_broken", 1))
            .State(Monolith.EmptyState, Clip.Sprites($"{Art}_empty", 1))
            .Go(Monolith.AsleepState, Monolith.AwakeState, When.True(Monolith.ActiveParameter))
            .Go(Monolith.AwakeState, Monolith.AsleepState, When.False(Monolith.ActiveParameter))
            .Go([Monolith.AsleepState, Monolith.AwakeState], Monolith.BrokenState, When.Trigger(Monolith.BreakTrigger));
        // Monolith.Break emits Burst chips, 18 at a time.
        var chips = new Particles
        {
            Sprites = Platform.Graphics.Art.Frames($"{Art}_chip"),
            Burst = 18,
            Area = new(1.2, 0.6),
            Lifetime = (0.6, 1.1),
            Speed = (5, 11),
            Angle = (20, 160),
            Gravity = 30,
            Order = DrawOrder.Effect,
        };
        return new Entity(Art, new SpriteRenderer(Art) { Order = DrawOrder.Prop }, animator, new Monolith())
            .WithChildren(new Entity("Chips", chips).At(0, BreakHeight));
    }
}
