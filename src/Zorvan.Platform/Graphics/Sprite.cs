namespace Zorvan.Platform.Graphics;

/// <summary>A named picture: a region of a texture, with the point that it hangs from.</summary>
public sealed class Sprite
{
    public const int PixelsPerUnit = 16;

    private Sprite? silhouette;

    internal Sprite(string key, Texture texture, Rect region) => (Key, Texture, Region) = (key, texture, region);

    public string Key { get; }

    public Texture Texture { get; }

    /// <summary>In the texture's pixels.</summary>
    public Rect Region { get; }

    /// <summary>In pixels.</summary>
    public Vec2 Size => Region.Size;

    /// <summary>The point that sits on the entity's position, in pixels from the top left.</summary>
    public Vec2 Pivot { get; internal init; }

    /// <summary>The borders that don't stretch when the sprite is a frame, in pixels.</summary>
    public Insets Slice { get; internal init; }

    /// <summary>The same shape in plain white, for flashes, glows and shadows.</summary>
    public Sprite Silhouette => silhouette ??= Art.Library.SilhouetteOf(this);

    /// <summary>White rings around the shape, fading outwards, for glows.</summary>
    public Sprite Halo => field ??= HaloPainter.Paint(this);

    public override string ToString() => Key;
}
