namespace Zorvan.Platform.UI;

/// <summary>A special look for images, such as a glow or a shine; one effect can serve many.</summary>
public interface IImageEffect
{
    /// <summary>Paints what lies behind the sprite, which is about to be drawn over <paramref name="area"/>.</summary>
    void PaintBehind(Painter painter, Sprite sprite, Rect area)
    {
    }

    void PaintOver(Painter painter, Sprite sprite, Rect area)
    {
    }
}
