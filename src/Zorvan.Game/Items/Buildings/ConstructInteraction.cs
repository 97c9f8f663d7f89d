namespace Zorvan.Items;

/// <summary>The ground in front of a building: standing on it shows what the building still needs.</summary>
public sealed class ConstructInteraction : Component, IOverlapListener
{
    public UpgradableBuildingObject buildingObject = null!;

    /// <summary>Only for the player's own steps: a scene that walks the hero past keeps the street clear.</summary>
    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity && GameState.current == GameStates.FreeRoam)
            UpgradeBuildingUI.instance.Show(buildingObject);
    }

    public void OnOverlapEnd(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity)
            UpgradeBuildingUI.instance.Hide();
    }
}
