namespace Zorvan.Tools;

/// <summary>Follows the hero's own tale: the temple's keeper, the village key, what the villagers ask, Victor's house, the
/// frames below it and the fight, up to the first glass of Sabrina's special drink.</summary>
/// <remarks>
/// It sets out for the village only when something there would move on, and stays while something does; then it leaves the
/// way out to <see cref="LeavingFreeRoam"/>. A step that does not take is given up for a while, so that no visit lasts for good.
/// </remarks>
internal sealed class FollowingTheStory() : Habit(everySeconds: 0.5)
{
    /// <summary>The answers that move the tale on; where none of them is offered, the first answer is taken.</summary>
    private static readonly string[] Answers =
    [
        "dialog_victor_8_2_1", "dialog_joey_6_1_1", "dialog_joey_9_3_1", "dialog_emily_3_1_2",
        "dialog_villager1_2_15", "dialog_villager1_2_10", "dialog_sabrina_6_5", "dialog_generic_option_sure", "dialog_generic_option_yes",
    ];

    /// <summary>The places of the village's tale, which the village's doors join.</summary>
    internal static readonly string[] Village = ["Village", "House", "Tavern", "InsideMill", "Forest", "Underground"];

    private const double PatienceSeconds = 180;
    private const double SecondsBeforeTryingAgain = 30 * 60;
    private const double Near = 0.3;
    private const double StepOff = 2.5;
    private const double MostSecondsOnTheWay = 30;

    private static readonly Step[] Story =
    [
        new("TempleOfAscendants1", () => StoryLine.Stage == StoryLine.TempleReached, player => WalkInto(player, "Temple"), Travels: false),

        new("Village", () => State(NPCs.list.Cristino) == 0, player => Talk(player, "Cristino")),
        new("Village", () => State(NPCs.list.Sabrina) < 2, player => Talk(player, "Sabrina")),
        new("Village", () => State(NPCs.list.Emily) == 0, player => Talk(player, "Emily")),
        new("Village", () => State(NPCs.list.Joey) < 2, player => Talk(player, "Joey")),
        Raise("Tavern", aside: "Cottage"),
        Raise("Mill", aside: "Well"),
        new("Village", () => State(NPCs.list.Sabrina) == 3, player => Talk(player, "Sabrina")),
        new("Village", () => State(NPCs.list.Joey) == 3, player => Talk(player, "Joey")),

        // Victor notices that the hero knows everyone when he next comes into one of his places.
        new("House", () => State(NPCs.list.Victor) == Victor.Greeted && KnowsEveryone(), _ => { }),
        new("Village", () => State(NPCs.list.Victor) == Victor.KnowsEveryone, player => Talk(player, "Victor")),
        new("Forest", () => State(NPCs.list.Victor) == Victor.Visited, player => WalkInto(player, "Villager1")),
        new("Forest", () => State(NPCs.list.Villager1) == 5, player => Talk(player, "Villager1")),
        new("Forest", () => State(NPCs.list.Villager1) == 6, player => Use(player, "Pickaxe")),
        new("Forest", () => State(NPCs.list.Villager1) == 7, player => Talk(player, "Villager1")),

        // Joey hears what Villager1 found when he next comes into the street, and the forest may have come first: in the street
        // already, the hero steps into the tavern and out again.
        new("Village", () => State(NPCs.list.Joey) == 4 && State(NPCs.list.Villager1) == 8, player => GoTowards(player, "Tavern")),
        new("Village", () => State(NPCs.list.Joey) == 5, player => Talk(player, "Joey")),

        // Emily hears Joey's story when she is next in the street, in the same way.
        new("Village", () => State(NPCs.list.Emily) == 1 && State(NPCs.list.Joey) == 6, player => GoTowards(player, "Tavern")),
        new("Tavern", () => State(NPCs.list.Sabrina) == 4, player => Talk(player, "Sabrina")),
        new("Village", () => State(NPCs.list.Emily) == 2, player => Talk(player, "Emily")),
        new("InsideMill", () => State(NPCs.list.Victor) == Victor.Confided, player => Use(player, "MillWindow"),
            IsReady: () => Upgrades.list.MillKey.bought && Upgrades.list.Binoculars.bought),

        // A lost fight leaves Victor at 9 and the gate of the frames shut again: the way back is the one that led there.
        new("Underground", () => State(NPCs.list.Victor) is Victor.SeenAtTheShelves or Victor.LeftTheUnderground or Victor.FightBegun, Below),
        new("Village", () => State(NPCs.list.Victor) == Victor.Defeated && State(NPCs.list.Joey) is 8 or 9, player => Talk(player, "Joey")),
        Raise("Orchard", aside: "Well"),
        new("Village", () => State(NPCs.list.Joey) == 11, player => Talk(player, "Joey")),

        // Sabrina has news once Joey's orchard bears, and tells it in her tavern.
        new("Tavern", () => State(NPCs.list.Sabrina) == 5 && State(NPCs.list.Joey) == 12, _ => { }),
        new("Tavern", () => State(NPCs.list.Sabrina) == 6, player => Talk(player, "Sabrina")),

        // Turned down when she first offered it, the drink is still on her list; its rest stands at exactly nought until a first glass.
        new("Tavern", () => State(NPCs.list.Sabrina) == 7 && SabrinaSpecialDrinkManager.instance.sabrinaSpecialDrinkTime == 0, player => Talk(player, "Sabrina")),
    ];

