using System.Collections.Concurrent;

namespace Zorvan.Platform.Graphics;

/// <summary>A place in a layout where the game puts something of its own; the position is the middle of the cell's floor.</summary>
public readonly record struct TileMarker(string Name, Vec2 Position);

/// <summary>A file of content/TileMaps, read once and shared by every map that shows it. Safe on any thread.</summary>
public sealed class TileLayout
{
    /// <summary>The height of the ground's surface above a map's entity.</summary>
    public const double GroundLevel = -2;

    /// <summary>Far deeper than any window sees.</summary>
    private const int RepeatedRows = 1000;

    private static readonly ConcurrentDictionary<(SpriteLibrary Art, string Name), TileLayout> Loaded = [];

    private readonly Tile?[,] tiles;
    private readonly List<TileMarker> markers = [];
    private readonly uint seed;

    private TileLayout(string name)
    {
        var file = new TileFile(name);
        seed = name.Aggregate(0u, (hash, letter) => hash * 31 + letter);
        tiles = new Tile?[file.Rows.Count > 0 ? file.Rows[0].Length : 0, file.Rows.Count];
        Bounds = new(file.Left, GroundLevel + file.SurfaceRow - Rows, Columns, Rows);
        DeepestRow = Rows - 1 + (file.RepeatsBottom ? RepeatedRows : 0);
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
                Place(file.Legend.GetValueOrDefault(file.Rows[row][column]), column, row);
        }
        Decorations.AddRange(file.Decorations);
    }

    /// <summary>The written rows, relative to a map's entity. A tile is one unit wide.</summary>
    public Rect Bounds { get; }

    /// <summary>From left to right, relative to a map's entity.</summary>
    public IReadOnlyList<TileMarker> Markers => markers;

    internal List<Decoration> Decorations { get; } = [];

    internal int Columns => tiles.GetLength(0);

    internal int DeepestRow { get; }

    private int Rows => tiles.GetLength(1);

    /// <summary>"hills/flat" is content/TileMaps/hills/flat.tiles.</summary>
    public static TileLayout Load(string name) => Loaded.GetOrAdd((Art.Library, name), key => new(key.Name));

    internal Tile? TileAt(int column, int row) => tiles[column, Math.Min(row, Rows - 1)];

    internal Sprite? SpriteAt(int column, int row) => TileAt(column, row) is { } tile ? Pick(tile.Variants, column, row) : null;

    private void Place(LegendEntry? entry, int column, int row)
    {
        var floor = new Vec2(Bounds.X + column + 0.5, Bounds.MaxY - row - 1);
        switch (entry)
        {
            case Tile tile:
                tiles[column, row] = tile;
                break;
            case Prop prop when Pick(prop.Variants, column, row) is { } sprite:
                Decorations.Add(new(sprite, floor, Mirrored: false));
                break;
            case Marker marker:
                markers.Add(new(marker.Name, floor));
                break;
        }
    }

    /// <summary>A number from 0 up to 1 that each cell keeps, for what should look scattered rather than even.</summary>
    internal double Scatter(int column, int row) => (Hash(column, row ^ 0x5BD1E995) >> 8) / (double)(1 << 24);

    private Sprite? Pick(Sprite?[] variants, int column, int row) => variants[(Hash(column, row) >> 16) % variants.Length];

    private uint Hash(int column, int row)
    {
        var hash = seed + (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        return (hash ^ hash >> 12) * 0x297A2D39;
    }
}
