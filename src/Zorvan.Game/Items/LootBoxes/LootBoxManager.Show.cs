/*
 * Builds the loot box window and plays the show for a prize that has already been paid. The
 * constructor lays out the window and gives the animator its states; StartShow resets what the
 * last show left behind and plays Open, whose timed callbacks bring the sounds, the prize and at
 * last the close button. The callbacks read currentLoot, so it has to be set before StartShow and
 * stay set until the button is out.
 */
using static Zorvan.Items.LootBoxOpening;

namespace Zorvan.Items;

public sealed partial class LootBoxManager
{
    private const string Open = "Open", Close = "Close", FastForward = "Fast Forward";
    /// <summary>
    /// With the burst at 2 seconds, the prize comes at 2.1, its text at 2.45 and the button at 3.1,
    /// whose scaling ends at 3.3, just as the painted show does.
    /// </summary>
    private const double PrizeAt = BurstsAt + 0.1, TextAt = BurstsAt + 0.45, ButtonAt = BurstsAt + 1.1;
    private const double FadeSeconds = 0.2;

    private readonly LootBoxOpening opening = new();
    private readonly Animator animator;
    private readonly Entity modal, closeButton;
    private readonly Image animationIcon;
    private readonly Label rewardText;

    public LootBoxManager()
    {
        var closeText = LocalizationSystem.GetLocalizedValue("loot_box_take");
        modal = Ui.Modal(
            opening.Entity.Offset(0, -70).WithChildren(Ui.Icon(out animationIcon, 192).Anchor(Anchor.Center)),
            Ui.Stack(Theme.Plate, Ui.Label(out rewardText, Theme.LargeHeading).OneLine().Centered())
                .Padding(28, 16).Offset(0, 150).Fading(out var words),
            Ui.Button(closeText, CloseLootBoxModal, Theme.GoldButton).Named("Close").Size(260, 68).Offset(0, 250).As(out closeButton))
            .Tinted(Theme.Ink.WithAlpha(0.94)).Fading(out var whole).Inactive();

        // Only Open takes its speed from the FastForward parameter, so closing keeps its normal
        // pace after a hurried show.
        animator = new Animator()
            .State("Hidden")
            .State(Open, Show(whole, words), FastForward)
            .State(Close, new Clip().Fade(whole, (0, 1), (FadeSeconds, 0)).AtEnd(() => modal.SetActive(false)));
        Ui.Canvas("Loot Box", CanvasOrder.LootBox, modal).With(this, animator);
    }

    /// <summary>
    /// The linear drive makes opening.time equal to the clip's own time, which keeps the painting
    /// in step with the sounds and the prize at any speed.
    /// </summary>
    private Clip Show(OpacityGroup whole, OpacityGroup words) => new Clip()
        .Fade(whole, (0, 0.05), (FadeSeconds, 1))
        .Drive(time => opening.time = time, Ease.Linear, (0, 0), (Seconds, Seconds))
        .At(LandsAt, PrepareOpenSound)
        .At(BurstsAt, OpenSound)
        .At(PrizeAt, SetTextAndIcon)
        .Scale(animationIcon.Entity, Ease.Overshoot, (PrizeAt, 0), (TextAt, 1))
        .At(PrizeAt + 0.15, RevealSound)
        .Fade(words, (TextAt, 0), (TextAt + FadeSeconds, 1))
        .Move(words.Entity, Ease.Out, (TextAt, new(0, 30)), (TextAt + 0.4, Vec2.Zero))
        .At(ButtonAt, ShowCloseButton)
        .Scale(closeButton, Ease.Overshoot, (ButtonAt, 0.5), (ButtonAt + FadeSeconds, 1));

    private void StartShow(LootBox box, bool isSpecial)
    {
        (opening.shell, opening.isSpecial) = (box.icon, isSpecial);
        (animationIcon.Sprite, rewardText.Text) = (null, "");
        // Dismiss takes an active button as leave to close, so it has to be hidden before the show
        // begins.
        closeButton.SetActive(false);
        modal.SetActive(true);
        // The last show may have left the speed at 6.
        animator.SetFloat(FastForward, 1);
        animator.Play(Open);
    }

    private static void PrepareOpenSound() => AudioManager.Play("LB Prepare Open");

    private static void OpenSound()
    {
        // In a hurried show the burst can come before this sound has run out.
        AudioManager.Stop("LB Prepare Open");
        AudioManager.Play("LB Open");
    }

    private void SetTextAndIcon()
    {
        (animationIcon.Sprite, rewardText.Text) = (currentLoot!.loot.icon, currentLoot.rewardString);
        // Assigning null matters too: it clears the legendary look of an earlier prize.
        animationIcon.Effect = currentLoot.loot.isSpecial ? IconLook.Legendary : null;
    }

    private void RevealSound() => AudioManager.Play(currentLoot!.loot.isSpecial ? "LB Reveal Special" : "LB Reveal");

    private void ShowCloseButton()
    {
        closeButton.SetActive(true);
        AudioManager.Play("Button Show Up");
    }
}
