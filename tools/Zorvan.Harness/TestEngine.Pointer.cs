namespace Zorvan.Harness;

// The player's hands and eyes. A path such as "Sword/Buy" means an element named Buy anywhere inside one named Sword;
// its last part may also be the text of a label.
public partial class TestEngine
{
    private const int DragFrames = 6;

    /// <summary>The first element of that path that is shown, frontmost canvas first; it may be scrolled out of view.</summary>
    public Entity? Find(string path) => Matches(path).FirstOrDefault();

    /// <summary>The element is shown, nothing covers it or the list that it is in, and it is not a disabled control.</summary>
    public bool CanClick(string path) =>
        Matches(path).FirstOrDefault(IsReachable) is { } element && element.FindAbove<Control>() is not { Interactable: false };

    public TestEngine Click(string path, PointerButton button = PointerButton.Left) => Click(Require(path), button);

    /// <summary>Scrolls the element into view with the wheel, and fails if anything else would take the click.</summary>
    public TestEngine Click(Entity element, PointerButton button = PointerButton.Left) => ClickAt(Reach(element), button);

    /// <summary>Clicks if it can, for a player in a game that may move on while a list is being scrolled.</summary>
    public bool TryClick(string path)
    {
        if (Matches(path).FirstOrDefault(IsReachable) is not { } element)
            return false;
        BringIntoView(element);

        // The row of a pooled list may have been given to another item on the way.
        if (element.IsDestroyed || !LiesIn(element, path.Split('/').AsSpan(..^1)) || !TakesClick(element))
            return false;
        ClickAt(Middle(element));
        return true;
    }

    /// <summary>Presses and releases within one frame.</summary>
    public TestEngine ClickAt(Vec2 point, PointerButton button = PointerButton.Left) =>
        Post(InputEvent.PointerMoved(point), InputEvent.PointerDown(point, button), InputEvent.PointerUp(point, button));

    public TestEngine Hover(string path) => Post(InputEvent.PointerMoved(Reach(Require(path))));

    public TestEngine Drag(string from, string to) => Drag(Reach(Require(from)), Middle(Require(to)));

    /// <summary>Drags over a few frames and, unless it is a fling, comes to rest before letting go.</summary>
    public TestEngine Drag(Vec2 from, Vec2 to, bool fling = false)
    {
        Post(InputEvent.PointerMoved(from), InputEvent.PointerDown(from));
        for (var i = 1; i <= DragFrames; i++)
            Post(InputEvent.PointerMoved(Vec2.Lerp(from, to, (double)i / DragFrames)));
        if (!fling)
            Seconds(0.5);
        return Post(InputEvent.PointerUp(to));
    }

    /// <summary>Turns the wheel over an element, negative to go down a list, and waits for the list to settle.</summary>
    public TestEngine Scroll(string path, double notches) => Scroll(Require(path), notches);

    /// <summary>Types into the text field that has the focus.</summary>
    public TestEngine Type(string text) => Post([.. text.Select(InputEvent.Text)]);

    /// <summary>Posts events and plays the frame in which they arrive.</summary>
    public TestEngine Post(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            Controls.Post(input);
        Frames();
        return this;
    }

    /// <summary>The labels with text that are in view, on the whole screen or inside one element.</summary>
    public IReadOnlyList<Label> Labels(string? path = null) =>
    [
        .. (path is null ? Elements() : Require(path).SelfAndDescendants())
            .Select(entity => entity.Find<Label>())
            .OfType<Label>()
            .Where(label => label is { IsRunning: true, Text: not "", Box: { IsShown: true, UnclippedRect.IsEmpty: false } }),
    ];

    /// <summary>What those labels say, without tags or pictures.</summary>
    public IReadOnlyList<string> Texts(string? path = null) => [.. Labels(path).Select(Words)];

    private static string Words(Label label) => label.PlainText.Replace("\ufffc", "").Trim();

