/*
 * Turns the settings of a box into a rounded rectangle in its parent's coordinates, working from
 * the top of the tree down. LayOut climbs to the topmost box, which is placed on the screen. Place
 * stores a rectangle and calls Arrange when the size is new or the box was invalidated, and
 * Arrange places the children as a stack, row, column or grid. Rows and columns first write a
 * length to each child's share, then place from it. A width has to be settled before the height,
 * which is measured for it.
 */
namespace Zorvan.Platform.UI;

// Giving each box its rectangle. Rectangles are kept relative to the parent, so moving a box costs its children nothing.
public sealed partial class Box
{
    private Rect place;
    /// <summary>
    /// Invalidate clears this from a changed box up to the topmost, so the next LayOut passes down
    /// even through boxes of unchanged size; a sibling that still has it set stops at Place.
    /// </summary>
    private bool arranged;

    /// <summary>The length along its row or column that the parent last worked out for this box.</summary>
    private double share;

    /// <summary>How often the box has placed its children.</summary>
    internal int Arrangements { get; private set; }

    /// <summary>
    /// The low point splits the spare room along a row or column, while the whole anchor places
    /// children across it. By default a column thus stretches its children to its width.
    /// </summary>
    private Anchor Alignment => Align ?? Flow switch
    {
        Flow.Row => UI.Anchor.Left,
        Flow.Column => UI.Anchor.TopEdge,
        Flow.Grid => UI.Anchor.Top,
        _ => UI.Anchor.Fill,
    };

    private Rect Inner =>
        new(Padding.Left, Padding.Top, Math.Max(0, place.Width - PaddingX), Math.Max(0, place.Height - PaddingY));

    /// <summary>Brings the rectangles of the box and of all that it lies in up to date.</summary>
    internal void LayOut()
    {
        Oriented.ApplyChanges();
        if (Parent is not { } parent)
        {
            PlaceIn(Screen.Bounds, Anchor ?? UI.Anchor.Fill);
            return;
        }
        parent.LayOut();
        // Children leaves out a box that is switched off, so the parent's Arrange passes it by and
        // it is placed here instead.
        if (!Entity.ActiveSelf)
            parent.PlaceFreely(this);
    }

    private Anchor AnchorOf(Box child) => child.Anchor ?? Alignment;

    private void Place(Rect rect)
    {
        // Edges are rounded, not sizes, so that neighbours never part or overlap.
        var min = rect.Min.Rounded();
        var size = rect.Max.Rounded() - min;
        var unchanged = arranged && size == place.Size;
        (place, arranged) = (new(min, size), true);
        // The new rectangle has to be stored before this, because Arrange reads it through Inner.
        if (!unchanged)
            Arrange();
    }

    private void PlaceIn(Rect area, Anchor anchor)
    {
        var (x, width) = AcrossX(anchor, area.X, area.Width);
        var (y, height) = AcrossY(anchor, area.Y, area.Height, width);
        Place(new(x, y, width, height));
    }

    /// <summary>
    /// A placer's rectangle is taken without margins or limits. A floating box gets the outer
    /// rectangle, padding included, and fills it unless it has an anchor; any other gets the inner
    /// one and falls back on this box's alignment.
    /// </summary>
    private void PlaceFreely(Box child)
    {
        if (child.Placer is { } placer)
            child.Place(placer(Inner));
        else if (child.Floats)
            child.PlaceIn(new(Vec2.Zero, place.Size), child.Anchor ?? UI.Anchor.Fill);
        else
            child.PlaceIn(Inner, AnchorOf(child));
    }

    /// <summary>
    /// At a point anchor the box takes its preferred width, cut to what the margins leave unless it
    /// floats; across a span it fills that part of the room. A fixed Width skips the limits. From
    /// 0, with room 200, margins of 10, width 50 and an anchor at 0.5, free is 180 and the box
    /// starts at 10 + 90 - 25 = 75.
    /// </summary>
    private (double Start, double Length) AcrossX(Anchor anchor, double start, double room)
    {
        var (min, max) = (anchor.Min.X, anchor.Max.X);
        var free = Math.Max(0, (min == max ? room : room * (max - min)) - MarginX);
        var width = Width ?? LimitWidth(min != max ? free : Floats ? PreferredWidth() : Math.Min(PreferredWidth(), free));
        width = Math.Round(width);
        return (start + Margin.Left + Shift(min, max, Pivot?.X, room, free, width), width);
    }

