/*
 * Builds its own canvas in the constructor and then works through AchievementManager's queue,
 * which Achievement.Unlock fills. Each frame it takes the next achievement if the animator is back
 * in Hidden, and plays Shown, which returns to Hidden when finished. A click opens the info of the
 * achievement on display.
 */
namespace Zorvan.Progression;

/// <summary>Slides up over the soil for each achievement that is unlocked, one after the other.</summary>
public sealed class AchievementToast : Component
{
    private const double SlideSeconds = 0.3, StaySeconds = 3, MostWidth = 400;

    /// <summary>With this many waiting, the toasts hurry.</summary>
    private const int LongQueue = 3;

    private readonly Animator animator;
    private readonly Image achievementIcon;
    private readonly Label achievementName;
    /// <summary>
    /// TryDequeue sets this to null when it finds the queue empty, hence the null check on a click.
    /// </summary>
    private Achievement? currentAchievementDisplayed;

    public AchievementToast()
    {
        var toast = Ui.Row(Theme.Plate,
                Ui.Icon(out achievementIcon),
                Ui.Column(
                    Ui.Label(LocalizationSystem.GetLocalizedValue("ui_achievement_unlocked"), Theme.Muted).OneLine(),
                    Ui.Label(out achievementName, Theme.Accent).Shrinking()).Gap(0))
            .Named("Achievement").Padding(14, 8).Fading(out var group).OnClick(ShowCurrentAchievementInfo);
        achievementIcon.Effect = IconLook.Permanent;
        // Shown lasts 3.3 seconds at normal speed: it slides in for 0.3, is opaque from 0.15 to 3,
        // then fades. At speed 2.5 that takes about 1.3 seconds.
        animator = new Animator()
            .State("Hidden", new Clip().Fade(group, (0, 0)))
            .State("Shown", new Clip()
                .Move(toast, Ease.Overshoot, (0, new(0, 60)), (SlideSeconds, Vec2.Zero))
                .Fade(group, (0, 0), (SlideSeconds / 2, 1), (StaySeconds, 1), (StaySeconds + SlideSeconds, 0)))
            .Go("Shown", "Hidden", When.Finished);
        var area = Ui.Stack(toast).Padding(12).With(new HudArea(room => UIManager.PlaceFootnote(toast, room, MostWidth)));
        Ui.Canvas("Achievement Toast", CanvasOrder.Notifications, area).With(this, animator);
    }

    /// <summary>
    /// TryDequeue has to stay last in the condition below: tried earlier, it would remove an
    /// achievement that is then not shown.
    /// </summary>
    protected override void OnFrame()
    {
        var waiting = AchievementManager.instance.unlockedToShow;
        animator.Speed = waiting.Count >= LongQueue ? 2.5 : 1;
        // The hunt's board fills the screen, and a toast would cover its buttons: the news waits until it is over.
        if (!animator.IsIn("Hidden") || GameState.IsChestHunt() || !waiting.TryDequeue(out currentAchievementDisplayed))
            return;
        (achievementIcon.Sprite, achievementName.Text) = (currentAchievementDisplayed.icon, currentAchievementDisplayed.localizedName);
        animator.Play("Shown");
        AudioManager.Play("Achievement Unlocked");
    }

    private void ShowCurrentAchievementInfo()
    {
        if (currentAchievementDisplayed is not null)
            AchievementManager.ShowAchievement(currentAchievementDisplayed);
    }
}
