namespace Zorvan.Story;

/// <summary>A door that opens once its key has been bought in the shop.</summary>
public sealed class MillsDoor : Door
{
    public Upgrade key = null!;

    public override void LockCheck() => locked = !key.bought;
}
