namespace Zorvan.Desktop;

/// <summary>Where a desktop's first start differs from the game's own defaults.</summary>
public static class FirstStart
{
    /// <summary>In a window, of whatever shape the player drags.</summary>
    public static IReadOnlyDictionary<string, int> Prefs { get; } = new Dictionary<string, int>
    {
        ["Immersive Full Screen"] = 1,
        ["Screen Orientation"] = 2,
    };
}
