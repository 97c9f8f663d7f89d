namespace Zorvan.Platform.Graphics;

/// <summary>A picture in palette characters, so that light, shade and recolouring are table look-ups.</summary>
public sealed class PixelGrid
{
    public const char Empty = '.';

    private readonly char[] cells;

    public PixelGrid(int width, int height, char fill = Empty)
    {
        (Width, Height, cells) = (width, height, new char[width * height]);
        Array.Fill(cells, fill);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Outside the grid, reading gives <see cref="Empty"/> and writing does nothing.</summary>
    public char this[int x, int y]
    {
        get => Holds(x, y) ? cells[y * Width + x] : Empty;
        set
        {
            if (Holds(x, y))
                cells[y * Width + x] = value;
        }
    }

    public static PixelGrid Generate(int width, int height, Func<int, int, char> cellAt)
    {
        var grid = new PixelGrid(width, height);
        for (var i = 0; i < grid.cells.Length; i++)
            grid.cells[i] = cellAt(i % width, i / width);
        return grid;
    }

    /// <summary>Lays another grid over this one, with its top left at the given cell.</summary>
    public void Put(PixelGrid other, int left, int top)
    {
        for (var y = 0; y < other.Height; y++)
        {
            for (var x = 0; x < other.Width; x++)
            {
                if (other[x, y] != Empty)
                    this[left + x, top + y] = other[x, y];
            }
        }
    }

    public PixelGrid Recoloured(IReadOnlyDictionary<char, char> table) =>
        Generate(Width, Height, (x, y) => table.GetValueOrDefault(this[x, y], this[x, y]));

    public PixelGrid Mirrored() => Generate(Width, Height, (x, y) => this[Width - 1 - x, y]);

    public PixelGrid Flipped() => Generate(Width, Height, (x, y) => this[x, Height - 1 - y]);

    /// <summary>A quarter turn clockwise.</summary>
    public PixelGrid Turned() => Generate(Height, Width, (x, y) => this[y, Height - 1 - x]);

    private bool Holds(int x, int y) => (uint)x < Width && (uint)y < Height;
}
