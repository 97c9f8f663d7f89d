using static Zorvan.Presentation.LocalizationSystem;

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

    /// <summary>Holds the hero still, with every menu closed, until the player slides to start the stage.</summary>
    /// <param name="keys">The texts' keys: title, subtitle, description and the call to slide.</param>
    public void Show(Sprite sprite, Action confirmAction, (string Title, string Subtitle, string Description, string Confirm) keys)
    {
        PlayerMovement.instance.forceIdle = true;
        UIManager.instance.CloseMenus();
        (title.Text, subtitle.Text) = (GetLocalizedValue(keys.Title), GetLocalizedValue(keys.Subtitle));
        (description.Text, confirmActionText.Text, icon.Sprite) = (GetLocalizedValue(keys.Description), GetLocalizedValue(keys.Confirm), sprite);
        modal.SetActive(true);
        AudioManager.Play("Popup Open");
        slider.confirmAction = confirmAction;
        slider.SetRandomPuzzle();
    }

    public void Close()
    {
        modal.SetActive(false);
        AudioManager.Play("Popup Close");
    }
}
