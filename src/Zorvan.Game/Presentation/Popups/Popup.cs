namespace Zorvan.Presentation;

/// <summary>The game's one message box; requests that find it open wait their turn.</summary>
public sealed partial class Popup : PopupWindow<Popup>
{
    private const double PauseBetweenRequests = 1.5;

    private readonly Queue<PopupData> dataQueue = [];

    /// <summary>The request on the screen, if any.</summary>
    public PopupData? current { get; private set; }

    public void Show(PopupData data, bool overrideShow)
    {
        if (IsVisible() && !overrideShow)
        {
            dataQueue.Enqueue(data);
            return;
        }
        current = data;
        confirmButton.Interactable = cancelButton.Interactable = true;
        Open();
        Fill(data);
    }

    public override void Close()
    {
        if (!IsVisible())
            return;
        current = null;
        base.Close();
        if (!dataQueue.TryDequeue(out var next))
            return;
        if (next.overrideCurrentPopup)
            Show(next, overrideShow: true);
        else
            After(PauseBetweenRequests, () => Show(next, overrideShow: false));
    }

    public void PressCancelButton() => cancelButton.Press();

    public override void Dismiss() => PressCancelButton();

    private void Confirm()
    {
        confirmButton.Interactable = false;
        current?.confirmAction?.Invoke();
    }

    private void Cancel()
    {
        var cancelled = current;
        cancelButton.Interactable = false;
        try
        {
            cancelled?.cancelAction?.Invoke();
        }
        finally
        {
            // The action may have closed the popup itself, and what is showing now is then another request.
            if (current == cancelled)
                Close();
        }
    }
}
