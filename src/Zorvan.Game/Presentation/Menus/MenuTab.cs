namespace Zorvan.Presentation;

/// <summary>What a feature adds to a sliding menu: a tab, and the page that it opens.</summary>
public sealed class MenuTab
{
    /// <param name="name">Names the tab "NAME Tab" and the page "NAME Page".</param>
    /// <param name="icon">An art key.</param>
    /// <param name="textKey">The key of the word under the icon.</param>
    /// <param name="page">Fills the menu's panel, and is switched on only while it is on the screen.</param>
    public MenuTab(string name, string icon, string textKey, Entity page)
    {
        var caption = Ui.Label(LocalizationSystem.GetLocalizedValue(textKey)).OneLine();
        Ui.Tab(out var tab, Ui.Icon(icon), caption).Named($"{name} Tab").MaxWidth(150);
        (button, badge, this.page) = (tab, new(tab.Entity), page.Named($"{name} Page").Inactive());
    }

    /// <summary>Asked every frame, so it has to be cheap.</summary>
    public Func<bool> isShown { get; init; } = () => true;

    /// <summary>Runs whenever the page comes up: its tab was chosen, or the menu opened on it.</summary>
    public Action? opened { get; init; }

    /// <summary>The page needs most of the screen, as a map does.</summary>
    public bool isLarge { get; init; }

    /// <summary>The tab's badge also shows on the menu's button in the HUD.</summary>
    public bool badgesMenuButton { get; init; } = true;

    public Entity page { get; }

    public Button button { get; }

    /// <summary>Cleared whenever the page comes up.</summary>
    public Badge badge { get; }

    public bool isOnScreen => page.IsActive;

    /// <summary>Raises the badge, unless the player is looking at the page already.</summary>
    public void Blink() => badge.raised |= !isOnScreen;
}