    private double stuckSince = double.NaN;
    private double waitUntil;
    private string lastDone = "";

    /// <summary>There is a step of the tale to take in the place where the hero stands, or on the way from it.</summary>
    public static bool HasBusiness { get; private set; }

    protected override bool IsTheMoment =>
        !MapController.instance.changingMap && (GameState.IsRunner() || GameState.current is GameStates.FreeRoam or GameStates.Cutscene);

    /// <summary>Gives the answer that moves the tale on.</summary>
    public static void Answer(TestGame game)
    {
        foreach (var key in Answers)
        {
            if (game.TryClick($"Answers/{LocalizationSystem.GetLocalizedValue(key)}"))
                return;
        }
        game.TryClick("Answers/Answer");
    }

    protected override void Attend(Autoplayer player)
    {
        var step = Next(player);
        HasBusiness = step is not null && GameState.current == GameStates.FreeRoam && IsOnTheWay(step.Place);
        if (step is null || GameState.current == GameStates.Cutscene)
            return;

        // Only time spent in the tale's places counts against a step: on the road the hero is simply earning what it needs.
        var done = $"{step.Place} {Progress()}";
        if (done != lastDone || GameState.IsRunner())
            (lastDone, stuckSince) = (done, player.SecondsPlayed);
        else if (player.SecondsPlayed - stuckSince > PatienceSeconds)
        {
            player.Note($"story: gave up at {done} in {Place}");
            (waitUntil, HasBusiness) = (player.SecondsPlayed + SecondsBeforeTryingAgain, false);
            return;
        }

        if (GameState.IsRunner())
        {
            if (step.Travels && IsInVillage(step.Place))
                SetOut(player);
        }
        else if (Place.Key == step.Place)
        {
            step.Take(player);
        }
        else if (IsOnTheWay(step.Place))
        {
            GoTowards(player, step.Place);
        }
    }

    private Step? Next(Autoplayer player)
    {
        if (player.SecondsPlayed < waitUntil)
            return null;
        var due = Story.FirstOrDefault(step => step.IsDue() && (step.CanBeTaken() || step.Blocks));
        return due is not null && due.CanBeTaken() ? due : null;
    }

    /// <summary>Where the tale stands: each villager's state, the story's stage and the buildings raised.</summary>
    public static string Progress() =>
        string.Join(',', new[] { NPCs.list.Cristino, NPCs.list.Sabrina, NPCs.list.Emily, NPCs.list.Joey, NPCs.list.Victor, NPCs.list.Villager1 }
            .Select(State).Append(StoryLine.Stage).Concat(Sheet.buildings.Select(building => building.builded ? 1 : 0)));

    private static BaseMap Place => MapController.instance.selectedMap;

    private static int State(NPC villager) => villager.dialogState;

    /// <summary>The hero stands in the step's place, or in one that the village's doors join to it.</summary>
    private static bool IsOnTheWay(string place) => Place.Key == place || (IsInVillage(Place.Key) && IsInVillage(place));

    private static bool IsInVillage(string place) => Village.Contains(place);

