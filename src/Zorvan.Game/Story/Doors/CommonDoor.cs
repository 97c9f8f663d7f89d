namespace Zorvan.Story;

/// <summary>A door that is locked or not as it was placed.</summary>
public class CommonDoor : Door
{
    public override void LockCheck()
    {
    }
}
