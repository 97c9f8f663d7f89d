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

    /// <summary>The state that follows once a clip that doesn't loop has played; none to hold its last frame.</summary>
    public string? then;

    /// <summary>Methods of the villager's script, each called as its frame begins: the sounds of a scene's poses.</summary>
    public FrameCall[] calls = [];

    /// <summary>"{ frame: 2, call: DaggerUnfoldSound }": a public method of the script without arguments.</summary>
    public sealed class FrameCall
    {
        public required int frame;
        public required string call;
    }
}
