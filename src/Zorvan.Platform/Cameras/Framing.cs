namespace Zorvan.Platform.Cameras;

/// <summary>Where a camera looks, and how much it takes in.</summary>
internal readonly record struct Framing(Vec2 Center, double LensSize)
{
    /// <summary>Canvas units to a world unit.</summary>
    public double Scale => Screen.ShortSide / (2 * LensSize);

    public Rect View => Rect.Around(Center, Screen.Size / Scale);

    /// <summary>The world under a part of the canvas that is as wide as the screen and may go on above and below it.</summary>
    public Rect ViewOf(Rect shown)
    {
        var (view, above, below) = (View, -shown.Y, shown.MaxY - Screen.Height);
        return view with { Y = view.Y - below / Scale, Height = view.Height + (above + below) / Scale };
    }

    public Framing Plus(Framing other, double share) => new(Center + other.Center * share, LensSize + other.LensSize * share);
}
