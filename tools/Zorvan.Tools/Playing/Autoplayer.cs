namespace Zorvan.Tools;

/// <summary>An ordinary player: it may look at anything, but acts only through the pointer and the keys.</summary>
internal sealed partial class Autoplayer(TestGame game)
{
    private const double TurnSeconds = 0.5;
    private const double FirstSitting = 2 * 3600;
    private const double LaterSitting = 30 * 60;

    /// <summary>A sitting ends on the road; anything that keeps the hero away from it for this long has caught him.</summary>
    private const double MostOvertime = 30 * 60;

    /// <summary>The hours after the first start at which the later sittings of a day begin.</summary>
    private static readonly double[] SittingHours = [0, 10];

    private readonly DateTime firstStart = game.Device.UtcNow;
    private readonly int firstSeed = game.Host.Seed;
    private readonly Habit[] habits =
    [
        new Hunting(),
        new StartingStages(), new FightingBosses(),
        new Employing(),
        new Crafting(),
        new Arming(),
        new Ascending(),
        new ClaimingQuests(),
        new Shopping(),
        new SpendingJewels(),
        new Travelling(),
        new UsingAbilities(),
        new FollowingTheStory(),
        new LeavingFreeRoam(),
    ];

    private Entity? hands;
    private double playedBefore;
    private double satDownAt;
    private int sitting;

    public TestGame Game => game;

    public TextWriter? Diary { get; init; }

    /// <summary>From the first step of the run, without the absences.</summary>
    public double SecondsPlayed => playedBefore + Time.RealNow - satDownAt;

    public int Day => 1 + (game.Device.UtcNow - firstStart).Days;

    /// <summary>Goes from the title into the game, unless it is under way already.</summary>
    public void SitDown()
    {
        EnterTheGame();
        ReadTheIntro();
        satDownAt = Time.RealNow;
        hands = Scene.Add(new("Autoplayer", new Reflexes()));
    }

    /// <summary>From a start, a restart, the title or the account form into the game scene. With a server and nobody signed in,
    /// the title sends a player to the account form first, and one who only wants to play puts it off.</summary>
    private void EnterTheGame()
    {
        const double mostSeconds = 60;
        var (waited, keyAt) = (0.0, double.NegativeInfinity);
        while (SceneLoader.ActiveIndex != GameScenes.Game)
        {
            if (waited > mostSeconds)
                throw new TimeoutException($"Not in the game after {mostSeconds} s, looking at: {string.Join(" | ", game.Texts())}");
            if (SceneLoader.ActiveIndex == GameScenes.Login && new[] { "Later", "Continue", "Back To Title" }.FirstOrDefault(game.CanClick) is { } way)
                game.Click(way);
            else if (SceneLoader.ActiveIndex == GameScenes.Language && game.CanClick("Confirm"))
                game.Click("Confirm");
            else if (SceneLoader.ActiveIndex == GameScenes.Title && game.CanClick("Menu/Play"))
                game.Click("Menu/Play");
            else if (SceneLoader.ActiveIndex == GameScenes.Title && waited - keyAt >= 1)
            {
                // The title waits for any key before it shows its menu.
                game.Press(Key.Other);
                keyAt = waited;
            }
            game.Seconds(0.1);
            waited += 0.1;
        }
    }

    /// <summary>A new game opens with its intro, which is read through before the clock of the road starts.</summary>
    private void ReadTheIntro()
    {
        game.Frames(2);
        for (var i = 0; i < 1000 && (MapController.instance.selectedMap == Maps.list.Intro || MapController.instance.changingMap); i++)
        {
            if (DialogManager.instance is { isVisible: true, typing: false })
                game.Press(Key.Space);
            game.Seconds(0.25);
        }
    }

    public void GetUp() => hands?.DestroyNow();

    /// <summary>Two hours on the first day, then half an hour every morning and evening.</summary>
    public void KeepToSchedule()
    {
        var overtime = Time.RealNow - satDownAt - (sitting == 0 ? FirstSitting : LaterSitting);
        if (overtime > MostOvertime)
            throw new InvalidOperationException($"The autoplayer has been held in {MapController.instance.selectedMap.Key}, in {GameState.current}, for {overtime / 60:0} minutes past its sitting.");
        if (overtime < 0 || !GameState.IsRunner())
            return;
        playedBefore = SecondsPlayed;
        var next = firstStart.AddDays(1 + sitting / SittingHours.Length).AddHours(SittingHours[sitting % SittingHours.Length]);
        sitting++;
        // A player's game draws new dice at every start; the same seed at every sitting would deal the run the same luck each time.
        game.Relaunch(away: next - game.Device.UtcNow, seed: SittingSeed(firstSeed, sitting));
        SitDown();
    }

    /// <summary>The seed of a later sitting: its own for each sitting of each run, and the same whenever the run is played again.</summary>
    internal static int SittingSeed(int firstSeed, int sitting) => unchecked((firstSeed * 7919) + sitting);

    /// <summary>Plays on for a moment, and sees to whatever is due.</summary>
    public void TakeTurn()
    {
        game.Seconds(TurnSeconds);
        foreach (var habit in habits)
        {
            // A popup answered on the way (the cloud reminder, with a server) may have led out of the game scene.
            if (SceneLoader.ActiveIndex != GameScenes.Game)
                return;
            DismissPopups();
            habit.AttendIfDue(this);
        }
    }

    /// <summary>The things done so far: bought, built, crafted, said and the rest that the diary tells.</summary>
    public int Deeds { get; private set; }

    public void Note(string deed)
    {
        Deeds++;
        Diary?.WriteLine($"day {Day}\t{TimeSpan.FromSeconds(Math.Round(SecondsPlayed))}\t{deed}");
    }
}
