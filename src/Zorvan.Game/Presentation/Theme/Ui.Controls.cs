namespace Zorvan.Presentation;

public static partial class Ui
{
    private const double ScrollbarWidth = 14;

    /// <summary>A green button whose children are centred one above the other.</summary>
    public static Entity Button(out Button button, params IEnumerable<Entity> children) =>
        Button(out button, Theme.GreenButton, children);

    public static Entity Button(out Button button, Frame frame, params IEnumerable<Entity> children)
    {
        var entity = Column(frame, children).Named("Button").Gap(0).Centered().MinHeight(Theme.ButtonHeight).Clickable(out button);
        button.DisabledSprite = frame.Surface == Surface.Button ? Theme.GreyButton.Sprite : null;
        return entity;
    }

    public static Entity Button(string text, Action clicked, Frame? frame = null) =>
        Button(out _, frame ?? Theme.GreenButton, Label(text)).OnClick(clicked);

    /// <summary>The gold ring of the HUD, around an icon.</summary>
    public static Entity RoundButton(out Button button, params IEnumerable<Entity> children) =>
        Image("ui/button_round", 3).Named("Button").Size(78).Centered().WithChildren(children).Clickable(out button);

    public static Entity CloseButton(Action clicked) => IconButton("ui/cross", Theme.RedButton, clicked).Named("Close");

    /// <summary>One of a row of tabs; <see cref="ShowAsTab"/> marks the open one.</summary>
    public static Entity Tab(out Button button, params IEnumerable<Entity> children) =>
        Button(out button, Theme.Tab, children).Named("Tab").Grow().Anchor(Anchor.LeftEdge).Margin(top: Theme.Gap);

    /// <summary>The open tab is golden and stands taller than its neighbours.</summary>
    public static void ShowAsTab(this Button tab, bool open)
    {
        var (frame, lift) = open ? (Theme.ActiveTab, Theme.Gap) : (Theme.Tab, 0);
        if (tab.Frame.Sprite?.Key == frame.Key)
            return;
        tab.Frame.Sprite = frame.Sprite;
        tab.Box.Margin = new(0, Theme.Gap - lift, 0, 0);
        tab.Box.Padding = frame.Padding with { Bottom = frame.Padding.Bottom + lift };
        tab.Entity.FindBelow<Label>()?.Style = open ? Theme.ButtonText : Theme.Body;
    }

    /// <summary>Makes any element a button, without changing its look.</summary>
    public static Entity Clickable(this Entity entity, out Button button)
    {
        button = entity.Find<Button>() ?? entity.Add(new Button());
        return entity;
    }

    public static Entity OnClick(this Entity entity, Action clicked)
    {
        entity.Clickable(out var button);
        button.Clicked += () => AudioManager.Click(clicked);
        return entity;
    }

    /// <summary>A tick box with its caption; the whole row can be clicked.</summary>
    public static Entity Toggle(out Toggle toggle, string caption) =>
        Row(
            Stack(Theme.Field, Image("ui/tick", 3).Floating(Anchor.Center).As(out var mark)).Size(44),
            Label(caption).Grow())
        .Named("Toggle").Gap(14).With(toggle = new(mark));

    public static Entity Slider(out Slider slider, double min = 0, double max = 1, double step = 0) =>
        Slider(slider = new() { Min = min, Max = max, Step = step });

    /// <summary>Dresses a slider of the caller's own kind.</summary>
    public static Entity Slider(Slider slider)
    {
        var entity = Stack(
            Bar(out var filling).Height(18).Anchor(Anchor.Across).Margin(8, 0),
            Image(out var handle, "ui/handle").Named("Handle"));
        (slider.Filling, slider.Handle) = (filling, handle);
        return entity.Named("Slider").MinWidth(160).MinHeight(44).With(slider);
    }

    /// <summary>The chosen text between the buttons "Previous" and "Next".</summary>
    public static Entity Choices(out ChoiceList list, params IReadOnlyList<string> choices)
    {
        var shown = Stack(Theme.Field, Label(out var label, Theme.Strong).Centered().OneLine());
        var stepped = list = new(label) { Choices = choices };
        return Row(
            IconButton("ui/arrow_left", Theme.GreyButton, () => stepped.Step(-1)).Named("Previous"),
            shown.Grow().Anchor(Anchor.Fill).MinWidth(160).OnClick(() => stepped.Step(1)),
            IconButton("ui/arrow_right", Theme.GreyButton, () => stepped.Step(1)).Named("Next"))
            .Named("Choices").Gap(4).With(list);
    }

    public static Entity TextField(out TextField field, string hint = "", bool masked = false)
    {
        var caret = Fill(Theme.Gold).Size(2, 24).Floating(Anchor.Left);
        var line = Stack(Label(out var hintLabel, hint, Theme.Muted).OneLine(), Label(out var label).WithChildren(caret));
        field = new(label, caret, hintLabel) { IsMasked = masked, FocusedSprite = Theme.FocusedField.Sprite };
        return Stack(Theme.Field, line.Clipped()).Named("Field").Height(Theme.ButtonHeight).MinWidth(200).With(field);
    }

    /// <summary>A column that scrolls and takes the spare room of its parent; add rows later to <c>view.Content</c>.</summary>
    public static Entity Scroll(out ScrollView view, params IEnumerable<Entity> children) =>
        Scroll(out view, ScrollAxes.Vertical, Column(children).Named("Content"));

    /// <summary>A view over any content. With both axes it is a map: give the content a size, and expect no scrollbar.</summary>
    public static Entity Scroll(out ScrollView view, ScrollAxes axes, Entity content)
    {
        view = new(content, axes) { Gutter = ScrollbarWidth + 4 };
        var entity = Stack(content).Named("Scroll").Grow().With(view);
        if (axes == ScrollAxes.Both)
            return entity;

        var bar = new Entity("Scrollbar", new Box(), new Scrollbar(view, Art.Get("ui/bar"), Art.Get("ui/thumb")));
        if (axes == ScrollAxes.Vertical)
            bar.Floating(Anchor.RightEdge).Width(ScrollbarWidth);
        else
            bar.Floating(Anchor.BottomEdge).Height(ScrollbarWidth);

        // Behind the content, which covers it whenever it is not needed.
        entity.AddChild(bar).SiblingIndex = 0;
        return entity;
    }

    /// <summary>Green when the price can be paid and red when not; the button can be pressed either way.</summary>
    public static void ShowAffordable(this Button button, bool affordable) =>
        button.Frame.Sprite = (affordable ? Theme.GreenButton : Theme.RedButton).Sprite;

    private static Entity IconButton(string key, Frame frame, Action clicked) =>
        Button(out _, frame, Image(key)).Size(52, 52).Padding(0, 0, 0, 4).OnClick(clicked);
}
