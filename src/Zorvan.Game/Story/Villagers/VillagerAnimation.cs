namespace Zorvan.Story;

/// <summary>One state of a villager's animator, as their asset describes it: "- { state: Walk, frames: villagers/joey_walk }".</summary>
public sealed class VillagerAnimation
{
    public required string state;
    public required Sprite[] frames;
    public double secondsPerFrame = 0.15;

    /// <summary>Idle and walking loops; a special animation of a scene plays once and holds its last frame.</summary>
    public bool loops = true;

    /// <summary>The frames on which a foot comes down.</summary>
    public int[] stepFrames = [];
}