    private static bool KnowsEveryone() =>
        Array.TrueForAll([NPCs.list.Cristino, NPCs.list.Sabrina, NPCs.list.Emily, NPCs.list.Joey], villager => villager.NameKnown());

    /// <summary>From the road: by the portal's own choice of the village, or else by its key.</summary>
    internal static void SetOut(Autoplayer player)
    {
        if (!PortalButton.instance.IsReady)
            return;
        if (AscensionSkills.list.RightsOfAVillager.IsActive() && AscensionSkills.list.PortalDominum.IsActive())
        {
            if (player.TryClick("Portal Button") && player.Game.Seconds(0.4).CanClick("Portals Popup/Village") && player.TryClick("Portals Popup/Village"))
                player.Note("portal to the village");
            return;
        }
        var key = CraftableItems.list.VillageKey;
        if (key.TabVisible() && key.CanCraft() && player.TryOpen(UIManager.instance.bagMenu, "Bag", "Temporary")
            && player.TryClickInList("Temporary Page", $"{key.Key}/Craft"))
            player.Note("craft the village key");
    }

    /// <summary>One door nearer to the place: the street joins all of them, and the underground lies behind Victor's shelves.</summary>
    internal static void GoTowards(Autoplayer player, string place)
    {
        var here = Place.Key;
        var door = (here, place) switch
        {
            ("Village", "House" or "Underground") => "VictorsDoor",
            ("Village", "Tavern") => "Tavern",
            ("Village", "InsideMill") => "Mill",
            ("Village", "Forest") => "ForestDoor",
            ("House", "Underground") => "Shelves",
            ("Underground", _) => "StairsUp",
            ("Tavern" or "InsideMill", _) => "Door",
            _ => "VillageDoor",
        };
        Use(player, door);
        if (door == "Shelves")
        {
            // The shelves slide aside in a scene of their own, and then the door behind them is there to take.
            Until(player.Game, () => GameState.current == GameStates.FreeRoam && !DialogManager.instance.isVisible, 30);
            Use(player, "SecretShelvesDoor");
        }
        Until(player.Game, () => !MapController.instance.changingMap && Place.Key != here, 10);
    }

    private static Step Raise(string site, string aside)
    {
        UpgradableBuilding Building() => Sheet.buildings.Single(building => building.Key == site);
        return new("Village", () => Building().IsOpen, player => Build(player, site, aside, Building()),
            IsReady: () => Building().requirementsWithCompletion.TrueForAll(entry => entry.completed + entry.material!.amount >= entry.amount),
            Blocks: false);
    }

    /// <summary>Brings the site its materials, and raises the building: the card shows anew each time the hero comes to it,
    /// so he walks off to something well aside between the two.</summary>
    private static void Build(Autoplayer player, string site, string aside, UpgradableBuilding building)
    {
        for (var visits = 0; visits < 3 && !building.builded; visits++)
        {
            Use(player, aside, act: false);
            Use(player, site, act: false);
            if (!player.TryClick("Building Tooltip/Deposit"))
                continue;
            player.Game.Seconds(0.5);
            if (player.Game.CanClick("Popup/Confirm"))
                player.TryClick("Popup/Confirm");
            player.Game.Seconds(0.5);
        }
        if (building.builded)
            player.Note($"build {site}");
    }

    /// <summary>Below Victor's house: the frames first, then Victor by his stone, the stone once he has gone, or its portal to
    /// the fight once it has begun.</summary>
    private static void Below(Autoplayer player)
    {
        var puzzle = FramesPuzzle.instance;
        if (puzzle is null || puzzle.IsOpen)
        {
            switch (State(NPCs.list.Victor))
            {
                case Victor.SeenAtTheShelves:
                    WalkInto(player, "Victor");
                    break;
                case Victor.LeftTheUnderground:
                    Talk(player, "StoneComm");
                    break;
                case Victor.FightBegun when StoneComm.instance is { portal.ActiveSelf: true } stone && Use(player, stone.portal):
                    player.Note("story: back through the portal to the fight");
                    break;
            }
            return;
        }
        for (var i = 0; i < puzzle.allPuzzleFrames.Length; i++)
        {
            WalkTo(player.Game, puzzle.allPuzzleFrames[i].Entity);
            for (var turns = 0; turns < 3 && puzzle.inputFrames[i].Sprite != puzzle.solutionRenderers[i].Sprite; turns++)
            {
                Act(player.Game);
                player.Game.Seconds(0.2);
            }
        }
        Until(player.Game, () => puzzle.IsOpen, 5);
        if (puzzle.IsOpen)
            player.Note("story: the frames are solved");
    }

