namespace Zorvan.Progression;

/// <summary>Where the player stands with a skill.</summary>
public enum SkillState
{
    Locked,
    TooDear,
    Affordable,

    /// <summary>Bought, but it counts only after the next ultra ascension.</summary>
    Dormant,
    Owned,
}
