/*
 * Packs clips into rows from left to right, each with its name above its frames. Draw first works
 * out where every piece goes, then makes a sheet that just holds them and copies them in.
 * SideBySide builds both the captions, from letter shapes, and the strips of frames, from sprites.
 */
using System.Text.RegularExpressions;

namespace Zorvan.Tools;

/// <summary>Lays sprites out under their names, with the frames of a clip side by side.</summary>
internal static partial class ContactSheet
{
    private const int Width = 1500;
    private const int Gap = 14;
    private const int CaptionHeight = 16;
    private const char Backdrop = 'K';

    public static PixelGrid Draw(IEnumerable<string> keys, int zoom)
    {
        var font = new Font("Art/font.txt");
        var placed = new List<(PixelGrid Grid, int X, int Y)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var clip in keys.GroupBy(key => FrameNumber().Replace(key, "")))
        {
            var caption = SideBySide(clip.Key[(clip.Key.LastIndexOf('/') + 1)..].Select(font.ShapeOf), 1);
            var frames = SideBySide(clip.Select(Art.Library.GridOf), zoom);
            var width = Math.Max(caption.Width, frames.Width);
            // The first clip in a row is placed however wide it is, so a clip wider than Width
            // gets a row to itself instead of wrapping for ever.
            if (x > Gap && x + width > Width)
                (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);
            placed.Add((caption, x, y));
            placed.Add((frames, x, y + CaptionHeight));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, CaptionHeight + frames.Height);
        }

        // The width is measured from what was placed, since a single clip may reach past Width.
        // Max throws when there are no keys.
        var sheet = new PixelGrid(placed.Max(item => item.X + item.Grid.Width) + Gap, y + rowHeight + Gap, Backdrop);
        foreach (var (grid, left, top) in placed)
            sheet.Put(grid, left, top);
        return sheet;
    }

    private static PixelGrid SideBySide(IEnumerable<PixelGrid> grids, int zoom)
    {
        var all = grids.ToList();
        var row = new PixelGrid(all.Sum(grid => grid.Width + 1), all.Max(grid => grid.Height));
        var x = 0;
        foreach (var grid in all)
        {
            // Shorter grids are moved down so that all stand on the same bottom line.
            row.Put(grid, x, row.Height - grid.Height);
            x += grid.Width + 1;
        }
        return PixelGrid.Generate(row.Width * zoom, row.Height * zoom, (i, j) => row[i / zoom, j / zoom]);
    }

    /// <summary>
    /// Matches a number only at the end of a key or before a variant's colon, so "hero/run_2:ember"
    /// joins the clip "hero/run:ember", while digits elsewhere in a name stay.
    /// </summary>
    [GeneratedRegex(@"_\d+(?=:|$)")]
    private static partial Regex FrameNumber();
}