    private static void Talk(Autoplayer player, string villager)
    {
        if (Use(player, villager))
            player.Note($"story: talk to {villager}");
    }

    /// <summary>Walks on towards a thing until a scene takes the hero over on the way.</summary>
    private static void WalkInto(Autoplayer player, string name)
    {
        if (StationaryMapManager.instance.Thing(name) is { IsActive: true } thing)
            WalkTo(player.Game, thing, intoAScene: true);
    }

    /// <summary>Walks up to a thing and does what is offered there. A thing once used waits for the hero to step off and back.</summary>
    private static bool Use(Autoplayer player, string name, bool act = true) =>
        StationaryMapManager.instance.Thing(name) is { IsActive: true } thing && Use(player, thing, act);

    private static bool Use(Autoplayer player, Entity thing, bool act = true)
    {
        var hero = PlayerMovement.instance.Entity;
        var side = hero.X >= thing.X ? 1 : -1;
        if (Math.Abs(thing.X - hero.X) < StepOff)
            WalkTo(player.Game, thing.X + side * StepOff);
        WalkTo(player.Game, thing);
        if (!act || Act(player.Game))
            return true;

        // Leaving any spot clears the prompt, so a thing reached through a neighbour's spot is tried again from its far side.
        WalkTo(player.Game, thing.X - side * StepOff);
        WalkTo(player.Game, thing);
        return Act(player.Game);
    }

    private static bool Act(TestGame game)
    {
        game.Seconds(0.3);
        if (GameState.current != GameStates.FreeRoam || !game.CanClick("Action"))
            return false;
        game.Press(Key.Space);
        game.Frames(2);
        return true;
    }

    private static void WalkTo(TestGame game, double x) => Walk(game, () => x, intoAScene: false);

    private static void WalkTo(TestGame game, Entity thing, bool intoAScene = false) => Walk(game, () => thing.X, intoAScene);

    /// <summary>Holds the arrow key towards the spot, following it if it walks, until the hero stands there, a wall stops him,
    /// or something takes him over.</summary>
    private static void Walk(TestGame game, Func<double> x, bool intoAScene)
    {
        var hero = PlayerMovement.instance.Entity;
        var held = Key.Left;
        var (lastX, still) = (hero.X, 0.0);
        for (var spent = 0.0; spent < MostSecondsOnTheWay && still < 1; spent += game.FrameTime)
        {
            if (GameState.current != GameStates.FreeRoam || DialogManager.instance.isVisible || (!intoAScene && Math.Abs(x() - hero.X) <= Near))
                break;
            var key = x() < hero.X ? Key.Left : Key.Right;
            if (key != held)
                game.Post(InputEvent.KeyUp(held));
            game.Post(InputEvent.KeyDown(held = key));
            game.Frames();
            (still, lastX) = (hero.X == lastX ? still + game.FrameTime : 0, hero.X);
        }
        game.Post(InputEvent.KeyUp(Key.Left), InputEvent.KeyUp(Key.Right));
        game.Seconds(0.3);
    }

    private static void Until(TestGame game, Func<bool> condition, double withinSeconds)
    {
        for (var spent = 0.0; spent < withinSeconds && !condition(); spent += game.FrameTime)
            game.Frames();
    }

    /// <summary>A step of the tale: where it is taken, when it is due, and whether what it needs is at hand.</summary>
    /// <param name="Blocks">A step that waits for what it needs holds the tale up; a building does not, and the tale goes past it.</param>
    /// <param name="Travels">Whether the hero sets out for its place; the temple is reached only by a special box.</param>
    private sealed record Step(string Place, Func<bool> IsDue, Action<Autoplayer> Take, Func<bool>? IsReady = null, bool Blocks = true, bool Travels = true)
    {
        public bool CanBeTaken() => IsReady?.Invoke() ?? true;
    }
}
