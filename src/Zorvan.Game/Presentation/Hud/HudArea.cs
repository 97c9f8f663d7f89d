namespace Zorvan.Presentation;

/// <summary>Keeps its element within the part of the screen that the menus leave to the run.</summary>
public sealed class HudArea(Action<Vec2>? arrange = null) : Component
{
    private Vec2 arrangedFor;

    protected override void OnFrameEnd()
    {
        var (covered, reach) = (Vec2.Zero, Vec2.Zero);
        foreach (var menu in UIManager.instance.menus)
        {
            covered += menu.covered;
            reach = menu.isOpen ? menu.reach : reach;
        }
        Entity.Get<Box>().Margin = new(0, 0, Math.Round(covered.X), Math.Round(covered.Y));

        // Arranged once, for the room that there will be, so that nothing hops about during the slide.
        var room = Screen.Size - reach;
        if (room != arrangedFor)
            arrange?.Invoke(arrangedFor = room);
    }
}
