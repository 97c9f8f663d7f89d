namespace Zorvan.Platform.UI;

[Flags]
public enum ScrollAxes
{
    Vertical = 1,
    Horizontal = 2,
    Both = Vertical | Horizontal,
}

/// <summary>A clipping box over a larger child, which the player moves by wheel, drag or scrollbar.</summary>
public sealed class ScrollView : Component, IDragListener, IWheelListener
{
    /// <summary>Canvas units to a notch of the wheel.</summary>
    public const double WheelStep = 100;

    // How quickly a glide dies away, per second: a turn of the wheel is brisk and a fling is long.
    private const double WheelDecay = 22, FlingDecay = 5;

    /// <summary>A fling's speed is that of about the last twentieth of a second.</summary>
    private const double SpeedMemory = 0.05;

    private readonly Box content;
    private Vec2 position, reported, glide, dragged, speed;
    private double decay;
    private bool isDragged;

    /// <param name="content">A child of the view's entity. It may be scaled, which is how a view zooms.</param>
    /// <param name="axes">The ways in which the content may be larger than the view.</param>
    public ScrollView(Entity content, ScrollAxes axes = ScrollAxes.Vertical)
    {
        (this.content, Axes) = (content.Get<Box>(), axes);
        this.content.Pivot = Vec2.Zero;
        this.content.Placer = Place;
    }

    /// <summary>Raised whenever the position changes, whoever changed it.</summary>
    public event Action? Moved;

    public Entity Content => content.Entity;

    public ScrollAxes Axes { get; }

    public Box Box => field ??= Entity.Get<Box>();

    /// <summary>Room that is kept free for a scrollbar, but only while there is something to scroll.</summary>
    public double Gutter { get; init; }

    /// <summary>Off where the wheel does something else, such as zooming.</summary>
    public bool ScrollsByWheel { get; set; } = true;

    public bool IsGliding => glide != Vec2.Zero;

    /// <summary>How far the content is scrolled from its top left, in canvas units. Setting it ends any glide.</summary>
    public Vec2 Position
    {
        get
        {
            Box.LayOut();
            return position;
        }
        set
        {
            glide = Vec2.Zero;
            MoveTo(value);
        }
    }

    /// <summary>The furthest <see cref="Position"/>; zero along an axis on which the content fits.</summary>
    public Vec2 Range
    {
        get
        {
            var (left, top, right, bottom) = Box.Padding;
            return RangeOf(content.Size, Box.Size - new Vec2(left + right, top + bottom));
        }
    }

    /// <summary>The position from 0 at the top or left to 1 at the bottom or right.</summary>
    public Vec2 NormalizedPosition
    {
        get
        {
            var (x, y) = Range;
            return new(x > 0 ? position.X / x : 0, y > 0 ? position.Y / y : 0);
        }
        set => Position = value * Range;
    }

    public void ScrollToTop() => Position = Vec2.Zero;

    /// <summary>Brings an element of the content as near to the middle of the view as it can come.</summary>
    public void CenterOn(Entity element) => Position += Box.ToLocal(element.Get<Box>().Rect.Center) - Box.Size / 2;

    /// <summary>Scales the content while one point of the canvas, or else the middle of the view, stays where it is.</summary>
    public void Zoom(double scale, Vec2? about = null)
    {
        var point = about ?? Box.Rect.Center;
        var held = content.ToLocal(point);
        Content.LocalScale = Vec2.One * scale;
        Box.Invalidate();
        var slip = Box.ToLocal(content.ToCanvas(held)) - Box.ToLocal(point);
        Position += slip;
    }

    bool IDragListener.WantsDrag(PointerEvent pointer)
    {
        var (way, range) = (pointer.Position - pointer.PressPosition, Range);
        return new Vec2(range.X > 0 ? way.X : 0, range.Y > 0 ? way.Y : 0).Length >= PointerEvent.ClickSlack;
    }

    void IDragListener.OnDragStart(PointerEvent pointer) => (isDragged, glide, dragged, speed) = (true, default, default, default);

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        var way = Box.ToLocal(pointer.Position - pointer.Delta) - Box.ToLocal(pointer.Position);
        dragged += way;
        MoveTo(position + way);
    }

    void IDragListener.OnDragEnd(PointerEvent pointer) => (isDragged, glide, decay) = (false, speed / FlingDecay, FlingDecay);

    void IWheelListener.OnWheel(PointerEvent pointer)
    {
        if (!ScrollsByWheel)
            return;
        var (way, range) = (-pointer.Notches * WheelStep, Range);
        var pending = decay == WheelDecay ? glide : Vec2.Zero;
        var target = Within(position + pending + (Axes == ScrollAxes.Horizontal ? new(way, 0) : new Vec2(0, way)), range);
        if (target.Rounded() == position.Rounded())
            PointerRouter.Wheel(Entity.Parent, pointer);
        (glide, decay) = (target - position, WheelDecay);
    }

    internal override void OnJoinedScene() => Box.Clips = true;

    protected override void OnFrame()
    {
        if (isDragged && Time.RealDelta > 0)
        {
            speed = Vec2.Lerp(speed, dragged / Time.RealDelta, 1 - Math.Exp(-Time.RealDelta / SpeedMemory));
            dragged = Vec2.Zero;
        }
        else if (IsGliding)
        {
            var step = glide.Length < 1 ? glide : glide * (1 - Math.Exp(-decay * Time.RealDelta));
            var before = position;
            glide -= step;
            MoveTo(position + step);
            glide = position == before ? Vec2.Zero : glide;
        }
        Report();
    }

    protected override void OnDisable() => glide = Vec2.Zero;

    private static Vec2 Within(Vec2 point, Vec2 range) => new(Math.Clamp(point.X, 0, range.X), Math.Clamp(point.Y, 0, range.Y));

    private Vec2 RangeOf(Vec2 size, Vec2 view)
    {
        var (x, y) = size * Content.LocalScale - view;
        return new(Has(ScrollAxes.Horizontal) ? Math.Max(0, x) : 0, Has(ScrollAxes.Vertical) ? Math.Max(0, y) : 0);
    }

    private bool Has(ScrollAxes axis) => (Axes & axis) != 0;

    private void MoveTo(Vec2 wanted)
    {
        var target = Within(wanted, Range);
        if (target == position)
            return;
        position = target;
        Box.Invalidate();
        Report();
    }

    private void Report()
    {
        if (position == reported)
            return;
        reported = position;
        Moved?.Invoke();
    }

    private Rect Place(Rect view)
    {
        var width = Has(ScrollAxes.Horizontal) ? content.PreferredWidth() : view.Width;
        if (Axes == ScrollAxes.Vertical && content.PreferredHeight(width) > view.Height)
            width = Math.Max(0, width - Gutter);
        var height = Has(ScrollAxes.Vertical) ? content.PreferredHeight(width) : view.Height - (width > view.Width ? Gutter : 0);

        // A list fills its view, so that it can align what is in it; a map that is zoomed far out is centred instead.
        var size = Axes switch
        {
            ScrollAxes.Vertical => new(width, Math.Max(height, view.Height)),
            ScrollAxes.Horizontal => new(Math.Max(width, view.Width), height),
            _ => new Vec2(width, height),
        };
        var spare = Axes == ScrollAxes.Both ? (view.Size - size * Content.LocalScale) / 2 : Vec2.Zero;
        position = Within(position, RangeOf(size, view.Size));
        return new((view.Min + new Vec2(Math.Max(0, spare.X), Math.Max(0, spare.Y)) - position).Rounded(), size);
    }
}
