namespace Zorvan.Items;

/// <summary>The ground in front of a building: standing on it shows what the building still needs.</summary>
public sealed class ConstructInteraction : Component, IOverlapListener
{
    public UpgradableBuildingObject buildingObject = null!;

    /// <summary>The hero stands here and has not seen the card since he came.</summary>
    private bool waiting;

    /// <summary>Only for the player's own steps: a scene that walks the hero past keeps the street clear.</summary>
    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity != PlayerMovement.instance.Entity)
            return;
        waiting = true;
        TryShow();
    }

    public void OnOverlapEnd(Collider other)
    {
        if (other.Entity != PlayerMovement.instance.Entity)
            return;
        waiting = false;
        UpgradeBuildingUI.instance.Hide();
    }

    // The story may open the site, or a scene hand the hero back, while he stands on it.
    protected override void OnFrame()
    {
        if (waiting)
            TryShow();
    }

    private void TryShow()
    {
        if (GameState.current != GameStates.FreeRoam || DialogManager.instance.isVisible)
            return;
        UpgradeBuildingUI.instance.Show(buildingObject);
        waiting = UpgradeBuildingUI.instance.showing != buildingObject;
    }
}
