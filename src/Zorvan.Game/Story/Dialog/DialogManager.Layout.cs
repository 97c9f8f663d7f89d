namespace Zorvan.Story;

public sealed partial class DialogManager
{
    private const double LineHeight = 40, AnswerWidth = 300, SlideDistance = 60;

    private static readonly TextStyle Speech = Theme.Body with { Scale = 3 };

    private readonly Label textField, headerField;
    private readonly Entity headerPlate, optionsBox, moreMark;
    private readonly Animator dialogAnimator;

    public DialogManager()
    {
        // Wide and low in a wide window, to fit under the ground and leave the speakers in view.
        var panel = Ui.Column(Theme.Panel,
                Ui.Label(out textField, Speech).Align(Anchor.TopLeft).Named("Text")
                    .Oriented(portrait: text => text.MinHeight(4 * LineHeight).Grow(0), landscape: text => text.MinHeight(2 * LineHeight).Grow()),
                Ui.Column().MinWidth(AnswerWidth).Named("Answers").As(out optionsBox),
                Ui.Image("text/arrow", 3).Floating(Anchor.BottomRight).As(out moreMark))
            .Padding(24, 18).Oriented(portrait: frame => frame.Flow(Flow.Column), landscape: frame => frame.Flow(Flow.Row));
        var name = Ui.Stack(Theme.Plate, Ui.Label(out headerField, Theme.Strong with { Color = Colors.yellow })).Padding(18, 8).As(out headerPlate);
        var box = Ui.Column(Ui.Row(name), panel).Gap(2).Margin(10).Anchor(Anchor.BottomEdge).Fading(out var group).Inactive();
        dialogAnimator = Animators.ShowHide(
            share =>
            {
                box.SetActive(share > 0);
                (group.Opacity, box.LocalPosition) = (share, new(0, SlideDistance * (1 - Ease.Out(share))));
            },
            seconds: 0.15);
        Ui.Canvas("Dialog", CanvasOrder.Dialog, box).With(this, dialogAnimator);
    }

    private void LayPage(DialogMessage page)
    {
        (textField.Text, textField.VisibleCharacters, headerField.Text) = (page.localizedText, 0, page.header.ToUpperInvariant());
        headerPlate.SetActive(page.header != "");
        optionsBox.DestroyChildren();
        optionsBox.WithChildren(page.options.Select(Answer)).SetActive(page.options.Length > 0);
        OfferAnswers(false);
    }

    private Entity Answer(DialogOption option) =>
        Ui.Button(out _, Theme.BlueButton, Ui.Label(out var label, option.actionText, Theme.Strong).Centered().Set<Label>(text => text.VisibleCharacters = 0))
            .MinHeight(52).With(new DialogOptionBehaviour(label)).OnClick(() => Choose(option));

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
        moreMark.SetActive(isVisible && !typing && !waitingForOptionSelection && !cantShowNextDialog);
        if (moreMark.ActiveSelf)
            moreMark.LocalPosition = new(Math.Round(Math.Sin(Time.Now * 6)) * 3, 0);
    }
}
