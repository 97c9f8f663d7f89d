namespace Zorvan.Game.Tests;

/// <summary>Plays the story as a player does, by keys or by mouse alone, so that a test reads as the scene's script:
/// <c>story.WalkTo("Sabrina").Talk().Answer("dialog_generic_option_sure").AwaitControl();</c></summary>
/// <remarks>
/// Each step fails with what is on the screen when it can't be done in time. Anything that the game logs on the way, a
/// missing text, sound or animation state among them, fails the step in which it happens. The grants are the one shortcut:
/// they stand for hours of running and are no part of the story.
/// </remarks>
public sealed class StoryDriver(TestGame game, StoryDriver.Hands hands = StoryDriver.Hands.Keys)
{
    /// <summary>How near to a thing the hero stands when he stands at it.</summary>
    public const double Near = 0.3;

    /// <summary>A player with a mouse presses a little beyond where he wants the hero to go, so that he gets there.</summary>
    private const double PointerLead = 2;

    private readonly List<string> pages = [];
    private bool pointerHeld;

    public enum Hands
    {
        Keys,
        Mouse,
    }

    public TestGame Game => game;

    public static BaseMap Place => MapController.instance.selectedMap;

    public static Entity Hero => PlayerMovement.instance.Entity;

    /// <summary>Every page of the dialog box that has been read, in order, as it stood on the screen.</summary>
    public IReadOnlyList<string> Pages => pages;

    private static DialogManager Box => DialogManager.instance;

    /// <summary>Owns upgrades, skills, divinities or permanent items, as if they had been earned.</summary>
    public StoryDriver Grant(params DataObject[] assets)
    {
        game.Owning(assets);
        return this;
    }

    /// <summary>Holds exactly what so many crafts of an item take.</summary>
    public StoryDriver GrantMaterialsFor(CraftableItem item, int crafts = 1)
    {
        game.HoldingMaterialsFor(item, crafts);
        return this;
    }

    public StoryDriver GrantMaterial(string key, double amount)
    {
        game.Holding(TestGame.Material(key), amount);
        return this;
    }

    public StoryDriver GrantCoins(double coins)
    {
        PlayerInventory.instance.AddCoins(coins);
        return this;
    }

    /// <summary>The thing of the place that its map names so; fails when the place has none.</summary>
    public static Entity Thing(string name) =>
        StationaryMapManager.instance.Thing(name) is { IsActive: true } thing
            ? thing
            : throw new InvalidOperationException($"{Place.Key} has no \"{name}\" in sight.");

    /// <summary>Walks the hero until he stands at the thing, following it if it walks.</summary>
    public StoryDriver WalkTo(string name, double withinSeconds = 30) => Walk(Thing(name), withinSeconds, intoAScene: false);

    /// <summary>Walks the hero to a part of a thing, such as one of a puzzle's pieces.</summary>
    public StoryDriver WalkTo(Entity thing, double withinSeconds = 30) => Walk(thing, withinSeconds, intoAScene: false);

    /// <summary>Walks the hero towards the thing until a scene takes him over on the way; the scene is then the caller's to watch.</summary>
    public StoryDriver WalkIntoScene(string name, double withinSeconds = 30) => Walk(Thing(name), withinSeconds, intoAScene: true);

    private StoryDriver Walk(Entity thing, double withinSeconds, bool intoAScene)
    {
        var way = Approach(thing, withinSeconds, intoAScene);
        if (intoAScene)
            return this;

        // Time for the thing to feel him there and for its prompt to come up.
        game.Seconds(0.3);
        if (Usable(thing) is { } usable && !usable.IsOffered && GameState.current == GameStates.FreeRoam && !Box.isVisible)
        {
            // Leaving any spot clears the prompt, so one reached through a neighbour's spot, or used already, offers nothing
            // until the hero steps off it and back, as a player does: on the far side first, where no neighbour was left.
            var spot = usable.Entity.Find<Collider>()!;
            for (var tries = 0; tries < 4 && !usable.IsOffered; tries++)
            {
                StepOff(spot, (tries % 2 == 0 ? 1 : -1) * (way == 0 ? 1 : way));
                Approach(thing, withinSeconds, intoAScene: false);
                game.Seconds(0.3);
            }
        }
        return this;
    }

