namespace Zorvan.Story;

/// <summary>How far the hero's own tale has come, saved under "Story".</summary>
public static class StoryLine
{
    public const string Key = "Story";

    /// <summary>Nothing seen yet: the game opens with the intro.</summary>
    public const int NotBegun = 0;

    /// <summary>The intro has been seen; a special box may open the way to the temple.</summary>
    public const int Awake = 1;

    /// <summary>The temple has been reached; its keeper has not told his tale yet.</summary>
    public const int TempleReached = 2;

    /// <summary>The tale has been heard: the hero is an ascendant.</summary>
    public const int TaleHeard = 3;

    public static int Stage
    {
        get => SaveManager.GetInt(Key);
        set => SaveManager.SetInt(Key, value);
    }

    /// <summary>Whether a special box may lead to the temple.</summary>
    public static bool TempleCalls => Stage is Awake or TempleReached;
}
