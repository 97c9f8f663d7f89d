namespace Zorvan.Presentation;

/// <summary>The look of every screen: its frames, text styles, colours and spacing.</summary>
public static class Theme
{
    public const double Gap = 8;
    public const double IconSize = 48;

    /// <summary>The room of an icon in a slot, rim included: the largest enemy drawn twice its size.</summary>
    public const double SlotIconRoom = 62;

    public const double ButtonHeight = 56;

    /// <summary>Kept between a window's running text and the sides of its frame, beyond the frame's own padding.</summary>
    public const double TextInset = 4;

    public static readonly Frame Panel = new("ui/panel", new(22));
    public static readonly Frame Paper = new("ui/dialog", new(24), Surface.Parchment);
    public static readonly Frame Plate = new("ui/plate", new(14, 10));
    public static readonly Frame ListRow = new("ui/row", new(12, 10, 12, 14), Surface.Parchment);

    /// <summary>The row for text that the game colours white, yellow or green.</summary>
    public static readonly Frame DarkRow = new("ui/row_dark", new(12, 10, 12, 14));

    /// <summary>A sunken area within a panel.</summary>
    public static readonly Frame Well = new("ui/well", new(12));

    public static readonly Frame Slot = new("ui/slot", new(12));

    /// <summary>Pale, to be tinted in any colour.</summary>
    public static readonly Frame TintedSlot = new("ui/slot_white", new(12));

    public static readonly Frame Tab = new("ui/tab", new(4, 6, 4, 4));
    public static readonly Frame ActiveTab = Tab with { Key = "ui/tab_active" };
    public static readonly Frame Field = new("ui/field", new(14, 8));

    /// <summary>The field that takes the keys: ringed in gold.</summary>
    public static readonly Frame FocusedField = Field with { Key = "ui/field_focused" };
    public static readonly Frame Badge = new("ui/badge", new(8, 4));

    public static readonly Frame GreenButton = new("ui/button_green", new(12, 6, 12, 10), Surface.Button);
    public static readonly Frame RedButton = GreenButton with { Key = "ui/button_red" };
    public static readonly Frame GreyButton = GreenButton with { Key = "ui/button_grey" };
    public static readonly Frame GoldButton = GreenButton with { Key = "ui/button_gold" };
    public static readonly Frame BlueButton = GreenButton with { Key = "ui/button_blue" };
    public static readonly Frame VioletButton = GreenButton with { Key = "ui/button_violet" };

    /// <summary>Pale, to be tinted in any colour.</summary>
    public static readonly Frame TintedButton = GreenButton with { Key = "ui/button_white" };

    public static readonly Frame BarTrack = new("ui/bar", new(2));
    public static readonly Frame GoldBar = new("ui/bar_gold", default);
    public static readonly Frame SoulBar = new("ui/bar_aqua", default);
    public static readonly Frame GreenBar = new("ui/bar_green", default);
    public static readonly Frame RedBar = new("ui/bar_red", default);
    public static readonly Frame VioletBar = new("ui/bar_violet", default);

    /// <summary>The pictures that any text can show.</summary>
    public static readonly TextSprites InlineSprites = new()
    {
        Folders = ["text/", "icons/", "ui/"],
        [0] = "text/coin",
        [1] = "text/point",
        [2] = "text/star",
        [3] = "text/saver",
        [4] = "text/chest",
        [8] = "text/soul",
        [9] = "text/point",
        [10] = "text/divinity_point",
        [11] = "text/ultra_point",
        [14] = "text/jewel",
        ["dp"] = "text/divinity_point",
    };

    public static Color Ink => Art.Palette["ink"];
    public static Color White => Art.Palette["white"];
    public static Color Gold => Art.Palette["gold"];
    public static Color Good => Art.Palette["lime"];
    public static Color Bad => Art.Palette["coral"];
    public static Color Soul => Art.Palette["aqua"];

    /// <summary>Dims the game behind a popup.</summary>
    public static Color Backdrop => Ink.WithAlpha(0.7);

    public static TextStyle Body => field ??= new() { Color = White, Sprites = InlineSprites };
    public static TextStyle Muted => field ??= Body with { Color = Art.Palette["steel"] };
    public static TextStyle Strong => field ??= Body with { Bold = true };
    public static TextStyle Accent => field ??= Strong with { Color = Gold };
    public static TextStyle Title => field ??= Strong with { Scale = 3 };

    /// <summary>Pale gold above and gold below, in an ink outline.</summary>
    public static TextStyle Heading => field ??= Title with
    {
        Color = Art.Palette["gold-pale"],
        LowerTint = new(0.99f, 0.85f, 0.45f),
        Outline = Ink,
    };

    public static TextStyle LargeHeading => field ??= Heading with { Scale = 4 };

    /// <summary>For text straight over the game.</summary>
    public static TextStyle Outlined => field ??= Strong with { Outline = Ink };

    public static TextStyle PaperBody => field ??= Body with { Color = Art.Palette["bark-dark"] };
    public static TextStyle PaperMuted => field ??= Body with { Color = Art.Palette["bark"] };
    public static TextStyle PaperStrong => field ??= PaperBody with { Bold = true };
    public static TextStyle PaperAccent => field ??= PaperStrong with { Color = Art.Palette["crimson"] };
    public static TextStyle PaperTitle => field ??= PaperStrong with { Scale = 3 };

    public static TextStyle ButtonText => field ??= Strong with { Shadow = Ink.WithAlpha(0.6) };
    public static TextStyle ButtonCaption => field ??= Body with { Color = Art.Palette["parchment"] };
    public static TextStyle ButtonTitle => field ??= ButtonText with { Scale = 3 };

    /// <summary>The counterpart on another surface of a style made for a dark one; any other style stays as it is.</summary>
    public static TextStyle On(Surface surface, TextStyle style) => surface switch
    {
        Surface.Parchment when style == Body => PaperBody,
        Surface.Parchment when style == Muted => PaperMuted,
        Surface.Parchment when style == Strong => PaperStrong,
        Surface.Parchment when style == Accent => PaperAccent,
        Surface.Parchment when style == Title => PaperTitle,
        Surface.Button when style == Body || style == Strong => ButtonText,
        Surface.Button when style == Muted => ButtonCaption,
        Surface.Button when style == Title => ButtonTitle,
        _ => style,
    };
}
