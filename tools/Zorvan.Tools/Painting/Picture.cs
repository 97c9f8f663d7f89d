namespace Zorvan.Tools.Painting;

/// <summary>A finished picture and the sprite key that the game loads it by.</summary>
internal sealed record Picture(string Key, PixelGrid Grid)
{
    public static IEnumerable<Picture> Scenery(string map, params (string Name, Canvas Canvas)[] layers) =>
        layers.Select(layer => new Picture($"scenery/{map}/{layer.Name}", layer.Canvas.Trimmed()));
}
