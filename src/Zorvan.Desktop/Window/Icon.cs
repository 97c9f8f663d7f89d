/*
 * Copies a sprite out of its texture onto the middle of a transparent square, repeating each texel
 * by a whole number both ways, for Sdl.SetIcon to hand over.
 */
using Zorvan.Platform.Graphics;

namespace Zorvan.Desktop;

/// <summary>A sprite on a square, enlarged by whole pixels, because desktops blur what they enlarge themselves.</summary>
internal sealed record Icon(int Side, uint[] Pixels)
{
    private const int SmallestSide = 64;

    public static Icon OfGame() => Of(Art.Get("icons/sword"));

    public static Icon Of(Sprite sprite)
    {
        var (left, top, width, height) = ((int)sprite.Region.X, (int)sprite.Region.Y, (int)sprite.Size.X, (int)sprite.Size.Y);
        var cells = Math.Max(width, height);
        // Rounds up, so the side is never below 64: a 24 by 20 sprite gets zoom 3 and side 72.
        var zoom = (SmallestSide + cells - 1) / cells;
        var side = cells * zoom;
        var pixels = new uint[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % side / zoom - (cells - width) / 2, i / side / zoom - (cells - height) / 2);
            // A negative cell becomes huge as uint, so one comparison drops both margins.
            if ((uint)x < width && (uint)y < height)
                pixels[i] = sprite.Texture.Pixels[(top + y) * sprite.Texture.Width + left + x];
        }
        return new(side, pixels);
    }
}
