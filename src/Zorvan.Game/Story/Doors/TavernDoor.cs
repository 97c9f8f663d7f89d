namespace Zorvan.Story;

/// <summary>A door that stays shut while a villager still stands outside it in this place.</summary>
public sealed class TavernDoor : Door
{
    /// <summary>The name of the villager's entity in the same map.</summary>
    public string npc = "";

    public override void LockCheck() =>
        locked = Entity.Parent?.Children.ToArray().Any(thing => thing.Name == npc && thing.ActiveSelf && thing.Find<NPCObject>() is not null) == true;
}
