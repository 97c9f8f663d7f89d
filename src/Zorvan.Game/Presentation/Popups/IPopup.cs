namespace Zorvan.Presentation;

/// <summary>What the back key needs to know of a popup.</summary>
public interface IPopup
{
    CanvasOrder order { get; }

    bool IsVisible();

    /// <summary>The player asks to leave, by the back key or by the cross.</summary>
    void Dismiss();
}
