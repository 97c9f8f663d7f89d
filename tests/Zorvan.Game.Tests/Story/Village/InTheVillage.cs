namespace Zorvan.Game.Tests;

/// <summary>The real village, entered with a save of the story so far, and the conversations held in it as the player reads them.</summary>
internal static class InTheVillage
{
    public static Entity TheHero => Track.Map.player;

    /// <param name="states">The villagers' dialog states, by asset key, with their names known.</param>
    public static TestGame Entered(double heroX, params (string npc, int state)[] states)
    {
        var game = TestGame.Running();
        foreach (var (key, state) in states)
        {
            SaveManager.SetString(Npc(key).id, $"1#{state}");
            Npc(key).Init();
        }
        Enter(game, heroX);
        return game;
    }

    public static void Enter(TestGame game, double heroX)
    {
        SavedStory.PastVictorsWelcome();
        Track.Map.ChangeMap(Maps.list.Village, () => TheHero.Teleport(new(heroX, TileLayout.GroundLevel)));
        game.Seconds(1.5);
    }

    public static NPC Npc(string key) => PlayerInventory.instance.npcs.Single(npc => npc.Key == key);

    public static Entity Thing(string name) => StationaryMapManager.instance.Thing(name)!;

    /// <summary>The hero steps away, up to a villager, and presses the action key.</summary>
    public static void TalkTo(TestGame game, string name)
    {
        var villager = Thing(name).Find<NPCObject>()!;
        villager.movementType = NPCObject.NPCMovementType.StareLeft;
        TheHero.Teleport(villager.Entity.Position + new Vec2(-6, 0));
        game.Seconds(0.2);
        TheHero.Teleport(villager.Entity.Position + new Vec2(-0.6, 0));
        game.Seconds(0.4).Press(Key.Space);
    }

    /// <summary>The header and the text of every page, read to the end or up to a question, which is left open.</summary>
    public static List<(string header, string text)> Read(TestGame game)
    {
        var box = DialogManager.instance;
        List<(string, string)> pages = [];
        for (var i = 0; i < 60 && box.isVisible; i++)
        {
            game.Until(() => !box.typing);
            game.Seconds(0.35);
            pages.Add((game.Find("Dialog/Header") is null ? "" : game.Texts("Dialog/Header")[0], game.Texts("Dialog/Text")[0]));
            if (box.waitingForOptionSelection)
                return pages;
            game.Press(Key.Space);
            game.Frames(2);
        }
        return pages;
    }

    /// <summary>The pages that these lines make, each under the header it should carry.</summary>
    public static IEnumerable<(string header, string text)> Pages(string header, params string[] keys) =>
        keys.SelectMany(key => DialogManager.SplitToLines(LocalizationSystem.GetLocalizedValue(key)).Select(page => (header, page.Trim())));

    public static string Header(string npc) => Npc(npc).localizedName.ToUpperInvariant();

    /// <summary>Picks an answer of the open question by its text, as the player does.</summary>
    public static void Answer(TestGame game, string key)
    {
        game.Click($"Answers/{LocalizationSystem.GetLocalizedValue(key)}");
        game.Frames(2);
    }
}
