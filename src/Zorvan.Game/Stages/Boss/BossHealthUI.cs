/*
 * Shows the boss's name over a health bar, both fading and sliding as one. Show and Hide only flip
 * the animator's flag; the animator then calls Reveal with the share to be seen. While the flag is
 * up, OnFrame takes the health afresh from BossMapController.
 */
namespace Zorvan.Stages;

/// <summary>The boss's name and health bar.</summary>
public sealed class BossHealthUI : Component
{
    private const double SlideIn = 30;

    private readonly Label bossName;
    private readonly Image slider;
    private readonly OpacityGroup group;
    private readonly Animator animator;

    public BossHealthUI()
    {
        animator = Animators.ShowHide(Reveal, seconds: 0.35);
        Ui.Column(Ui.Label(out bossName, Theme.Outlined).Centered(), Ui.Bar(out slider, Theme.RedBar).Height(28))
            .Gap(4).Fading(out group).Named("Boss Health").With(this).With(animator);
        group.Opacity = 0;
    }

    public void Show(string name)
    {
        (bossName.Text, slider.Fill) = (name, 1);
        animator.SetBool("Show", true);
    }

    public void Hide() => animator.SetBool("Show", false);

    protected override void OnFrame()
    {
        // Once hidden, the bar keeps its last fill while it fades out.
        if (animator.GetBool("Show"))
            slider.Fill = BossMapController.instance.currentBossHealth / BossMapController.instance.currentBossMap.health;
    }

    private void Reveal(double shown)
    {
        group.Opacity = shown;
        // Slides down into place: half shown, it is still 15 above.
        Entity.Get<Box>().Offset = new(0, -SlideIn * (1 - shown));
    }
}
