using System.Reflection;

namespace Zorvan.Tools;

/// <summary>Does things at random, and between bouts lets the autoplayer show that the game can still be played.</summary>
/// <remarks>Given saves, each bout opens the next of them, and now and then the autoplayer first takes the hero by input to a
/// scene that no save opens in (a chest hunt, a boss fight), so that the random play happens there.</remarks>
internal sealed class Monkey(TestGame game, Rng rng, MemoryFolder files, IReadOnlyList<DirectoryInfo> saves)
{
    private const int ActionsPerBout = 300;

    /// <summary>Longer than any stage or scene lasts. Time in which the autoplayer gets things done does not count: after a
    /// monkey's fortune it may shop for a long while, or follow a whole chapter of the story, on its way back to the road.</summary>
    private const double SecondsToGetFree = 600;

    /// <summary>A key comes every ten minutes at most, and the way back to a fight is a walk of a minute or two.</summary>
    private const double MostSecondsToAScene = 20 * 60;

    /// <summary>The portal may have to cool down first; the doors are a short walk apart.</summary>
    private const double MostSecondsToAPlace = 5 * 60;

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
    private int bouts;

    public int Actions { get; private set; }

    /// <summary>The texts typed into a field.</summary>
    public int Typed { get; private set; }

    /// <summary>The random actions taken in each scene, by the scene's name (see <see cref="SceneNow"/>).</summary>
    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>Every field met, by its place on the screen, with the texts typed into it.</summary>
    public SortedDictionary<string, int> Fields { get; } = new(StringComparer.Ordinal);

    /// <summary>The errands run, by the scene that each was to reach, and how many reached it.</summary>
    public SortedDictionary<string, (int Run, int Reached)> Errands { get; } = new(StringComparer.Ordinal);

    public double SecondsPlayed => secondsPlayed;

    /// <summary>Of <see cref="SecondsPlayed"/>, those played at random rather than by the autoplayer.</summary>
    public double SecondsAtRandom { get; private set; }

    private Vec2 Anywhere => new(rng.Between(0, Screen.Width), rng.Between(0, Screen.Height));

    public void Play(double seconds)
    {
        while (secondsPlayed < seconds)
        {
            if (saves.Count > 0)
                Open(saves[bouts % saves.Count]);
            bouts++;
            RunAnErrand();
            for (var i = 0; i < ActionsPerBout; i++, Actions++)
            {
                var scene = SceneNow();
                Scenes[scene] = Scenes.GetValueOrDefault(scene) + 1;
                Act();
                Wait(rng.Integer(1, 30));
                if (App.WantsToQuit)
                    game.Relaunch();
            }
            GetFree();
        }
    }

    /// <summary>What the hero is doing, or which scene is up outside the game: the names that the report counts by.</summary>
    public static string SceneNow() => SceneLoader.ActiveIndex switch
    {
        GameScenes.Title => "title",
        GameScenes.Login => "account form",
        GameScenes.Language => "language choice",
        _ when !PlayerInventory.Exists => "loading",
        _ => GameState.current switch
        {
            GameStates.RunnerMode => "running",
            GameStates.BattleMode => "battle",
            GameStates.RageMode => "rage",
            GameStates.BonusMode or GameStates.PreBonusMode => "bonus stage",
            GameStates.BossMode or GameStates.PreBossMode => "boss fight",
            GameStates.ChestHunt => "chest hunt",
            GameStates.Cutscene => $"cutscene in {MapController.instance.selectedMap.Key}",
            GameStates.FreeRoam => $"free roam in {MapController.instance.selectedMap.Key}",
            var other => other.ToString(),
        },
    };

    /// <summary>Starts the game again on a copy of a save, with the clock at the day it was kept (its files' time).</summary>
    private void Open(DirectoryInfo save)
    {
        var kept = save.GetFiles();
        game.Relaunch(() =>
        {
            files.Files.Clear();
            foreach (var file in kept)
                files.Write(file.Name, File.ReadAllBytes(file.FullName));
            if (kept.Length > 0)
                game.Device.UtcNow = kept.Max(file => file.LastWriteTimeUtc);
        });
    }

    /// <summary>Half the bouts have the autoplayer first take the hero by input to a scene that playing on from here can reach (a
    /// chest hunt, a boss fight, a place of the village), the one least often gone to first; the others start wherever the last
    /// bout left the game, the title included.</summary>
    private void RunAnErrand()
    {
        if (rng.Percent() < 50)
            return;
        if (SceneLoader.ActiveIndex is not (GameScenes.Game or GameScenes.Title))
            game.Relaunch();
        var player = new Autoplayer(game);
        player.SitDown();
        if (ErrandsFromHere() is { Count: > 0 } errands)
        {
            var fewest = errands.Min(errand => Errands.GetValueOrDefault(errand.Scene).Run);
            var errand = rng.Pick(errands.FindAll(errand => Errands.GetValueOrDefault(errand.Scene).Run == fewest));
            var reached = false;
            while (!reached && player.SecondsPlayed < errand.MostSeconds && SceneLoader.ActiveIndex == GameScenes.Game)
            {
                errand.Step(player);
                reached = SceneLoader.ActiveIndex == GameScenes.Game && !MapController.instance.changingMap && errand.There();
            }
            var (run, wasReached) = Errands.GetValueOrDefault(errand.Scene);
            Errands[errand.Scene] = (run + 1, wasReached + (reached ? 1 : 0));
        }
        secondsPlayed += player.SecondsPlayed;
        player.GetUp();
    }

