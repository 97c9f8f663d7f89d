namespace Zorvan.Platform.UI;

/// <summary>Shows rich text in a box, aligned as the box says.</summary>
public sealed partial class Label : Graphic
{
    private const string StandardFont = "Art/font.txt";

    private static Font? defaultFont;

    private readonly TextLayout layout = new();
    private string text = "";
    private string? plainText;
    private bool parsed;
    private Vec2? fittedTo;
    private int fittedScale;

    /// <summary>The font of every label.</summary>
    public static Font DefaultFont
    {
        get => defaultFont ??= Font.Load(StandardFont);
        set
        {
            if (value == defaultFont)
                return;
            defaultFont = value;
            foreach (var label in Scene.Active.AllBelow<Label>().Concat(Scene.Persistent.AllBelow<Label>()))
                label.Forget();
        }
    }

    /// <summary>Setting the same text again costs nothing.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get => text; set => Change(ref text, value ?? ""); }

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Change(ref field, value);
            Color = value.Color;
        }
    } = new();

    /// <summary>Takes the place of the style's sheet.</summary>
    public TextSprites? Sprites { get; set => Change(ref field, value); }

    /// <summary>When off, tags are shown as they are written.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public bool ShrinksToFit { get; set => Change(ref field, value); }

    /// <summary>The same as the box's alignment; to the left and half way down unless it is set.</summary>
    public Anchor Align
    {
        get => Box.Align ?? Anchor.Left;
        set => Box.Align = value;
    }

    /// <summary>How far the text is drawn to the left of its place, as a text field scrolls its line while its box stays put.</summary>
    internal double ScrolledBy { get; set; }

    /// <summary>How much of <see cref="PlainText"/> is drawn; the rest keeps its place.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text without its tags, with one character for each line break, picture and gap.</summary>
    public string PlainText => plainText ??= string.Concat(Parsed().Letters.Select(letter => letter.Character));

    public int LineCount => Fitted().Lines.Length;

    /// <summary>The plain text of each line, as the label breaks it now.</summary>
    internal string[] LineTexts => [.. Fitted().Lines.ToArray().Select(line => PlainText[line.Start..line.End])];

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vec2 TextSize => Fitted().Size;

    /// <summary>The size that the text is drawn at, after any shrinking to fit its box.</summary>
    public int FittedScale => Fitted().Letters.Count == 0 ? Style.Scale : fittedScale;

    /// <summary>The text reaches beyond its box, even after wrapping and shrinking.</summary>
    public bool Overflows => Text != "" && !Fits(Fitted().Size, Inner(Box.Size).Size);

    internal static void ResetDefaultFont() => defaultFont = null;

    internal override double PreferredWidth() => AtFullSize(double.PositiveInfinity).X + Box.Padding.Left + Box.Padding.Right;

    internal override double PreferredHeight(double width) =>
        AtFullSize(Inner(new(width, 0)).Width).Y + Box.Padding.Top + Box.Padding.Bottom;

    /// <summary>In a text of one line: how far along it the place before a character is.</summary>
    internal double OffsetOf(int index)
    {
        var letters = Fitted().Letters;
        return index < letters.Count ? letters[index].X : letters.Count == 0 ? 0 : letters[^1].X + letters[^1].Advance;
    }

    private static bool Fits(Vec2 size, Vec2 room) => size.X <= room.X && size.Y <= room.Y;

    private Rect Inner(Vec2 size)
    {
        var (left, top, right, bottom) = Box.Padding;
        return new(left, top, size.X - left - right, size.Y - top - bottom);
    }

    private TextLayout Parsed()
    {
        if (parsed)
            return layout;
        parsed = true;
        RichText.Parse(Text, IsRich, Style.Scale, Sprites ?? Style.Sprites, layout.Letters);
        layout.Forget();
        return layout;
    }

    private Vec2 AtFullSize(double width)
    {
        fittedTo = null;
        return Arrange(Style.Scale, Style.Bold, width);
    }

    private Vec2 Arrange(int scale, bool bold, double width)
    {
        Parsed().Arrange(DefaultFont, scale, bold, Wraps ? width : double.PositiveInfinity);
        return layout.Size;
    }

    private TextLayout Fitted() => FittedTo(Inner(Box.Size).Size);

    private TextLayout FittedTo(Vec2 room)
    {
        if (fittedTo == room)
            return layout;
        fittedTo = room;
        var (scale, bold) = (Style.Scale, Style.Bold);
        while ((!Fits(Arrange(scale, bold, room.X), room) || layout.SplitsWord) && ShrinksToFit && scale > 1)
        {
            // Thin letters are narrower, and read better than tiny ones.
            if (scale == TextLayout.SmallestScale && bold)
                bold = false;
            else
                scale--;
        }
        fittedScale = scale;
        return layout;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Forget();
    }

    private void Forget()
    {
        (parsed, plainText, fittedTo) = (false, null, null);
        Remeasure();
    }
}