    /// <summary>Walks until the hero stands at the thing; returns the way that he walked, or 0 if he stood there already.</summary>
    private int Approach(Entity thing, double withinSeconds, bool intoAScene)
    {
        var name = thing.Name;
        var (spent, way, first) = (0.0, 0, 0);
        try
        {
            for (; ; spent += game.FrameTime)
            {
                var distance = thing.X - Hero.X;
                var takenOver = GameState.current != GameStates.FreeRoam || Box.isVisible;
                if (intoAScene && takenOver)
                    return first;
                if (Math.Abs(distance) <= Near || (way != 0 && Math.Sign(distance) != way))
                {
                    if (intoAScene)
                        throw Failure($"The hero came to {name} and no scene began");
                    return first;
                }
                if (takenOver)
                    throw Failure($"On the way to {name} the game took the hero over");
                if (spent > withinSeconds)
                    throw Failure($"The hero got stuck at {Hero.Position} on the way to {name} at {thing.Position}");
                Head(thing.X, way = Math.Sign(distance));
                if (first == 0)
                    first = way;
            }
        }
        finally
        {
            Halt();
        }
    }

    /// <summary>What can be used at the thing, while it can be.</summary>
    private static InteractiveObject? Usable(Entity thing) =>
        thing.FindBelow<InteractiveObject>() is { disableInteraction: false } usable ? usable : null;

    /// <summary>Walks that way until the hero is clear of the spot, or a wall stops him.</summary>
    private void StepOff(Collider spot, int way)
    {
        var hero = Hero.Find<Collider>()!;
        try
        {
            for (var spent = 0.0; hero.Bounds.Overlaps(spot.Bounds) && spent < 3; spent += game.FrameTime)
                Head(Hero.X + way * PointerLead, way);
        }
        finally
        {
            Halt();
        }
        game.Seconds(0.2);
    }

    /// <summary>Does what the prompt over the hero offers.</summary>
    public StoryDriver Act()
    {
        if (!Offered())
            throw Failure($"Nothing is offered where the hero stands, at {Hero.Position} (a thing once used waits for him to step away and back)");
        if (hands == Hands.Keys)
            game.Press(Key.Space);
        else
            game.Click("Action");
        game.Frames(2);
        return this;
    }

    /// <summary>Does what is offered, which opens the dialog box.</summary>
    public StoryDriver Talk()
    {
        Act();
        if (!Box.isVisible)
            throw Failure("The hero was not spoken to");
        return this;
    }

    /// <summary>Reads every page to the end and closes the box; fails on a question, which <see cref="Answer"/> takes.</summary>
    public StoryDriver ReadToEnd(double withinSeconds = 60)
    {
        ReadOn(withinSeconds);
        if (Box.isVisible)
            throw Failure("The box asks a question");
        return this;
    }

    /// <summary>Plays on, reading, up to the next question, and gives the answer whose text has this key.</summary>
    /// <remarks>A scene may ask in the middle of what it does, so the question may come a while after the last page.</remarks>
    public StoryDriver Answer(string key, double withinSeconds = 60)
    {
        PlayOn(() => Box.waitingForOptionSelection, $"Nothing was asked that \"{key}\" could answer", withinSeconds);
        Until(() => !Box.typing, "The question was never written out", withinSeconds);
        var text = LocalizationSystem.GetLocalizedValue(key);
        if (!game.CanClick($"Answers/{text}"))
            throw Failure($"\"{text}\" is not among the answers");
        Keep();
        game.Click($"Answers/{text}").Frames(2);
        return this;
    }

    /// <summary>Plays on, reading what is said, until the condition holds with the box closed.</summary>
    public StoryDriver AwaitThat(Func<bool> condition, string what, double withinSeconds = 120) =>
        Await(condition, $"Never {what}", withinSeconds);

    /// <summary>Watches a scene, reading its lines, until the player walks the hero again.</summary>
    public StoryDriver AwaitControl(double withinSeconds = 120) =>
        Await(() => GameState.current == GameStates.FreeRoam, "The scene did not hand the hero back", withinSeconds);

    /// <summary>Plays on, reading what is said on the way, until the hero has arrived in that place and may act there.</summary>
    public StoryDriver AwaitPlace(string key, double withinSeconds = 60)
    {
        Await(() => Place.Key == key && !MapController.instance.changingMap && GameState.current != GameStates.Cutscene,
            $"The hero did not come to {key}", withinSeconds);

        // A door or a portal under his feet waits a moment before it offers itself.
        game.Seconds(0.6);
        return this;
    }

    /// <summary>Crafts an item of the bag's permanent or temporary list, and puts the bag away.</summary>
    public StoryDriver Craft(CraftableItem item)
    {
        var tab = item is PermanentCraftableItem ? "Permanent" : "Temporary";
        game.Seconds(0.6).Click("Bag").Seconds(0.3).Click($"{tab} Tab").Seconds(0.6);
        game.Click($"{tab} Page/{item.Key}/Craft").Frames(2);
        game.Click("Bag Menu/Close").Seconds(0.3);
        return this;
    }

