namespace Zorvan.Services;

/// <summary>Keeps the window in the shape that the player chose, and lets the special stages force a wide one.</summary>
public sealed class OrientationManager : Singleton<OrientationManager>
{
    public const string PreferenceKey = "Screen Orientation";

    public enum Orientation
    {
        Portrait,
        Landscape,
        AutoRotate,
    }

    public Orientation selected { get; private set; }

    private static Orientation Preferred => (Orientation)Prefs.GetInt(PreferenceKey);

    /// <summary>A stored value that names no orientation, from an edited or damaged file, changes nothing.</summary>
    public void SetByPref()
    {
        if (Enum.IsDefined(Preferred))
            SetOrientation(Preferred);
    }

    /// <summary>Leaves the preference as it is, so that <see cref="SetByPref"/> undoes it.</summary>
    public void SetOrientation(Orientation orientation)
    {
        selected = orientation;
        var shape = orientation switch
        {
            Orientation.Portrait => WindowShape.Tall,
            Orientation.Landscape => WindowShape.Wide,
            _ => WindowShape.Free,
        };

        // Every change of map comes through here, and must not undo what the player did to the window.
        if (App.Window.Shape != shape)
            App.Window.Shape = shape;
    }

    protected override void OnCreate() => selected = Enum.IsDefined(Preferred) ? Preferred : Orientation.Portrait;
}
