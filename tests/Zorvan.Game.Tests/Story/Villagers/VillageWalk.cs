namespace Zorvan.Game.Tests;

/// <summary>A player in the village: walks by keys, talks with space and answers with the mouse.</summary>
internal static class VillageWalk
{
    public const string SabrinaId = "ezvt3ftp8l1a61m9d00y", JoeyId = "nsrn65ru2b3sbhwmlfkv", Villager1Id = "d2xe16oalrabtkj1um11", VictorId = "c5ewfsylmith0i9zp96c";

    public static Entity Player => Track.Map.player;

    /// <summary>A save in which the villagers have got so far: pairs of a villager's id and their state.</summary>
    public static Action SavedStory(params (string villager, int state)[] states) => () =>
    {
        foreach (var (villager, state) in states)
            SaveManager.SetString(villager, $"1#{state}");
    };

    public static Entity Thing(string name) => StationaryMapManager.instance.Thing(name)!;

    public static TestEngine Enter(this TestEngine game, StationaryMap place, double x)
    {
        Track.Map.ChangeMap(place, () => Player.Teleport(new(x, TileLayout.GroundLevel)));
        game.Seconds(1);
        return game;
    }

    /// <summary>Holds the way there down until the hero has got to <paramref name="x"/>.</summary>
    public static TestEngine WalkTo(this TestEngine game, double x)
    {
        var right = x > Player.X;
        var key = right ? Key.D : Key.A;
        game.Post(InputEvent.KeyDown(key));
        for (var i = 0; i < 1200 && (right ? Player.X < x : Player.X > x); i++)
            game.Frames();
        game.Post(InputEvent.KeyUp(key));
        game.Frames(3);
        return game;
    }

    /// <summary>Steps up to the villager, who may be walking about, and speaks to them; a walker may need a few tries.</summary>
    public static TestEngine TalkTo(this TestEngine game, string villager)
    {
        var who = Thing(villager);
        for (var tries = 0; tries < 10 && !DialogManager.instance.isVisible; tries++)
        {
            if (Math.Abs(Player.X - who.X) < 1.5)
                game.WalkTo(who.X + (Player.X < who.X ? -3 : 3));
            game.WalkTo(who.X + (Player.X < who.X ? -0.5 : 0.5)).Press(Key.Space);
            game.Frames(2);
        }
        Assert.True(DialogManager.instance.isVisible, $"{villager} has something to say");
        return game;
    }

    /// <summary>Reads on until the box asks, and takes the answer at <paramref name="index"/>.</summary>
    public static TestEngine Answer(this TestEngine game, int index)
    {
        for (var i = 0; i < 60 && !game.CanClick("Answers/Answer"); i++)
            game.Seconds(0.3).Press(Key.Space);
        game.Click(game.Find("Answers")!.Children[index]);
        game.Frames(2);
        return game;
    }

    /// <summary>Reads every page and closes the box; the texts of the pages, in order.</summary>
    public static List<string> ReadAll(this TestEngine game) => [.. game.ReadPages().Select(page => page.text)];

    /// <summary>Reads every page and closes the box; each page's header and text, in order.</summary>
    public static List<(string header, string text)> ReadPages(this TestEngine game)
    {
        List<(string header, string text)> pages = [];
        for (var i = 0; i < 60 && DialogManager.instance.isVisible; i++)
        {
            game.Seconds(0.1);
            if (game.Texts("Dialog/Text").FirstOrDefault() is { } text && (pages.Count == 0 || pages[^1].text != text))
                pages.Add((game.Find("Dialog/Header") is { IsActive: true } ? game.Texts("Dialog/Header").Single() : "", text));
            game.Seconds(0.2).Press(Key.Space);
        }
        game.Frames(2);
        Assert.False(DialogManager.instance.isVisible);
        return pages;
    }
}
