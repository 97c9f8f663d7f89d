namespace Zorvan.Tools;

/// <summary>Finds the way back to the road from a free-roam place: reads what is said there, and walks out.</summary>
/// <remarks>It waits while the story has something to do there; otherwise it keeps a player who came in by a portal from standing there for good.</remarks>
internal sealed class LeavingFreeRoam() : Habit(everySeconds: 0.5)
{
    /// <summary>The ways out, the first found in a place taken: the road's portal, then the doors that lead towards it.</summary>
    private static readonly string[] WaysOut = ["Exit", "VillageDoor", "StairsUp", "Door"];

    /// <summary>How near the hero has to stand to a way out to use it.</summary>
    private const double Near = 0.4;

    private const double MostSecondsOnTheWay = 20;

    /// <summary>How far the hero steps off a way out before he walks up to it.</summary>
    private const double StepOff = 2.5;

    protected override bool IsTheMoment => GameState.current is GameStates.FreeRoam or GameStates.Cutscene && !MapController.instance.changingMap;

    protected override void Attend(Autoplayer player)
    {
        var game = player.Game;
        var box = DialogManager.instance;
        if (box.isVisible)
        {
            if (box.typing || box.cantShowNextDialog)
                return;
            if (box.waitingForOptionSelection)
                FollowingTheStory.Answer(game);
            else
                game.Press(Key.Space);
            return;
        }
        if (GameState.current != GameStates.FreeRoam || FollowingTheStory.HasBusiness || WayOut() is not { } way)
            return;

        // A way out offers itself only to a hero who walks up to it, so one who already stands there steps off first.
        var hero = PlayerMovement.instance.Entity;
        if (Math.Abs(way.X - hero.X) < StepOff)
            WalkTo(game, way.X + (hero.X >= way.X ? StepOff : -StepOff));
        WalkTo(game, way.X);
        game.Press(Key.Space);
    }

    private static Entity? WayOut() =>
        WaysOut.Select(name => StationaryMapManager.instance.Thing(name)).FirstOrDefault(thing => thing is { IsActive: true });

    /// <summary>Holds the arrow key towards the spot until the hero stands at it, a wall stops him, or something takes him over.</summary>
    private static void WalkTo(TestGame game, double x)
    {
        var hero = PlayerMovement.instance.Entity;
        var way = Math.Sign(x - hero.X);
        var key = way < 0 ? Key.Left : Key.Right;
        var (lastX, still) = (hero.X, 0.0);
        game.Post(InputEvent.KeyDown(key));
        for (var spent = 0.0; spent < MostSecondsOnTheWay && still < 1 && Math.Abs(x - hero.X) > Near && Math.Sign(x - hero.X) == way
            && GameState.current == GameStates.FreeRoam && !DialogManager.instance.isVisible; spent += game.FrameTime)
        {
            game.Frames();
            (still, lastX) = (hero.X == lastX ? still + game.FrameTime : 0, hero.X);
        }
        game.Post(InputEvent.KeyUp(key));
        game.Seconds(0.3);
    }
}
