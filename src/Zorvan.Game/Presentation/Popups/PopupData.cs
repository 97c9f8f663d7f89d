namespace Zorvan.Presentation;

/// <summary>One thing to tell or to ask the player, for <see cref="UIManager.DisplayInfo"/>.</summary>
public sealed class PopupData
{
    public string title = "";
    public Sprite? sprite;
    public string subtitle = "";
    public string description = "";
    public bool centeredDescription;

    /// <summary>When its turn in the queue comes, it takes the open popup's place without the usual pause.</summary>
    public bool overrideCurrentPopup;

    /// <summary>Has to close the popup itself. Without one there is no confirm button.</summary>
    public Action? confirmAction;

    public Action? cancelAction;
    public string confirmActionText = LocalizationSystem.GetLocalizedValue("popup_generic_ok");
    public string cancelActionText = LocalizationSystem.GetLocalizedValue("popup_generic_close");
    public ContainerSpriteType containerSprite;

    /// <summary>Without one, the colour that suits the frame: white on the panel, and dark on paper, where white can't be read.</summary>
    public Color? descriptionColor;

    public IconLook? iconMaterial;

    public enum ContainerSpriteType
    {
        Default,
        Paper,
    }

    /// <summary>Adds a confirm button that closes the popup and then acts.</summary>
    public PopupData ConfirmWith(string captionKey, Action action)
    {
        confirmActionText = LocalizationSystem.GetLocalizedValue(captionKey);
        confirmAction = () =>
        {
            UIManager.instance.CloseInfo();
            action();
        };
        return this;
    }
}
