namespace Zorvan.World;

/// <summary>Lets the hero step through a portal that he stands at.</summary>
public sealed class PortalInteractive : InteractiveObject
{
    public override void ActionWhenTriggered() => Entity.Get<Portal>().Activate();
}
