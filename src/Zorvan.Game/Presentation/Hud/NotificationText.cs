/*
 * Queues notices and plays them singly through an animator with two states, Idle and Show. Show
 * enqueues a notice and tries to start it; ShowNext refuses while one is on display. When the clip
 * ends, Done returns to Idle and starts the next, so the queue drains itself. OnFrame sets the
 * playing speed from the number still waiting.
 */
namespace Zorvan.Presentation;

/// <summary>Short notices that float up over the game one at a time, the faster the more of them wait.</summary>
public sealed class NotificationText : Singleton<NotificationText>
{
    private const string Shown = "Show", speedModifierString = "Speed Modifier";
    private const double Seconds = 3;
    private const double speedModifier = 1.8, veryFastSpeedModifier = 4;
    private const int LongQueue = 6;

    private readonly Queue<NotificationTextData> notificationTextQueue = [];
    private readonly Animator notificationTextAnimator;
    private readonly Label tmpText;

    public NotificationText()
    {
        var plate = Ui.Stack(Theme.Plate, Ui.Label(out tmpText, Theme.Strong).Centered())
            .Named("Notification").Padding(20, 12).MaxWidth(620).Fading(out var group).ClickThrough();
        // Key times are in seconds at normal speed and count back from the full length, so
        // changing Seconds stretches only the still part in the middle. AtEnd is what keeps the
        // queue moving.
        var rise = new Clip()
            .Fade(group, (0, 0), (0.15, 1), (Seconds - 0.35, 1), (Seconds, 0))
            .Move(plate, Ease.Out, (0, new(0, 28)), (0.35, Vec2.Zero), (Seconds - 0.35, Vec2.Zero), (Seconds, new(0, -16)))
            .AtEnd(Done);
        notificationTextAnimator = new Animator { IgnoresTimeScale = true }
            .State("Idle", new Clip().Fade(group, (0, 0)))
            .State(Shown, rise, speedModifierString);
        plate.With(this, notificationTextAnimator);
    }

    public void Show(string text) => Show(new NotificationTextData(text, Color.White));

    public void Show(NotificationTextData data)
    {
        // Empty text is not queued, though the call still gives a waiting notice its chance to
        // start.
        if (data.text != "")
            notificationTextQueue.Enqueue(data);
        ShowNext();
    }

    /// <summary>
    /// The text joins the queue only when the delay is over, so it may then wait behind others, and
    /// clearing the queue earlier does not cancel it.
    /// </summary>
    public void ShowNotificationTextWithDelay(string text, double secondsDelay) => After(secondsDelay, () => Show(text));

    /// <summary>Drops the texts that wait; the one on the screen finishes.</summary>
    public void ClearQueue() => notificationTextQueue.Clear();

    /// <summary>
    /// The notice on display has left the queue and does not count. With 1 to 5 waiting the 3
    /// seconds shrink to about 1.7, and with 6 or more to 0.75.
    /// </summary>
    protected override void OnFrame() => notificationTextAnimator.SetFloat(speedModifierString, notificationTextQueue.Count switch
    {
        0 => 1,
        < LongQueue => speedModifier,
        _ => veryFastSpeedModifier,
    });

    private void ShowNext()
    {
        // The state is tested before dequeuing; the other way round, a notice would be taken out
        // and lost while another is showing.
        if (notificationTextAnimator.IsIn(Shown) || !notificationTextQueue.TryDequeue(out var data))
            return;
        (tmpText.Text, tmpText.Color) = data;
        notificationTextAnimator.Play(Shown);
    }

    private void Done()
    {
        // Idle has to come first, as ShowNext does nothing while the animator is still in the Show
        // state.
        notificationTextAnimator.Play("Idle");
        ShowNext();
    }

    public sealed record NotificationTextData(string text, Color color);
}
