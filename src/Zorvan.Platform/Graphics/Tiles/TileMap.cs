namespace Zorvan.Platform.Graphics;

/// <summary>Shows a <see cref="TileLayout"/> at its entity, never scaled or turned; its solid tiles are ground to bodies.</summary>
public sealed class TileMap(TileLayout layout) : Renderer
{
    public TileMap(string name) : this(TileLayout.Load(name))
    {
    }

    public TileLayout Layout => layout;

    /// <summary>The written rows, in the world.</summary>
    public Rect Bounds => layout.Bounds.Moved(Entity.Position);

    internal void CollectSolids(Rect area, List<Solid> solids)
    {
        var bounds = Bounds;
        var (left, top, right, bottom) = CellsUnder(area, bounds);
        for (var column = left; column <= right; column++)
        {
            for (var row = top; row <= bottom; row++)
            {
                if (layout.TileAt(column, row) is { IsSolid: true })
                    solids.Add(new(CellAt(column, row, bounds), Entity));
            }
        }
    }

    internal override void Draw(in WorldCanvas canvas)
    {
        var (position, color) = (Entity.DrawPosition, Color.Pack());
        var bounds = layout.Bounds.Moved(position);
        var (left, top, right, bottom) = CellsUnder(canvas.View, bounds);
        for (var column = left; column <= right; column++)
        {
            for (var row = top; row <= bottom; row++)
            {
                if (layout.SpriteAt(column, row) is { } sprite)
                    canvas.Fill(sprite, CellAt(column, row, bounds), color);
            }
        }
        foreach (var (sprite, place, mirrored) in layout.Decorations)
            canvas.Draw(sprite, position + place, new(mirrored ? -1 : 1, 1), 0, color);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Space.TileMaps.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Space.TileMaps.Remove(this);
    }

    private static Rect CellAt(int column, int row, Rect bounds) => new(bounds.X + column, bounds.MaxY - row - 1, 1, 1);

    // Conversions to int saturate, so an area that is days of running away still gives an empty range.
    private (int Left, int Top, int Right, int Bottom) CellsUnder(Rect area, Rect bounds) => (
        (int)Math.Max(0, area.X - bounds.X),
        (int)Math.Max(0, bounds.MaxY - area.MaxY),
        (int)Math.Min(layout.Columns - 1, Math.Floor(area.MaxX - bounds.X)),
        (int)Math.Min(layout.DeepestRow, Math.Floor(bounds.MaxY - area.Y)));
}
