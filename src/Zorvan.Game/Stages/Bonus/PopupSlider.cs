namespace Zorvan.Stages;

/// <summary>Introduces a special stage, which the player starts with a slide. It can't be cancelled.</summary>
public sealed class PopupSlider : Singleton<PopupSlider>
{
    public readonly BonusStartSlider slider = new();

    private readonly Entity modal;
    private readonly Label title, subtitle, description, confirmActionText;
    private readonly Image icon;

    public PopupSlider() => Ui.Canvas("Start Popup", CanvasOrder.Stage,
        Ui.Modal(
            Ui.Column(Theme.Panel,
                Ui.Row(
                    Ui.Icon(out icon, 64),
                    Ui.Column(Ui.Label(out title, Theme.Heading), Ui.Label(out subtitle, Theme.Accent)).Grow()).Gap(14),
                Ui.Label(out description, Theme.Body),
                Ui.Label(out confirmActionText, Theme.Title).Centered(),
                Ui.Stack(slider.Layout()).Height(80)).Gap(14).Width(620)).As(out modal).Inactive()).With(this);

    public bool IsVisible() => modal.ActiveSelf;

    public void Show(PopupData data)
    {
        (title.Text, subtitle.Text, description.Text) = (data.title, data.subtitle, data.description);
        (confirmActionText.Text, icon.Sprite) = (data.confirmActionText, data.sprite);
        modal.SetActive(true);
        AudioManager.Play("Popup Open");
        slider.confirmAction = data.confirmAction;
        slider.SetRandomPuzzle();
    }

    public void Close()
    {
        modal.SetActive(false);
        AudioManager.Play("Popup Close");
    }
}
