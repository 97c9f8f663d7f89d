namespace Zorvan.Presentation;

/// <summary>The HUD's round button that opens and closes a menu, and passes on the news of its tabs.</summary>
public sealed class MenuButton : Component
{
    private readonly SlidingMenu menu;
    private readonly Func<bool> isUnlocked;
    private bool wasUnlocked;

    public MenuButton(string name, string icon, SlidingMenu menu, Func<bool> isUnlocked)
    {
        (this.menu, this.isUnlocked) = (menu, isUnlocked);
        badge = new(Ui.RoundButton(out _, Ui.Icon(icon)).Named(name).OnClick(() => menu.Toggle(!menu.isOpen)).With(this).Inactive());
    }

    public Badge badge { get; }

    /// <summary>What is unlocked by now is no news.</summary>
    public void Remember() => wasUnlocked = isUnlocked();

    /// <summary>Shows the button if it has been earned; with <paramref name="announce"/>, its first page counts as news.</summary>
    public void Check(bool announce)
    {
        var first = isUnlocked() ? menu.firstTab : null;
        if (announce && !wasUnlocked && !Entity.ActiveSelf)
            first?.Blink();
        Entity.SetActive(first is not null);
        badge.raised = first is not null && menu.hasNews;
    }
}
