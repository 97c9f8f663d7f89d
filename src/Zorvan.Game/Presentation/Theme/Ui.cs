namespace Zorvan.Presentation;

/// <summary>Builds the elements of a screen in the theme's look, so that a screen's code reads like its layout.</summary>
public static partial class Ui
{
    public static Entity Canvas(string name, int order, params IEnumerable<Entity> children) =>
        Stack(children).Named(name).With(new Canvas(order));

    public static Entity Canvas(string name, CanvasOrder order, params IEnumerable<Entity> children) => Canvas(name, (int)order, children);

    /// <summary>Children over one another; each fills the stack unless it has an anchor.</summary>
    public static Entity Stack(params IEnumerable<Entity> children) => Container(Flow.Stack, children);

    public static Entity Stack(Frame frame, params IEnumerable<Entity> children) => Stack(children).Framed(frame);

    /// <summary>Children from left to right, centred in height.</summary>
    public static Entity Row(params IEnumerable<Entity> children) => Container(Flow.Row, children);

    public static Entity Row(Frame frame, params IEnumerable<Entity> children) => Row(children).Framed(frame);

    /// <summary>Children from top to bottom, as wide as the column.</summary>
    public static Entity Column(params IEnumerable<Entity> children) => Container(Flow.Column, children);

    public static Entity Column(Frame frame, params IEnumerable<Entity> children) => Column(children).Framed(frame);

    /// <summary>As many cells of one size to a row as fit.</summary>
    public static Entity Grid(Vec2 cellSize, params IEnumerable<Entity> children) =>
        Container(Flow.Grid, children).Set<Box>(box => box.CellSize = cellSize);

    /// <summary>Columns that share the width.</summary>
    public static Entity Grid(int columns, params IEnumerable<Entity> children) =>
        Container(Flow.Grid, children).Set<Box>(box => box.Columns = columns);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Entity Spacer() => new("Spacer", new Box { Grow = 1 });

    public static Entity Divider() => Image("ui/divider").Named("Divider").Height(4);

    /// <summary>Dims and blocks all that is behind it, and centres its children.</summary>
    public static Entity Modal(params IEnumerable<Entity> children) =>
        Fill(Theme.Backdrop).Named("Modal").Blocking().Padding(16).Centered().WithChildren(children);

    public static Entity Label(string text, TextStyle? style = null) => Label(out _, text, style);

    public static Entity Label(out Label label, TextStyle? style = null) => Label(out label, "", style);

    public static Entity Label(out Label label, string text, TextStyle? style = null) =>
        new("Label", new Box(), label = new() { Text = text, Style = style ?? Theme.Body });

    /// <summary>A square that shows any sprite at the largest whole scale that fits.</summary>
    public static Entity Icon(string key, double size = Theme.IconSize) => Image(key).Named("Icon").Size(size);

    public static Entity Icon(out Image image, double size = Theme.IconSize) => Image(out image).Named("Icon").Size(size);

    /// <summary>An icon in a slot, the head of a row. It may reach into the slot's rim, so that a sprite drawn for the road, such
    /// as an enemy, shows twice its size rather than once.</summary>
    public static Entity SlotIcon(out Image image) =>
        Stack(Theme.Slot, Icon(out image, Theme.SlotIconRoom).Anchor(Anchor.Center)).Size(Theme.IconSize + 2 * Theme.Slot.Padding.Left);

    /// <summary>A picture that asks for the size of its sprite.</summary>
    public static Entity Image(string key, double pixelScale = 2) => Image(out _, key, pixelScale);

    public static Entity Image(out Image image, string? key = null, double pixelScale = 2) =>
        new("Image", new Box(), image = new() { Sprite = key is null ? null : Art.Get(key), PixelScale = pixelScale });

    /// <summary>A plain rectangle, which the pointer passes through.</summary>
    public static Entity Fill(Color color) =>
        new("Fill", new Box(), new Image { Sprite = Art.Pixel, Mode = ImageMode.Stretch, Color = color });

    /// <summary>A bar whose length is <c>filling.Fill</c>.</summary>
    public static Entity Bar(out Image filling, Frame? look = null) =>
        Stack(Theme.BarTrack, Image(out filling, (look ?? Theme.GoldBar).Key)).Named("Bar").Height(14).MinWidth(40);

    /// <summary>A red mark on the top right corner of its parent.</summary>
    public static Entity Badge(out Label label, string text = "!") =>
        Stack(Theme.Badge, Label(out label, text, Theme.Strong).Centered())
            .Named("Badge").MinWidth(32).Floating(Anchor.TopRight).Offset(2, -8);

    /// <summary>Puts a frame behind an element, which then catches the pointer, and suits the text in it to the frame.</summary>
    public static Entity Framed(this Entity entity, Frame frame)
    {
        Restyle(entity, frame.Surface);
        return entity.With(new Image { Sprite = frame.Sprite }).Blocking().Set<Box>(box => box.Padding = frame.Padding);
    }

    private static Entity Container(Flow flow, IEnumerable<Entity> children) =>
        new Entity(flow.ToString(), new Box { Flow = flow, Gap = Theme.Gap }).WithChildren(children);

    private static void Restyle(Entity entity, Surface surface)
    {
        if (entity.Find<Label>() is { } label)
        {
            var tint = label.Color == label.Style.Color ? (Color?)null : label.Color;
            label.Style = Theme.On(surface, label.Style);
            label.Color = tint ?? label.Color;
            if (surface == Surface.Button)
                label.Box.Align ??= Anchor.Center;
        }
        foreach (var child in entity.Children)
        {
            // What has a picture of its own behind it is not on this surface.
            if (child.Find<Image>() is null)
                Restyle(child, surface);
        }
    }
}
