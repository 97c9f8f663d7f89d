namespace Zorvan.World;

/// <summary>A kind of thing that lies on the track to be picked up.</summary>
public sealed class Collectable : NamedObject
{
    [TextKey]
    public string pluralName = "";

    /// <summary>The frames of its loop.</summary>
    public required Sprite[] overrideAnimator;

    public double secondsPerFrame = 0.1;
    public required CollectableTypes collectableReward;

    /// <summary>In coin values.</summary>
    public required double rewardAmount;

    public int poolSize = 4;
}
