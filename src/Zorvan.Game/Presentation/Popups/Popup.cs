namespace Zorvan.Presentation;

/// <summary>The game's one message box; requests that find it open wait their turn.</summary>
public sealed partial class Popup : PopupWindow<Popup>
{
    private const double PauseBetweenRequests = 1.5;

    private readonly Queue<PopupData> dataQueue = [];

    /// <summary>The request whose cancel action is running; it has been closed already.</summary>
    private PopupData? cancelling;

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
        // A cancel action that closes its popup itself would otherwise close the request that has already taken its place,
        // and a close with nothing open would take the next request out of its turn.
        if (!IsVisible() || cancelling is not null)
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

    /// <summary>Closes first, so the action finds the popup gone and whatever it asks next is shown at once.</summary>
    private void Cancel()
    {
        var cancelled = current;
        cancelButton.Interactable = false;
        Close();
        cancelling = cancelled;
        try
        {
            cancelled?.cancelAction?.Invoke();
        }
        finally
        {
            cancelling = null;
        }
    }
}
