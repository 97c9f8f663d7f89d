using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

// The back key peels the screen from the front: a popup, then a menu, then the game itself.
public sealed partial class UIManager
{
    /// <summary>Every popup of the scene; each enters itself.</summary>
    internal readonly List<IPopup> popups = [];

    public bool AnyPopupVisible() => popups.Exists(popup => popup.IsVisible());

    public void ExitGamePopup() => DisplayInfo(new()
    {
        title = GetLocalizedValue("popup_close_game_title"),
        subtitle = GetLocalizedValue("popup_generic_are_you_sure"),
        description = GetLocalizedValue("popup_close_game_description"),
        centeredDescription = true,
        sprite = Art.Get("icons/exit"),
        confirmActionText = GetLocalizedValue("popup_generic_yes"),
        cancelActionText = GetLocalizedValue("popup_generic_no"),
        confirmAction = ExitGame,
    });

    public void ExitGame()
    {
        CloseInfo();
        App.Quit();
    }

    private void GoBack()
    {
        if (popups.Where(popup => popup.IsVisible()).MaxBy(popup => popup.order) is { } frontmost)
            frontmost.Dismiss();
        else if (Array.Find(menus, menu => menu.isOpen) is { } open)
            open.Toggle(false);
        else
            ExitGamePopup();
    }
}