    /// <summary>Plays on for a while, as a player who watches.</summary>
    public StoryDriver Wait(double seconds)
    {
        game.Seconds(seconds);
        return this;
    }

    /// <summary>The prompt is up, or comes up within a moment.</summary>
    private bool Offered()
    {
        for (var frames = 0; !game.CanClick("Action"); frames++)
        {
            if (frames * game.FrameTime > 0.5)
                return false;
            game.Frames();
        }
        return true;
    }

    /// <summary>Presses through the pages that are complete, until the box closes or asks.</summary>
    private void ReadOn(double withinSeconds)
    {
        for (var spent = 0.0; Box.isVisible && !Box.waitingForOptionSelection; spent += game.FrameTime)
        {
            if (spent > withinSeconds)
                throw Failure("The box never closed");
            if (Box.typing || Box.cantShowNextDialog)
            {
                game.Frames();
                continue;
            }
            Keep();
            TurnPage();
        }
        Until(() => !Box.typing || !Box.isVisible, "The question was never written out", withinSeconds);
    }

    private void TurnPage()
    {
        if (hands == Hands.Keys)
            game.Press(Key.Space);
        else
            game.Click("Dialog/Text");
        game.Frames();
    }

    private StoryDriver Await(Func<bool> arrived, string failure, double withinSeconds)
    {
        PlayOn(() => arrived() && !Box.isVisible, failure, withinSeconds, questionFails: true);
        return this;
    }

    /// <summary>Plays on until the condition holds, turning each page once it is written out.</summary>
    /// <param name="questionFails">A question on the way is a failure; otherwise the caller is waiting for it.</param>
    private void PlayOn(Func<bool> done, string failure, double withinSeconds, bool questionFails = false)
    {
        for (var spent = 0.0; !done(); spent += game.FrameTime)
        {
            if (spent > withinSeconds)
                throw Failure(failure);
            if (questionFails && Box.waitingForOptionSelection)
                throw Failure($"{failure}: the box asks a question");
            if (Box.isVisible && !Box.typing && !Box.cantShowNextDialog && !Box.waitingForOptionSelection)
            {
                Keep();
                TurnPage();
            }
            else
            {
                game.Frames();
            }
        }
    }

    private void Until(Func<bool> condition, string failure, double withinSeconds)
    {
        for (var spent = 0.0; !condition(); spent += game.FrameTime)
        {
            if (spent > withinSeconds)
                throw Failure(failure);
            game.Frames();
        }
    }

    /// <summary>Remembers the page on the paper, unless it is the one remembered last.</summary>
    private void Keep()
    {
        var page = OnPaper();
        if (page != "" && (pages.Count == 0 || pages[^1] != page))
            pages.Add(page);
    }

    /// <summary>One frame of walking towards the thing: the key of that way held, or the pointer held beyond it.</summary>
    private void Head(double x, int way)
    {
        if (hands == Hands.Keys)
        {
            var (held, other) = way > 0 ? (Key.Right, Key.Left) : (Key.Left, Key.Right);
            game.Post(InputEvent.KeyUp(other), InputEvent.KeyDown(held));
            return;
        }
        var aim = Camera.WorldToScreen(new(x + way * PointerLead, Hero.Y + 0.5));
        var point = new Vec2(Math.Clamp(aim.X, 1, Screen.Width - 1), aim.Y);
        if (Canvas.ElementAt(point)?.Name != "Jump Panel")
            throw Failure($"A press at {point} on the way to {x:0.#} would go to {Canvas.ElementAt(point)?.Path ?? "nothing"}");
        game.Post(pointerHeld ? [InputEvent.PointerMoved(point)] : [InputEvent.PointerMoved(point), InputEvent.PointerDown(point, PointerButton.Left)]);
        pointerHeld = true;
    }

    private void Halt()
    {
        if (hands == Hands.Keys)
            game.Post(InputEvent.KeyUp(Key.Left), InputEvent.KeyUp(Key.Right));
        else if (pointerHeld)
            game.Post(InputEvent.PointerUp(Controls.Pointer, PointerButton.Left));
        pointerHeld = false;
    }

    private InvalidOperationException Failure(string what)
    {
        var said = Box.isVisible ? $"the box says \"{OnPaper()}\"" : "the box is closed";
        return new($"{what}. In {Place.Key}, in {GameState.current}, with the hero at {Hero.Position}, {said}; {pages.Count} pages read.");
    }

    /// <summary>The speaker's name, the page and the answers.</summary>
    private string OnPaper() => Box.isVisible ? string.Join(" | ", game.Texts("Dialog")) : "";
}
