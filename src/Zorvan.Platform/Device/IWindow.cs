namespace Zorvan.Platform.Device;

public enum WindowShape
{
    /// <summary>Whatever shape the player drags.</summary>
    Free,
    Tall,
    Wide,
}

/// <summary>The window that the game is shown in.</summary>
public interface IWindow
{
    /// <summary>The part of the window that shows the game, in pixels, without any bars.</summary>
    Vec2 ViewSize { get; }

    /// <summary>The bars that the window shows around the view, in pixels.</summary>
    Insets Bars { get; }

    /// <summary>Setting it reshapes the window, or adds bars where that can't be done.</summary>
    WindowShape Shape { get; set; }

    bool FullScreen { get; set; }

    int TargetFrameRate { get; set; }
}
