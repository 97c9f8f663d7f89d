namespace Zorvan.Presentation;

/// <summary>Asks the player to wait; only whoever showed it closes it.</summary>
public sealed class PopupLoading : PopupWindow<PopupLoading>
{
    private readonly Label status;

    public PopupLoading() : base(CanvasOrder.LoadingPopup)
    {
        var spinner = Ui.Icon(out _, 64).Anchor(Anchor.Center).With(Animators.Loop("pickups/coin", 0.1));
        Build("Loading Popup", "", 480, spinner, Ui.Label(out status).Centered());
        header.SetActive(false);
    }

    public void Show(string text)
    {
        status.Text = text;
        Open();
    }

    public override void Dismiss()
    {
        // The work that is being waited for can't be called off.
    }
}
