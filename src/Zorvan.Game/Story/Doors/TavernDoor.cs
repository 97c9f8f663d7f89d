namespace Zorvan.Story;

/// <summary>A door that stays shut while a villager still stands outside it in this place.</summary>
public sealed class TavernDoor : Door
{
    /// <summary>The name of the villager's entity in the same map.</summary>
    public string npc = "";

    public override void LockCheck() => locked = StationaryMapManager.instance.Thing(npc) is { ActiveSelf: true } villager && villager.Find<NPCObject>() is not null;
}
