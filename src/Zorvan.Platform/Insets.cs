namespace Zorvan.Platform;

/// <summary>Distances inwards from the four edges of a rectangle on the screen.</summary>
public readonly record struct Insets(double Left, double Top, double Right, double Bottom)
{
    public Insets(double all) : this(all, all, all, all)
    {
    }

    public Insets(double horizontal, double vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }
}
