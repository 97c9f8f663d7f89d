namespace Zorvan.Items;

/// <summary>The ground in front of a building: standing on it shows what the building still needs.</summary>
public sealed class ConstructInteraction : Component, IOverlapListener
{
    public UpgradableBuildingObject buildingObject = null!;

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity)
            UpgradeBuildingUI.instance.Show(buildingObject);
    }

    public void OnOverlapEnd(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity)
            UpgradeBuildingUI.instance.Hide();
    }
}