    /// <summary>The scenes that the save in play can reach: the hunt once its key is sold, the fight while Victor waits for it,
    /// and the village's places once the portal can be sent there (or the hero is there already).</summary>
    private static List<Errand> ErrandsFromHere()
    {
        var errands = new List<Errand>();
        if (Upgrades.list.ChestHuntKey.bought && !Divinities.CheckUnlocked(Divinities.list.ChestExtinction))
            errands.Add(new("chest hunt", GameState.IsChestHunt, player => player.TakeTurn(), MostSecondsToAScene));
        if (NPCs.list.Victor.dialogState is >= Victor.SeenAtTheShelves and < Victor.Defeated)
        {
            errands.Add(new("boss fight", () => GameState.current == GameStates.BossMode && BossMapController.IsFighting, player => player.TakeTurn(),
                MostSecondsToAScene));
        }
        var inTheVillage = FollowingTheStory.Village.Contains(MapController.instance.selectedMap.Key);
        if (inTheVillage || (AscensionSkills.list.RightsOfAVillager.IsActive() && AscensionSkills.list.PortalDominum.IsActive()))
        {
            foreach (var place in FollowingTheStory.Village)
            {
                errands.Add(new($"free roam in {place}", () => GameState.current == GameStates.FreeRoam && MapController.instance.selectedMap.Key == place,
                    player => StepTowards(player, place), MostSecondsToAPlace));
            }
        }
        return errands;
    }

    /// <summary>From the road to the village, and through its doors to the place, reading whatever is said on the way; the
    /// autoplayer's other habits are left out, for they would walk back out of the village.</summary>
    private static void StepTowards(Autoplayer player, string place)
    {
        var game = player.Game;
        game.Seconds(0.5);
        if (MapController.instance.changingMap)
            return;
        if (DialogManager.instance is { isVisible: true } box)
        {
            if (box.waitingForOptionSelection)
                FollowingTheStory.Answer(game);
            else if (!box.typing && !box.cantShowNextDialog)
                game.Press(Key.Space);
        }
        else if (GameState.IsRunner() && !UIManager.instance.AnyPopupVisible())
        {
            FollowingTheStory.SetOut(player);
        }
        else if (GameState.current == GameStates.FreeRoam && FollowingTheStory.Village.Contains(MapController.instance.selectedMap.Key))
        {
            FollowingTheStory.GoTowards(player, place);
        }
        else if (UIManager.instance.AnyPopupVisible())
        {
            game.Press(Key.Escape);
        }
    }

    private void Act()
    {
        // A field on the screen is what a player types into, and forms are seldom met.
        if (ShownFields() is { Count: > 0 } fields && rng.Percent() < 40)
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

    /// <summary>The fields on the screen, each counted as met.</summary>
    private List<(string Name, Box Box)> ShownFields()
    {
        var shown = Scene.Active.AllBelow<TextField>()
            .Where(field => field.IsRunning)
            .Select(field => (Name: $"{SceneNow()}: {field.Entity.Path}", Box: field.Entity.Find<Box>()))
            .Where(field => field.Box is { IsShown: true, UnclippedRect.IsEmpty: false })
            .Select(field => (field.Name, field.Box!))
            .ToList();
        foreach (var (name, _) in shown)
            Fields.TryAdd(name, 0);
        return shown;
    }

    /// <summary>Into one of the fields, the least typed into first: some text, often of the kind that has broken programs before,
    /// and now and then the key that sends it.</summary>
    private void Type(List<(string Name, Box Box)> fields)
    {
        var fewest = fields.Min(field => Fields[field.Name]);
        var (name, box) = rng.Pick(fields.FindAll(field => Fields[field.Name] == fewest));
        game.ClickAt(box.UnclippedRect.Center);
        if (rng.Percent() < 20)
            game.Press(rng.Pick([Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Left, Key.Right]));
        game.Post([.. NaughtyText.Some(rng).Select(InputEvent.Text)]);
        game.Frames();
        if (rng.Percent() < 30)
            game.Press(Key.Enter);
        Fields[name]++;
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
        SecondsAtRandom += frames * game.FrameTime;
        game.Engine.Draw(picture);
        if (!PlayerInventory.Exists)
            return;
        foreach (var number in Numbers)
        {
            if (number.GetValue(PlayerInventory.instance) is double value && (!double.IsFinite(value) || value < 0))
                throw new InvalidOperationException($"{number.DeclaringType!.Name}.{number.Name} is {value}.");
        }
        if (Scene.Active.SelfAndDescendants().FirstOrDefault(entity => !double.IsFinite(entity.Position.Length)) is { } lost)
            throw new InvalidOperationException($"{lost.Path} is at {lost.Position}.");

        // No text of the game says these words, so a number that has gone wrong is what shows them; the account form's fields
        // show what was typed.
        if (SceneLoader.ActiveIndex == GameScenes.Game && game.Texts().FirstOrDefault(text => text.Contains("NaN", StringComparison.Ordinal) || text.Contains("Infinity", StringComparison.Ordinal) || text.Contains('∞')) is { } shown)
            throw new InvalidOperationException($"The screen shows \"{shown}\" in {SceneNow()}.");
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

    /// <summary>A scene for the autoplayer to take the hero to: when he is there, and a step on the way.</summary>
    private sealed record Errand(string Scene, Func<bool> There, Action<Autoplayer> Step, double MostSeconds);
}
