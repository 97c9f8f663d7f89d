/*
 * Drives a single heart through an animator: Appear pops it in, LifeLost tints it plum and shrinks
 * it back from an enlarged size. Fading out is separate from those states, since Hide only raises
 * a flag that OnFrame reads to lower the opacity of the whole group.
 */
namespace Zorvan.Stages;

/// <summary>One of the hero's hearts in a boss fight.</summary>
public sealed class BossPlayerLives : Component
{
    /// <summary>Opacity a second.</summary>
    private const double hideSpeed = 3;

    private readonly Image heart;
    private readonly OpacityGroup canvasGroup;
    private readonly Animator animator;
    private bool hide;

    public BossPlayerLives()
    {
        Ui.Icon(out heart, 48).Fading(out canvasGroup).Named("Heart").With(this);
        heart.Sprite = Art.Get("icons/heart");
        var (lost, white) = (Art.Palette["plum"], Color.White);
        animator = new Animator()
            .State("Hidden", new Clip().Scale(Entity, Ease.Hold, (0, 0)))
            .State("Show", new Clip().At(0, AppearSound).Tint(heart, (0, white)).Scale(Entity, Ease.Overshoot, (0, 0), (0.3, 1)))
            .State("Shown", new Clip())
            .State("Lost", new Clip().Tint(heart, (0, white), (0.12, lost)).Scale(Entity, Ease.Out, (0, 1.8), (0.35, 1)))
            .Go("Hidden", "Show", When.Trigger("Show"))
            .Go("Show", "Shown", When.Finished)
            .Go(["Show", "Shown"], "Lost", When.True("Lost"));
        Entity.Add(animator);
    }

    public bool lost { get; private set; }

    public void Appear()
    {
        lost = false;
        animator.SetTrigger("Show");
    }

    public void LifeLost()
    {
        lost = true;
        // A bool and not a trigger, as it stays set: a heart lost while still in Show or already
        // in Shown moves to Lost either way.
        animator.SetBool("Lost", true);
    }

    public void Hide() => hide = true;

    public void AppearSound() => AudioManager.Play("Heart Appears");

    protected override void OnFrame()
    {
        // From full opacity the heart is gone after a third of a second.
        if (hide)
            canvasGroup.Opacity -= hideSpeed * Time.Delta;
    }
}