    private static IEnumerable<Entity> Elements() => Canvas.All.Reverse().SelectMany(canvas => ActiveBranch(canvas.Entity));

    private static List<Entity> ActiveBranch(Entity root)
    {
        var found = new List<Entity>();
        Visit(root);
        return found;

        void Visit(Entity entity)
        {
            found.Add(entity);
            foreach (var child in entity.Children)
            {
                if (child.ActiveSelf && child.Find<Canvas>() is null)
                    Visit(child);
            }
        }
    }

    private static IEnumerable<Entity> Matches(string path)
    {
        var names = path.Split('/');
        return Elements().Where(entity => entity.Name == names[^1])
            .Concat(Elements().Where(entity => entity.Find<Label>() is { } label && Words(label) == names[^1]))
            .Where(entity => LiesIn(entity, names.AsSpan(..^1)) && entity.Find<Box>() is { IsShown: true });
    }

    private static bool LiesIn(Entity entity, ReadOnlySpan<string> names) =>
        names.IsEmpty || (entity.Parent is { } parent && LiesIn(parent, parent.Name == names[^1] ? names[..^1] : names));

    private static Entity Require(string path) =>
        Matches(path).FirstOrDefault(IsReachable)
        ?? Matches(path).FirstOrDefault()
        ?? throw new InvalidOperationException($"Nothing on the screen is \"{path}\".");

    private static Vec2 Middle(Entity element) => element.Get<Box>().UnclippedRect.Center;

    private static bool IsWithin(Entity? entity, Entity ancestor) =>
        entity is not null && (entity == ancestor || IsWithin(entity.Parent, ancestor));

    private static bool IsInView(Entity element) => element.Get<Box>() is var box && box.UnclippedRect.Contains(box.Rect.Center);

    private static bool IsReachable(Entity element) =>
        !IsInView(element) && element.Parent?.FindAbove<ScrollView>() is { } view ? IsReachable(view.Entity) : TakesClick(element);

    // A label or an icon catches nothing itself: the click is for the element around it.
    private static bool TakesClick(Entity element) =>
        element.Get<Box>() is { IsShown: true, UnclippedRect.IsEmpty: false } box
        && Canvas.ElementAt(Middle(element)) is { } hit
        && (IsWithin(hit, element) || (IsWithin(element, hit) && !box.CatchesPointer && element.Find<IPointerListener>() is null));

    private Vec2 Reach(Entity element)
    {
        BringIntoView(element);
        if (TakesClick(element))
            return Middle(element);
        throw new InvalidOperationException(element.Get<Box>() is { IsShown: true, UnclippedRect.IsEmpty: false }
            ? $"A click on {element} would go to {Canvas.ElementAt(Middle(element))?.Path ?? "nothing"}."
            : $"{element} is out of view, at {element.Get<Box>().Rect}.");
    }

    private void BringIntoView(Entity element)
    {
        if (IsInView(element) || element.Parent?.FindAbove<ScrollView>() is not { } view)
            return;
        BringIntoView(view.Entity);
        for (Vec2? before = null; !IsInView(element) && view.Position != before && TakesClick(view.Entity);)
        {
            before = view.Position;
            var (middle, way) = (Middle(view.Entity), element.Get<Box>().Rect.Center - Middle(view.Entity));
            if (view is { ScrollsByWheel: true, Axes: not ScrollAxes.Both })
                Scroll(view.Entity, -(view.Axes == ScrollAxes.Vertical ? way.Y : way.X) / ScrollView.WheelStep);
            else
                Drag(middle, middle - way);
        }
    }

    private TestEngine Scroll(Entity element, double notches)
    {
        var point = Middle(element);
        Post(InputEvent.Wheel(point, notches));
        var views = Elements().Select(entity => entity.Find<ScrollView>()).OfType<ScrollView>().ToList();
        Until(() => !views.Exists(view => view.IsGliding));
        return this;
    }
}
