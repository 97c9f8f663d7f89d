namespace Zorvan.Tools;

internal sealed partial class Autoplayer
{
    private const double ClickSeconds = 0.15;
    private const double SlideSeconds = 0.35;

    /// <summary>Clicks at a human pace. The game goes on meanwhile, so what was there a moment ago may be gone or covered.</summary>
    public bool TryClick(string path)
    {
        if (!game.TryClick(path))
            return false;
        game.Seconds(ClickSeconds);
        return true;
    }

    /// <summary>Clicks, and says yes to the question and to any warning that follows.</summary>
    public bool TryConfirm(string path)
    {
        if (!TryClick(path))
            return false;
        var answers = 0;
        while (answers < 3 && game.Seconds(SlideSeconds).CanClick("Popup/Confirm") && TryClick("Popup/Confirm"))
            answers++;
        return answers > 0;
    }

    /// <summary>Brings a tab of a menu on screen, by the menu's button on the HUD.</summary>
    public bool TryOpen(SlidingMenu menu, string button, string tab)
    {
        if (!menu.isOpen && TryClick(button))
            game.Seconds(SlideSeconds);
        return menu.isOpen && (game.Find($"{tab} Page") is not null || TryClick($"{tab} Tab"));
    }

    /// <summary>For a list that only makes the rows in view: turns the wheel from its top down until the row is there.</summary>
    public bool TryClickInList(string page, string path)
    {
        if (game.Find(path) is null && game.Find(page)?.FindBelow<ScrollView>() is { } list)
        {
            game.Scroll(page, notches: 1000);
            for (Vec2? before = null; game.Find(path) is null && game.Find(page) is not null && list.Position != before;)
            {
                before = list.Position;
                game.Scroll(page, notches: -3);
            }
        }
        return TryClick(path);
    }

    private void DismissPopups()
    {
        if (!UIManager.instance.AnyPopupVisible())
            return;
        game.Press(Key.Escape);
        game.Seconds(SlideSeconds);
    }
}
