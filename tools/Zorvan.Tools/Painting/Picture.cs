namespace Zorvan.Tools.Painting;

/// <summary>A finished picture and the sprite key that the game loads it by.</summary>
internal sealed record Picture(string Key, PixelGrid Grid)
{
    public static IEnumerable<Picture> Scenery(string map, params (string Name, Canvas Canvas)[] layers) =>
        layers.Select(layer => new Picture($"scenery/{map}/{layer.Name}", layer.Canvas.Trimmed()));

    /// <summary>A picture of an exact size whose bottom row stands on the ground, for a thing that a free-roam map places.</summary>
    public static Picture Standing(string key, int width, int height, Action<Canvas> paint)
    {
        var canvas = new Canvas(width);
        paint(canvas);
        return new(key, canvas.Cut(0, Canvas.Ground + 1 - height, width, height));
    }
}
