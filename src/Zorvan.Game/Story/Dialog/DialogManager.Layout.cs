/*
 * Builds the dialog box once, in the constructor, and refills it for each page. The typing routine
 * calls LayPage, which sets out the page with its text and answers hidden, then reveals the
 * characters one by one and calls OfferAnswers(true) at the end. ShowState, run each frame, turns
 * the manager's flags into the sliding of the box and the arrow that asks for a press.
 */
namespace Zorvan.Story;

public sealed partial class DialogManager
{
    /// <summary>Room for the longest page, so that the box keeps its height from page to page.</summary>
    public const int TextLines = 3;

    private const double WidestBox = 1040, AnswerWidth = 300, SlideDistance = 60;

    private static readonly TextStyle Speech = Theme.PaperBody;

    private readonly Label textField, headerField;
    private readonly Entity headerPlate, optionsBox, moreMark;
    private readonly Animator dialogAnimator;

    public DialogManager()
    {
        var lineHeight = 12 * Speech.Scale;
        var text = Ui.Label(out textField, Speech).Align(Anchor.TopLeft).Named("Text").MinHeight(TextLines * lineHeight)
            .Oriented(portrait: text => text.Grow(0), landscape: text => text.Grow());

        // The speaker's name sits on the top edge of the paper, as a tab.
        var name = Ui.Stack(Theme.RedButton, Ui.Label(out headerField, Theme.ButtonText)).Padding(18, 6, 18, 9).Named("Header")
            .Floating(Anchor.TopLeft).Offset(28, -24).As(out headerPlate);

        // Answers stand beside the text where the screen is wide, under it where it is tall.
        var box = Ui.Row(Theme.Paper, text, Ui.Column().Gap(10).Named("Answers").As(out optionsBox),
                Ui.Image("text/arrow", 2).Floating(Anchor.BottomRight).Offset(-24, -20).As(out moreMark), name)
            .Gap(24).Padding(30, 28, 30, 24).MaxWidth(WidestBox).Margin(10).Anchor(Anchor.BottomEdge)
            .Oriented(portrait: frame => frame.Flow(Flow.Column), landscape: frame => frame.Flow(Flow.Row))
            .Fading(out var group).Inactive();
        optionsBox.Oriented(portrait: answers => answers.MinWidth(0), landscape: answers => answers.MinWidth(AnswerWidth));
        // The box stays active until the share is back at 0, so a closing box is still there,
        // answers included, while it fades and slides.
        dialogAnimator = Animators.ShowHide(
            share =>
            {
                box.SetActive(share > 0);
                (group.Opacity, box.LocalPosition) = (share, new(0, SlideDistance * (1 - Ease.Out(share))));
            },
            seconds: 0.15);
        // The manager and the animator sit on the canvas, not on the box, so they stay active when
        // the box is switched off.
        Ui.Canvas("Dialog", CanvasOrder.Dialog, box).With(this, dialogAnimator);
    }

    private void LayPage(DialogMessage page)
    {
        (textField.Text, textField.VisibleCharacters, headerField.Text) = (page.localizedText, 0, page.header.ToUpperInvariant());
        headerPlate.SetActive(page.header != "");
        optionsBox.DestroyChildren();
        // Pages before the last carry no options, so their answer column is hidden.
        optionsBox.WithChildren(page.options.Select(Answer)).SetActive(page.options.Length > 0);
        OfferAnswers(false);
    }

    // The first answer is the one that takes the story on, as it says "yes".
    private Entity Answer(DialogOption option, int index) =>
        Ui.Button(out _, index == 0 ? Theme.GreenButton : Theme.VioletButton,
                Ui.Label(out var label, option.actionText).Set<Label>(text => text.VisibleCharacters = 0),
                Ui.Image("ui/pointer", 2).Floating(Anchor.Left).Offset(-14, 0).Named("Pointer").Inactive().As(out var pointer))
            .Named("Answer").MinHeight(48).With(new DialogOptionBehaviour(label, pointer)).OnClick(() => Choose(option));

    /// <summary>
    /// Withdrawing the answers only stops the clicks: a text once revealed stays readable. New
    /// labels start at 0 characters, which is what hides them during typing.
    /// </summary>
    private void OfferAnswers(bool offered)
    {
        foreach (var answer in optionsBox.Children)
        {
            answer.Get<Button>().Interactable = offered;
            if (offered)
                answer.FindBelow<Label>()!.VisibleCharacters = int.MaxValue;
        }
    }

    private void ShowState()
    {
        dialogAnimator.SetBool("Show", isVisible);
        // The arrow shows only when a press would turn the page or close the box.
        moreMark.SetActive(isVisible && !typing && !waitingForOptionSelection && !cantShowNextDialog);
        // Rounding makes the arrow jump between -3, 0 and 3: a sine of 0.4 gives 0, and 0.6 gives
        // 3.
        if (moreMark.ActiveSelf)
            moreMark.LocalPosition = new(Math.Round(Math.Sin(Time.RealNow * 6)) * 3, 0);
    }
}
