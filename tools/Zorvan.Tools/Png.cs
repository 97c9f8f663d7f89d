/*
 * Writes a grid of palette cells, or ready-made RGBA pixels, as a PNG file; the grid overload
 * enlarges and colours its cells, then passes them to the other.
 */
using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Zorvan.Tools;

/// <summary>Writes pictures to disk.</summary>
internal static class Png
{
    public static void Save(string path, PixelGrid grid, int zoom = 1)
    {
        // Integer division repeats each cell: at zoom 3, columns 0 to 2 read cell 0.
        var zoomed = PixelGrid.Generate(grid.Width * zoom, grid.Height * zoom, (x, y) => grid[x / zoom, y / zoom]);
        Save(path, zoomed.Width, zoomed.Height, Art.Palette.PixelsOf(zoomed));
    }

    public static void Save(string path, int width, int height, uint[] pixels)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(MemoryMarshal.AsBytes(pixels).ToArray(), width, height, ColorComponents.RedGreenBlueAlpha, file);
    }
}
