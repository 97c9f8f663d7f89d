using System.Numerics;

namespace Zorvan.Platform.UI;

// Where a box is on the canvas once offsets, scales and turns are applied, and what follows from it: drawing and hitting.
public sealed partial class Box
{
    /// <summary>Outlines, glows and tall glyphs reach this far beyond their box.</summary>
    private const double Overhang = 32;

    /// <summary>As laid out, before any scale.</summary>
    public Vec2 Size
    {
        get
        {
            LayOut();
            return place.Size;
        }
    }

    /// <summary>The upright rectangle that the box covers on the canvas.</summary>
    public Rect Rect
    {
        get
        {
            LayOut();
            return ToCanvasMatrix.BoundsOf(new(Vec2.Zero, place.Size));
        }
    }

    /// <summary>The part of <see cref="Rect"/> that neither the screen's edge nor a clipping ancestor cuts off.</summary>
    public Rect UnclippedRect
    {
        get
        {
            var rect = Rect.Intersect(Screen.Bounds);
            for (var box = Parent; box is not null; box = box.Parent)
                rect = box.Clips ? rect.Intersect(box.Rect) : rect;
            return rect;
        }
    }

    /// <summary>Active, on an enabled canvas, and not faded to nothing; it may still be scrolled or slid out of view.</summary>
    public bool IsShown =>
        Entity.IsActive
        && Entity.Find<OpacityGroup>() is not { IsRunning: true, Opacity: <= 0 }
        && (Parent?.IsShown ?? Entity.Find<Canvas>() is { IsRunning: true });

    private Matrix3x2 ToCanvasMatrix => Parent is { } parent ? ToParentMatrix * parent.ToCanvasMatrix : ToParentMatrix;

    private Matrix3x2 ToParentMatrix
    {
        get
        {
            var move = Matrix3x2.CreateTranslation((place.Min + Offset + Entity.LocalPosition).Rounded().ToVector());
            if (Entity.LocalScale == Vec2.One && Entity.LocalRotation == 0)
                return move;
            var pivot = (place.Size * (Pivot ?? new(0.5, 0.5))).ToVector();
            return Matrix3x2.CreateScale(Entity.LocalScale.ToVector(), pivot)
                * Matrix3x2.CreateRotation((float)double.DegreesToRadians(-Entity.LocalRotation), pivot)
                * move;
        }
    }

    /// <summary>From a point measured from the box's top left.</summary>
    public Vec2 ToCanvas(Vec2 local)
    {
        LayOut();
        return ToCanvasMatrix.Apply(local);
    }

    public Vec2 ToLocal(Vec2 onCanvas)
    {
        LayOut();
        return Matrix3x2.Invert(ToCanvasMatrix, out var inverse) ? inverse.Apply(onCanvas) : Vec2.Zero;
    }

    /// <summary>Sets the entity's local position so that the middle of the box lies on a point of the canvas.</summary>
    public void CenterOn(Vec2 onCanvas) =>
        Entity.LocalPosition += Parent is { } parent ? parent.ToLocal(onCanvas) - parent.ToLocal(Rect.Center) : onCanvas - Rect.Center;

    internal void Paint(Painter painter)
    {
        var saved = painter.Save();
        painter.Transform = ToParentMatrix * painter.Transform;
        foreach (var component in Entity.Components)
        {
            if (component is IChangesPaint changer && component.IsRunning)
                changer.Change(painter);
        }
        if (painter.Tint.A > 0)
            PaintContent(painter);
        painter.Restore(saved);
    }

    /// <summary>The frontmost box of this branch that catches the pointer at a point of the parent.</summary>
    internal Box? Hit(Vec2 inParent)
    {
        var listens = false;
        foreach (var component in Entity.Components)
        {
            if (component is OpacityGroup { IsRunning: true, LetsPointerThrough: true })
                return null;
            listens |= component is IPointerListener && component.IsRunning;
        }
        if (!Matrix3x2.Invert(ToParentMatrix, out var inverse))
            return null;
        var point = inverse.Apply(inParent);
        var inside = new Rect(Vec2.Zero, place.Size).Contains(point);
        if (Clips && !inside)
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (children[i].Hit(point) is { } hit)
                return hit;
        }
        return inside && (listens || CatchesPointer) ? this : null;
    }

    private void PaintContent(Painter painter)
    {
        var area = new Rect(Vec2.Zero, place.Size);
        if (painter.CanSee(area.Grown(Overhang)))
        {
            foreach (var component in Entity.Components)
            {
                if (component is Graphic { IsRunning: true } graphic)
                    graphic.PaintSafely(painter, area);
            }
        }
        if (Clips && !painter.ClipTo(area))
            return;
        foreach (var child in Children)
            child.Paint(painter);
    }
}
