namespace Zorvan.Presentation;

/// <summary>A panel of tabbed pages that slides in beside the run, or under it on a tall screen.</summary>
public sealed partial class SlidingMenu : Component
{
    private const string Show = "Show";
    private const string Open = "Open";

    private readonly List<MenuTab> tabs = [];

    /// <summary>Raised as the menu starts to open.</summary>
    public event Action? Opening;

    /// <summary>The tab whose page is up, or will be when the menu next opens.</summary>
    public MenuTab? selected { get; private set; }

    /// <summary>The tab whose page is up, or comes up when the menu next opens.</summary>
    public MenuTab? current => selected?.isShown() == true ? selected : firstTab;

    /// <summary>Open or opening.</summary>
    public bool isOpen => animator.GetBool(Show);

    public MenuTab? firstTab
    {
        get
        {
            foreach (var tab in tabs)
            {
                if (tab.isShown())
                    return tab;
            }
            return null;
        }
    }

    /// <summary>A tab that the player can see has something new for the menu's button to announce.</summary>
    public bool hasNews
    {
        get
        {
            foreach (var tab in tabs)
            {
                if (tab.badgesMenuButton && tab.badge.raised && tab.isShown())
                    return true;
            }
            return false;
        }
    }

    /// <summary>Tabs stand in the order in which they are added.</summary>
    public MenuTab Add(MenuTab tab)
    {
        tabs.Add(tab);
        tabStrip.AddChild(tab.button.Entity.OnClick(() => Select(tab)));
        pages.AddChild(tab.page);
        return tab;
    }

    public void Toggle(bool show, bool sound = true)
    {
        if (show == isOpen || (show && firstTab is null))
            return;
        animator.SetBool(Show, show);
        if (sound)
            AudioManager.Play(show ? "Panel Open" : "Panel Close");
        if (!show)
            return;

        Opening?.Invoke();
        Reveal(revealed);
        ShowTabs();
        ShowPage();
    }

    /// <summary>Turns to a page; a closed menu stays closed, and will open on it.</summary>
    public void Select(MenuTab tab, bool sound = true)
    {
        selected = tab;
        if (!isOpen)
            return;
        if (sound)
            AudioManager.Play("Menu Move");
        ShowPage();
    }

    protected override void OnFrame()
    {
        if (!canvas.Enabled)
            return;
        FitToScreen();
        ShowTabs();
        if (isOpen && !selected!.isShown())
            ShowPage();
    }

    private void ShowTabs()
    {
        foreach (var tab in tabs)
            tab.button.Entity.SetActive(tab.isShown());
    }

    private void ShowPage()
    {
        if ((selected?.isShown() == true ? selected : firstTab) is not { } shown)
        {
            Toggle(false, sound: false);
            return;
        }
        selected = shown;
        FitToScreen();
        foreach (var tab in tabs)
        {
            tab.button.ShowAsTab(tab == shown);
            tab.page.SetActive(tab == shown);
        }
        shown.badge.raised = false;
        shown.opened?.Invoke();
    }
}
