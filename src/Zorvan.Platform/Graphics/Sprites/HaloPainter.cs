/*
 * Makes a larger sprite out of another by measuring, for each of its pixels, how far the nearest
 * non-zero source pixel is, and turning that distance into a shade of white.
 */
namespace Zorvan.Platform.Graphics;

/// <summary>Paints the white rings around a sprite's shape, of which its glow is made.</summary>
internal static class HaloPainter
{
    /// <summary>The opacity of each ring, from the inside out.</summary>
    private static readonly uint[] Rings = [255, 110, 40];

    public static Sprite Paint(Sprite sprite)
    {
        // Room for the rings on both sides: a 10 by 8 sprite gives a 16 by 14 halo.
        var margin = Rings.Length;
        var (width, height) = ((int)sprite.Size.X + 2 * margin, (int)sprite.Size.Y + 2 * margin);
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = DistanceToShape(sprite, i % width - margin, i / width - margin);
            // Distance 0 is the shape itself and stays empty; distance 2 puts 110 in all four
            // bytes, white already multiplied by its alpha.
            if (distance > 0 && distance <= margin)
                pixels[i] = Rings[distance - 1] * 0x01010101;
        }
        return Art.Library.Pack(sprite.Key + " halo", width, height, pixels, sprite.Pivot + new Vec2(margin, margin));
    }

    private static int DistanceToShape(Sprite sprite, int x, int y)
    {
        // Stays at int.MaxValue when no shape is within reach.
        var nearest = int.MaxValue;
        for (var dy = -Rings.Length; dy <= Rings.Length; dy++)
        {
            for (var dx = -Rings.Length; dx <= Rings.Length; dx++)
            {
                if (Covers(sprite, x + dx, y + dy))
                    nearest = Math.Min(nearest, Math.Abs(dx) + Math.Abs(dy));
            }
        }
        return nearest;
    }

    private static bool Covers(Sprite sprite, int x, int y) =>
        new Rect(Vec2.Zero, sprite.Size).Contains(new(x, y))
        && sprite.Texture.Pixels[((int)sprite.Region.Y + y) * sprite.Texture.Width + (int)sprite.Region.X + x] != 0;
}