    private (double Start, double Length) AcrossY(Anchor anchor, double start, double room, double width)
    {
        var (min, max) = (anchor.Min.Y, anchor.Max.Y);
        var free = Math.Max(0, (min == max ? room : room * (max - min)) - MarginY);
        var height = Height
            ?? LimitHeight(min != max ? free : Floats ? PreferredHeight(width) : Math.Min(PreferredHeight(width), free));
        height = Math.Round(height);
        return (start + Margin.Top + Shift(min, max, Pivot?.Y, room, free, height), height);
    }

    // A box that can't fill the span of its anchor is centred in it.
    private static double Shift(double min, double max, double? pivot, double room, double free, double length) =>
        min == max ? free * min - length * (pivot ?? min) : room * min + (free - length) / 2;

    private void Arrange()
    {
        Arrangements++;
        if (Flow == Flow.Row)
            FlowRow(Inner);
        else if (Flow == Flow.Column)
            FlowColumn(Inner);
        else if (Flow == Flow.Grid)
            FlowGrid(Inner, place: true);
        foreach (var child in Children)
        {
            if (Flow == Flow.Stack || child.Floats)
                PlaceFreely(child);
        }
    }

    private void FlowRow(Rect area)
    {
        // An overfull row counts as having no spare room, so it begins at the left of the area and
        // runs out on the right.
        var x = area.X + Math.Max(0, ShareWidth(area.Width)) * Alignment.Min.X;
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            var (y, height) = child.AcrossY(AnchorOf(child), area.Y, area.Height, child.share);
            child.Place(new(x + child.Margin.Left, y, child.share, height));
            x += child.share + child.MarginX + Gap;
        }
    }

    private void FlowColumn(Rect area)
    {
        var y = area.Y + Math.Max(0, ShareHeight(area)) * Alignment.Min.Y;
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            var (x, width) = child.AcrossX(AnchorOf(child), area.X, area.Width);
            child.Place(new(x, y + child.Margin.Top, width, child.share));
            y += child.share + child.MarginY + Gap;
        }
    }

    /// <summary>Gives each child of a row its width, and returns the room left over.</summary>
    private double ShareWidth(double room)
    {
        // Each child takes a gap off, the last one too, so one is added first: room 100 with gap
        // 10 and children of 40 and 30 leaves 110 - 50 - 40 = 20.
        var (left, grow) = (room + Gap, 0.0);
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            var grows = child.Grows(Flow.Row);
            child.share = grows ? child.MinSize.X : child.PreferredWidth();
            grow += grows ? child.Grow : 0;
            left -= child.share + child.MarginX + Gap;
        }
        return left < 0 ? Squeeze(left) : ShareGrowth(left, grow);
    }

    /// <summary>
    /// Unlike a row, an overfull column isn't squeezed: the heights stay, and FlowColumn treats the
    /// negative rest as 0.
    /// </summary>
    private double ShareHeight(Rect area)
    {
        var (left, grow) = (area.Height + Gap, 0.0);
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            var grows = child.Grows(Flow.Column);
            child.share = grows ? child.MinSize.Y : child.PreferredHeight(child.AcrossX(AnchorOf(child), 0, area.Width).Length);
            grow += grows ? child.Grow : 0;
            left -= child.share + child.MarginY + Gap;
        }
        return left < 0 ? left : ShareGrowth(left, grow);
    }

    private bool Grows(Flow flow) => Grow > 0 && !Floats && (flow == Flow.Row ? Width : Height) is null;

    /// <summary>Growing children start from their least size, and end in proportion as far as their limits allow.</summary>
    private double ShareGrowth(double left, double grow)
    {
        foreach (var child in Children)
            left += child.Grows(Flow) ? child.share : 0;

        // Those held by a limit are settled first, so that the others make up for them.
        var perGrow = left / grow;
        // With 300 for two equal children, one limited to 100, each is due 150: the first pass
        // settles the limited one at 100, and the second gives the other 200. If nothing grows,
        // perGrow is infinite or NaN, but then no child gets past the check on Grows.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var child in Children)
            {
                var due = perGrow * child.Grow;
                var held = Limit(child, due) != due;
                if (!child.Grows(Flow) || pass != (held ? 0 : 1))
                    continue;
                // Dividing what is still left by the growth still to come carries the rounding
                // along: 100 among three equal children gives 33, 34 and 33.
                child.share = Limit(child, held ? due : Math.Round(left * child.Grow / grow));
                left -= child.share;
                grow -= child.Grow;
            }
        }
        return left;

        double Limit(Box child, double length) => Flow == Flow.Row ? child.LimitWidth(length) : child.LimitHeight(length);
    }

    /// <summary>An overfull row narrows its widest children first, which spares the icons and lets the text wrap.</summary>
    private double Squeeze(double left)
    {
        // Shares of 200, 120 and 60 with left at -100 first become 120, 120 and 60 with -20 to go,
        // then 110, 110 and 60. Each round lowers at least one share, or finds none to lower and
        // stops with left still negative.
        while (left < 0)
        {
            var (widest, next, count) = (0.0, 0.0, 0);
            foreach (var child in Children)
            {
                if (!CanNarrow(child))
                    continue;
                if (child.share > widest)
                    (widest, next, count) = (child.share, widest, 1);
                else if (child.share == widest)
                    count++;
                else
                    next = Math.Max(next, child.share);
            }
            if (count == 0)
                break;
            // Floor rounds the cut up, so a little room can be left over: -5 across two children
            // takes 3 off each and leaves 1.
            var narrowed = Math.Max(next, widest + Math.Floor(left / count));
            foreach (var child in Children)
            {
                if (!CanNarrow(child) || child.share != widest)
                    continue;
                child.share = Math.Max(narrowed, child.MinSize.X);
                left += widest - child.share;
            }
        }
        return left;

        static bool CanNarrow(Box child) => !child.Floats && child.Width is null && child.share > child.MinSize.X;
    }

    /// <summary>Returns the height of the rows.</summary>
    private double FlowGrid(Rect area, bool place)
    {
        // A line of cells has one gap fewer than cells, so a gap is added before dividing: width
        // 320 with cells of 100 and gap 10 gives 330 / 110 = 3 columns.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((area.Width + Gap) / Math.Max(1, CellSize.X + Gap)));
        var width = CellSize.X > 0 ? CellSize.X : Math.Max(0, Math.Floor((area.Width + Gap) / columns - Gap));
        var left = area.X + (area.Width + Gap - columns * (width + Gap)) * Alignment.Min.X;
        var (cells, y) = (Children, area.Y);
        for (var first = 0; first < cells.Count;)
        {
            var (end, filled, height) = (first, 0, CellSize.Y);
            // Finds the end of one row and its height, which must be known before its cells are
            // placed. Floating children are stepped over without filling a column.
            for (; end < cells.Count && filled < columns; end++)
            {
                if (cells[end].Floats)
                    continue;
                filled++;
                if (CellSize.Y <= 0)
                    height = Math.Max(height, cells[end].PreferredHeight(width - cells[end].MarginX) + cells[end].MarginY);
            }
            for (var column = 0; first < end; first++)
            {
                if (place && cells[first] is { Floats: false } cell)
                    cell.PlaceIn(new(left + column++ * (width + Gap), y, width, height), cell.Anchor ?? UI.Anchor.Fill);
            }
            // Floating children left at the end make a pass without cells, which adds no row.
            y += filled > 0 ? height + Gap : 0;
        }
        return Math.Max(0, y - area.Y - Gap);
    }
}
