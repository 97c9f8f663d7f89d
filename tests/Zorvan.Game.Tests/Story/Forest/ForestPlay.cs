namespace Zorvan.Game.Tests;

/// <summary>The game's own village and forest, reached from a save with the story where a test wants it, and read as a player reads.</summary>
internal static class ForestPlay
{
    private const string VictorId = "c5ewfsylmith0i9zp96c", Villager1Id = "d2xe16oalrabtkj1um11";

    /// <summary>A press is taken this long after a page has been typed, as a reader takes it.</summary>
    private const int ReadingFrames = 12;

    private static Entity Hero => Track.Map.player;

    private static DialogManager Box => DialogManager.instance;

    /// <summary>In the forest at its entrance, with Victor's and the first villager's states saved before the game began.</summary>
    public static TestGame InForest(int victor, int villager, bool villagerKnown = false) =>
        Entered(() => Maps.list.Forest, new(-20, TileLayout.GroundLevel), victor, villager, villagerKnown);

    /// <summary>In the village a few steps short of the gate to the forest, once Victor has sent the hero there.</summary>
    public static TestGame AtTheGate(int victor = 4) => Entered(() => Maps.list.Village, new(49.5, TileLayout.GroundLevel), victor, villager: 0);

    public static TestGame Entered(Func<StationaryMap> place, Vec2 at, int victor, int villager, bool villagerKnown = false)
    {
        var game = TestGame.Running(save: () =>
        {
            SaveManager.SetString(VictorId, $"1#{victor}");
            SaveManager.SetString(Villager1Id, $"{(villagerKnown ? 1 : 0)}#{villager}");
        });
        Track.Map.ChangeMap(place(), () => Hero.Teleport(at));
        game.Seconds(1);
        return game;
    }

    /// <summary>Stands the hero at a thing of the place and uses it with the action key.</summary>
    public static void Use(TestGame game, string thing)
    {
        Hero.Teleport(StationaryMapManager.instance.Thing(thing)!.Position);
        game.Seconds(0.4).Press(Key.Space);
        game.Frames(2);
    }

    /// <summary>Plays on until the condition holds, reading each page to its end and turning it with Space, and clicking the answer
    /// that <paramref name="answer"/> gives when the box asks; returns the pages that were shown, in order.</summary>
    public static List<string> Play(TestGame game, Func<bool> until, Func<string>? answer = null, double withinSeconds = 600)
    {
        var pages = new List<string>();
        var (wasTyping, read) = (false, 0);
        for (var frame = 0; !until(); frame++)
        {
            Assert.True(frame < withinSeconds * 60, $"still waiting after {withinSeconds} s, having read {pages.Count} pages");
            if (Box.typing && !wasTyping)
                pages.Add(Shown());
            wasTyping = Box.typing;
            read = Box is { isVisible: true, typing: false } ? read + 1 : 0;
            if (read < ReadingFrames)
            {
                game.Frames();
                continue;
            }
            read = 0;
            if (!Box.waitingForOptionSelection)
                game.Press(Key.Space);
            else if (answer is not null)
                game.Click("Answers/" + answer());
            else
                return pages;
        }
        return pages;
    }

    /// <summary>The page that the box shows.</summary>
    public static string Shown() => Box.Entity.AllBelow<Label>().First(label => label.Entity.Name == "Text").Text;

    public static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    /// <summary>The pages that the lines make in the box.</summary>
    public static List<string> Pages(params string[] keys) => [.. keys.SelectMany(key => DialogManager.SplitToLines(Text(key)))];
}
