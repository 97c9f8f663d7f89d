using System.Reflection;

namespace Zorvan.Tools;

/// <summary>Does things at random, and between bouts lets the autoplayer show that the game can still be played.</summary>
internal sealed class Monkey(TestGame game, Rng rng)
{
    private const int ActionsPerBout = 300;

    /// <summary>Longer than any stage or scene lasts. Time in which the autoplayer gets things done does not count: after a
    /// monkey's fortune it may shop for a long while, or follow a whole chapter of the story, on its way back to the road.</summary>
    private const double SecondsToGetFree = 600;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Vec2[] WindowSizes = [new(1280, 720), new(720, 1280), new(405, 720), new(800, 800), new(1728, 720), new(1024, 768)];

    private static readonly PropertyInfo[] Numbers =
    [
        .. new[] { typeof(PlayerInventory), typeof(ZorvanPoints), typeof(UltraZorvanPoints) }
            .SelectMany(type => type.GetProperties())
            .Where(property => property.PropertyType == typeof(double)),
    ];

    private readonly DrawList picture = new();
    private double secondsPlayed;

    public int Actions { get; private set; }

    /// <summary>The texts typed into a field.</summary>
    public int Typed { get; private set; }

    private Vec2 Anywhere => new(rng.Between(0, Screen.Width), rng.Between(0, Screen.Height));

    public void Play(double seconds)
    {
        while (secondsPlayed < seconds)
        {
            for (var i = 0; i < ActionsPerBout; i++, Actions++)
            {
                Act();
                Wait(rng.Integer(1, 30));
                if (App.WantsToQuit)
                    game.Relaunch();
            }
            GetFree();
        }
    }

    private void Act()
    {
        // A field on the screen is what a player types into, and forms are seldom met.
        if (Fields() is { Count: > 0 } fields && rng.Percent() < 40)
        {
            Type(fields);
            return;
        }
        switch (rng.Percent())
        {
            case < 50: ClickSomething(); break;
            case < 62: game.ClickAt(Anywhere, rng.Pick(Enum.GetValues<PointerButton>())); break;
            case < 68: game.Drag(SomeControl() ?? Anywhere, SomeControl() ?? Anywhere, fling: true); break;
            case < 74: game.Post(InputEvent.Wheel(Anywhere, rng.Between(-6, 6))); break;
            case < 82: game.Post(InputEvent.KeyDown(rng.Pick(Keys))); break;
            case < 94: game.Post(InputEvent.KeyUp(rng.Pick(Keys))); break;
            case < 96: game.Press(Key.Escape); break;
            case < 97.5: game.Device.ViewSize = rng.Pick(WindowSizes); break;
            case < 98.5: game.Engine.SetFocused(!App.IsFocused); break;
            case < 99.2: game.FrameTime = 1.0 / rng.Pick([20, 30, 60, 60, 144]); break;
            case < 99.8: Minimise(); break;
            default: game.Relaunch(SomeTime(), crash: rng.Percent() < 50); break;
        }
    }

    private void ClickSomething()
    {
        var point = SomeControl() ?? Anywhere;
        for (var clicks = rng.Integer(1, 4); clicks > 0; clicks--)
            game.ClickAt(point);
    }

    private static List<Box> Fields() =>
    [
        .. Scene.Active.AllBelow<TextField>()
            .Where(field => field.IsRunning)
            .Select(field => field.Entity.Find<Box>())
            .OfType<Box>()
            .Where(box => box is { IsShown: true, UnclippedRect.IsEmpty: false }),
    ];

    /// <summary>Into one of the fields: some text, often of the kind that has broken programs before, and now and then the key
    /// that sends it.</summary>
    private void Type(List<Box> fields)
    {
        game.ClickAt(rng.Pick(fields).UnclippedRect.Center);
        if (rng.Percent() < 20)
            game.Press(rng.Pick([Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Left, Key.Right]));
        game.Post([.. NaughtyText.Some(rng).Select(InputEvent.Text)]);
        game.Frames();
        if (rng.Percent() < 30)
            game.Press(Key.Enter);
        Typed++;
    }

    private Vec2? SomeControl()
    {
        var places = Scene.Active.AllBelow<IPointerListener>().OfType<Component>()
            .Where(listener => listener.IsRunning)
            .Select(listener => listener.Entity.Find<Box>())
            .Where(box => box is { IsShown: true, UnclippedRect.IsEmpty: false })
            .ToList();
        return places.Count == 0 ? null : rng.Pick(places)!.UnclippedRect.Center;
    }

    private void Minimise()
    {
        game.Engine.SetPaused(true);
        game.Device.UtcNow += SomeTime();
        game.Engine.SetPaused(false);
    }

    /// <summary>From a second to a week; now and then the clock has been put back.</summary>
    private TimeSpan SomeTime() => TimeSpan.FromSeconds(Math.Pow(10, rng.Between(0, 5.8)) * (rng.Percent() < 10 ? -1 : 1));

    private void Wait(int frames)
    {
        game.Frames(frames);
        secondsPlayed += frames * game.FrameTime;
        game.Engine.Draw(picture);
        if (!PlayerInventory.Exists)
            return;
        foreach (var number in Numbers)
        {
            if (number.GetValue(PlayerInventory.instance) is double value && (!double.IsFinite(value) || value < 0))
                throw new InvalidOperationException($"{number.DeclaringType!.Name}.{number.Name} is {value}.");
        }
        if (!double.IsFinite(PlayerMovement.instance.Entity.Position.Length))
            throw new InvalidOperationException($"The hero is at {PlayerMovement.instance.Entity.Position}.");
    }

    private static string Done(Autoplayer player) => $"{player.Deeds} {FollowingTheStory.Progress()}";

    private void GetFree()
    {
        game.FrameTime = 1.0 / 60;
        game.Post([.. Keys.Select(InputEvent.KeyUp), InputEvent.PointerUp(Anywhere)]);

        // A change of scene may be under way.
        game.Seconds(4);
        if (App.WantsToQuit || SceneLoader.ActiveIndex != GameScenes.Game)
            game.Relaunch();
        var player = new Autoplayer(game);
        player.SitDown();
        var (done, since) = (Done(player), 0.0);
        for (var running = 0; running < 20;)
        {
            if (SceneLoader.ActiveIndex != GameScenes.Game)
            {
                // The way back led out of the game scene (a popup answered on the way, such as the cloud reminder with a
                // server, opens the sign-in scene): start the game again.
                secondsPlayed += player.SecondsPlayed;
                game.Relaunch();
                player = new Autoplayer(game);
                player.SitDown();
                (done, since) = (Done(player), 0.0);
            }
            var before = PlayerMovement.instance.Entity.X;
            player.TakeTurn();
            if (SceneLoader.ActiveIndex != GameScenes.Game)
                continue;
            if (GameState.IsRunner() && PlayerMovement.instance.Entity.X > before && !UIManager.instance.AnyPopupVisible())
                running++;
            if (Done(player) != done)
                (done, since) = (Done(player), player.SecondsPlayed);
            if (player.SecondsPlayed - since > SecondsToGetFree)
                throw new InvalidOperationException($"Stuck in {GameState.current} in {MapController.instance.selectedMap.Key} at {PlayerMovement.instance.Entity.Position}, looking at: {string.Join(" | ", game.Texts())}");
        }
        secondsPlayed += player.SecondsPlayed;
        player.GetUp();
    }
}
