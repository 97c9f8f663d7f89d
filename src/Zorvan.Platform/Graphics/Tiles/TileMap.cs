namespace Zorvan.Platform.Graphics;

/// <summary>Shows a <see cref="TileLayout"/> at its entity, never scaled or turned; its solid tiles are ground to bodies.</summary>
public sealed class TileMap(TileLayout layout) : Renderer
{
    // Below the screen the ground steps into the deep over so many rows, its cells scattered over each step's edge.
    private const int DeepSteps = 16;
    private const double DeepRows = 16;
    private const double Deepest = 0.85;

    public TileMap(string name) : this(TileLayout.Load(name))
    {
    }

    public TileLayout Layout => layout;

    /// <summary>
    /// What the ground darkens into under the screen, where the world fills the bars of a tall window, so that it reads as going
    /// down; with none it goes on as it is. The screen itself never shows it.
    /// </summary>
    public Color? Deep { get; set; }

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
        var floor = canvas.ScreenView.Y;
        var deep = Deep is not null && canvas.View.Y < floor;
        Span<uint> shades = stackalloc uint[DeepSteps + 1];
        for (var step = 0; deep && step <= DeepSteps; step++)
            shades[step] = (Color * Color.Lerp(Color.White, Deep!.Value, Deepest * step / DeepSteps)).Pack();
        for (var column = left; column <= right; column++)
        {
            for (var row = top; row <= bottom; row++)
            {
                if (layout.SpriteAt(column, row) is not { } sprite)
                    continue;

                // How far the cell's top lies under the screen's bottom edge; a cell that reaches into the screen is as it was.
                var below = floor - bounds.MaxY + row;
                var step = deep && below >= 0 ? 1 + (int)((below / DeepRows + layout.Scatter(column, row) / DeepSteps) * DeepSteps) : 0;
                canvas.Fill(sprite, CellAt(column, row, bounds), step > 0 ? shades[Math.Min(step, DeepSteps)] : color);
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
