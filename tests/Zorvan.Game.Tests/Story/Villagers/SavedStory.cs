namespace Zorvan.Game.Tests;

/// <summary>Saves in which the village's story has got so far, to start a game from.</summary>
internal static class SavedStory
{
    public const string Sabrina = "ezvt3ftp8l1a61m9d00y", Joey = "nsrn65ru2b3sbhwmlfkv", Villager1 = "d2xe16oalrabtkj1um11", Victor = "c5ewfsylmith0i9zp96c";

    public const string Tavern = "bq2t7ve0yhc4mxn18wza";

    /// <summary>Pairs of a villager's id and their state; each knows the hero's name and he theirs.</summary>
    public static Action At(params (string villager, int state)[] states) => () =>
    {
        foreach (var (villager, state) in states)
            SaveManager.SetString(villager, $"1#{state}");
    };

    /// <summary>Puts the hero in a place, as its door does.</summary>
    public static StoryDriver In(this StoryDriver story, StationaryMap place, double x)
    {
        PastVictorsWelcome();
        Track.Map.ChangeMap(place, () => StoryDriver.Hero.Teleport(new(x, TileLayout.GroundLevel)));
        return story.Wait(1);
    }

    /// <summary>Victor greets the hero on his first visit to the village; a save of the story so far has had it.</summary>
    public static void PastVictorsWelcome()
    {
        if (NPCs.list.Victor.dialogState == 0)
            NPCs.list.Victor.SetDialog(1);
    }
}
