namespace Zorvan.World;

/// <summary>Returns an object to its pool once the hero has left it well behind.</summary>
public sealed class AutoDisable(double disableThreshold = 20) : Component
{
    protected override void OnFrame()
    {
        if (Entity.X < MapController.instance.player.X - disableThreshold)
            Entity.SetActive(false);
    }
}
