/*
 * Reports the sphere to the stage before it reads the game state, because that sphere may complete
 * the section and end BonusMode.
 */
namespace Zorvan.Stages;

/// <summary>What the hero gathers to complete a section.</summary>
public sealed class BonusSphere : BonusPickUp
{
    protected override void Take()
    {
        AudioManager.Play("Bonus Sphere Pick Up");
        BonusMapController.instance.AddBonusSphere();
        if (AscensionSkills.list.BonusSphereControl.IsActive() && GameState.current == GameStates.PreBonusMode)
            PlayerMovement.instance.TriggerBonusSphereControl();
    }
}
