/*
 * Works out the width and height that a box wants from its children, padding and graphics.
 * PreferredWidth and PreferredHeight keep their results until Invalidate clears them; on a miss
 * they call MeasureWidth or MeasureHeight, which ask the children in the same way. A fixed Width
 * or Height skips both the measuring and the limits.
 */
namespace Zorvan.Platform.UI;

// How much room a box would like. Widths come first, since the height of wrapped text follows from its width.
public sealed partial class Box
{
    private double? preferredWidth;

    // Two are kept because a scroll view tries its content with and without room for the scrollbar.
    private (double Width, double Height)? lastHeight, olderHeight;

    private double MarginX => Margin.Left + Margin.Right;
    private double MarginY => Margin.Top + Margin.Bottom;
    private double PaddingX => Padding.Left + Padding.Right;
    private double PaddingY => Padding.Top + Padding.Bottom;

    internal double PreferredWidth() => Width ?? (preferredWidth ??= LimitWidth(Math.Ceiling(MeasureWidth())));

    internal double PreferredHeight(double width)
    {
        if (Height is { } height)
            return height;
        // A hit on the older width swaps the two entries, so asking for 300, 288 and 300 again
        // measures twice, not three times.
        if (lastHeight?.Width != width)
        {
            var measured = olderHeight?.Width == width ? olderHeight : (width, LimitHeight(Math.Ceiling(MeasureHeight(width))));
            (lastHeight, olderHeight) = (measured, lastHeight);
        }
        return lastHeight!.Value.Height;
    }

    /// <summary>
    /// The minimum is applied last, so it wins over a smaller maximum: 120 and 100 give 120.
    /// </summary>
    private double LimitWidth(double width) => Math.Max(MinSize.X, Math.Min(width, MaxSize.X));

    private double LimitHeight(double height) => Math.Max(MinSize.Y, Math.Min(height, MaxSize.Y));

    private double MeasureWidth()
    {
        var (line, widest, count) = (new Line(Gap), 0.0, 0);
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            line.Add(child.PreferredWidth(), child.MarginX, child.Width is null ? child.Grow : 0);
            widest = Math.Max(widest, child.PreferredWidth() + child.MarginX);
            count++;
        }
        // With no column count, a grid asks for the width of all its cells side by side.
        var width = PaddingX + Flow switch
        {
            Flow.Row => line.Length,
            Flow.Grid => Math.Max(0, (Columns > 0 ? Columns : count) * ((CellSize.X > 0 ? CellSize.X : widest) + Gap) - Gap),
            _ => widest,
        };
        // A graphic's width competes with that of the padded children; no padding is added to it
        // here.
        foreach (var component in Entity.Components)
        {
            if (component is Graphic graphic)
                width = Math.Max(width, graphic.PreferredWidth());
        }
        return width;
    }

    private double MeasureHeight(double width)
    {
        var inner = Math.Max(0, width - PaddingX);
        var height = PaddingY + (Flow == Flow.Grid ? FlowGrid(new(0, 0, inner, 0), place: false) : ChildrenHeight(inner));
        foreach (var component in Entity.Components)
        {
            if (component is Graphic graphic)
                height = Math.Max(height, graphic.PreferredHeight(width));
        }
        return height;
    }

    private double ChildrenHeight(double room)
    {
        // The children's heights depend on their shared widths. This overwrites share in each
        // child that doesn't float, so FlowRow has to share again for its own room before placing
        // them.
        if (Flow == Flow.Row)
            ShareWidth(room);
        var (line, tallest) = (new Line(Gap), 0.0);
        foreach (var child in Children)
        {
            if (child.Floats)
                continue;
            var height = child.PreferredHeight(Flow == Flow.Row ? child.share : child.AcrossX(AnchorOf(child), 0, room).Length);
            line.Add(height, child.MarginY, child.Height is null ? child.Grow : 0);
            tallest = Math.Max(tallest, height + child.MarginY);
        }
        return Flow == Flow.Column ? line.Length : tallest;
    }

    /// <summary>Adds up a row or column, long enough for each growing child's share to hold it.</summary>
    private struct Line(double gap)
    {
        private double taken, grow, perGrow;

        /// <summary>
        /// Growing children that want 60 and 100 with Grow 1 and 2 set perGrow to 60, so the line
        /// allows 3 * 60 = 180 for them, which splits into 60 and 120. The gap taken off is the one
        /// that Add counted after the last child.
        /// </summary>
        public readonly double Length => Math.Max(0, taken + grow * perGrow - gap);

        public void Add(double length, double margin, double childGrow)
        {
            taken += margin + gap + (childGrow > 0 ? 0 : length);
            grow += childGrow;
            if (childGrow > 0)
                perGrow = Math.Max(perGrow, length / childGrow);
        }
    }
}
