/*
 * Pops one shared mark over a character's head. Show places the manager's entity and sets a
 * trigger; the animator then runs the "Pop" clip, which switches the child sign on, grows, holds
 * and fades it, switches it off and falls back to "Hidden".
 */
namespace Zorvan.Story;

/// <summary>The mark that pops up over a character who is startled in a cutscene.</summary>
public sealed class ExclamationMarkManager : Singleton<ExclamationMarkManager>
{
    public const string ShowTrigger = "Show Exclamation";

    /// <summary>Over the character's feet, clear of the head.</summary>
    private const double Height = 2.5;

    private const double PopSeconds = 0.12, HoldSeconds = 0.9, FadeSeconds = 0.2;

    private readonly SpriteRenderer mark = new("effects/exclamation_mark") { Order = DrawOrder.Effect, Color = Color.Clear };

    public Animator animator { get; private set; } = null!;

    public static Entity Create() => new ExclamationMarkManager().Build();

    public void Show(Entity character)
    {
        // The position is taken once, so the mark does not follow a character who walks on.
        Entity.Position = character.Position + new Vec2(0, Height);
        animator.SetTrigger(ShowTrigger);
    }

    public void ExclamationSound() => AudioManager.Play("Exclamation Mark");

    private Entity Build()
    {
        var sign = new Entity("Mark", mark).Inactive();
        // The whole pop lasts 0.12 + 0.9 + 0.2 = 1.22 seconds. The white key at 0 is needed
        // because the mark starts out clear and each run leaves it clear again.
        var pop = new Clip()
            .At(0, () => sign.SetActive(true))
            .Scale(sign, Ease.Overshoot, (0, 0), (PopSeconds, 1))
            .Tint(mark, (0, Color.White), (PopSeconds + HoldSeconds, Color.White), (PopSeconds + HoldSeconds + FadeSeconds, Color.Clear))
            .At(0, ExclamationSound)
            .AtEnd(() => sign.SetActive(false));
        animator = new Animator().State("Hidden").State("Pop", pop).GoFromAny("Pop", When.Trigger(ShowTrigger)).Go("Pop", "Hidden", When.Finished);
        // The animator sits on the parent, so switching the sign off does not switch off what must
        // show it next time.
        return new Entity("Exclamation Mark", animator, this).WithChildren(sign);
    }
}
