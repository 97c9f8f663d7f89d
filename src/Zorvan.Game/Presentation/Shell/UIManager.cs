/*
 * Owns the sliding menus and the popups and passes calls from the rest of the game on to them.
 * Opening one menu closes the others, through handlers hooked up in OnCreate. On each frame the
 * open state is handed to the camera and a press of Escape leads to GoBack.
 */
namespace Zorvan.Presentation;

/// <summary>The shell around the game: the HUD, the three menus and the popups, and every subsystem's way to reach them.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public readonly SlidingMenu shopMenu = new("Shop Menu"), ascensionMenu = new("Ascension Menu"), bagMenu = new("Bag Menu");
    public readonly Popup popupComponent = new();
    public readonly PopupGrid popupGridComponent = new();

    internal readonly SlidingMenu[] menus;

    public bool isMenuOpen => shopMenu.isOpen || ascensionMenu.isOpen || bagMenu.isOpen;

    public void DisplayInfo(PopupData data) => popupComponent.Show(data, overrideShow: false);

    public void CloseInfo() => popupComponent.Close();

    public void ToggleShop(bool show, bool sound = true) => shopMenu.Toggle(show, sound);

    public void ToggleAscensionMenu(bool show, bool sound = true) => ascensionMenu.Toggle(show, sound);

    public void ToggleBagMenu(bool show, bool sound = true) => bagMenu.Toggle(show, sound);

    /// <summary>Closes whichever menu is open, without a sound.</summary>
    public void CloseMenus() => CloseMenusBut(null);

    public bool ShopVisible() => shopMenu.IsVisible();

    public bool AscensionVisible() => ascensionMenu.IsVisible();

    public bool BagVisible() => bagMenu.IsVisible();

    protected override void OnCreate()
    {
        // The array must be filled before this runs. The loop variable is new on each pass, so
        // each handler keeps its own menu as the one to spare.
        foreach (var menu in menus)
            menu.Opening += () => CloseMenusBut(menu);
    }

    protected override void OnStart() => RememberUnlockedMenus();

    protected override void OnFrame()
    {
        ShowButtons();
        CameraManager.instance.menuOpen = isMenuOpen;
        if (Controls.WentDown(Key.Escape))
            GoBack();
    }

    private void CloseMenusBut(SlidingMenu? kept)
    {
        foreach (var menu in menus)
        {
            // When kept is null no menu matches it, so each one is told to close. Closing is
            // silent, so switching menus adds no closing sound.
            if (menu != kept)
                menu.Toggle(false, sound: false);
        }
    }
}
