namespace Zorvan.World;

/// <summary>A door in a free-roam map: "- !DoorFurnishing { location: House, spawnLocation: [-7.5, -2], at: [3, -2] }".</summary>
/// <remarks>A key makes it the mill's kind of door, a villager the tavern's, and <see cref="secret"/> the one behind the shelves.</remarks>
public sealed class DoorFurnishing : Furnishing
{
    public required BaseMap location;
    public required Vec2 spawnLocation;
    public bool locked;
    public string customDoorSound = "";
    public bool disableSound;
    public bool playerFaceRightAfterUsingIt = true;

    /// <summary>The upgrade that unlocks it.</summary>
    public Upgrade? key;

    /// <summary>The name of a villager in the same map; the door stays shut while they stand there.</summary>
    public string? lockedWhileHere;

    public bool secret;

    /// <summary>A drawn door; none where the door is part of a painted wall.</summary>
    public Sprite? art;

    public int order = DrawOrder.Prop;

    /// <summary>How wide the spot is at which the hero can use it: wide enough to stop at with a tap of a key.</summary>
    public double reach = 1.6;

    public override Entity Create()
    {
        Door door = key is { } upgrade ? new MillsDoor { key = upgrade }
            : lockedWhileHere is { } villager ? new TavernDoor { npc = villager }
            : secret ? new SecretShelvesDoor()
            : new CommonDoor();
        (door.location, door.spawnLocation, door.locked) = (location, spawnLocation, locked);
        (door.customDoorSound, door.disableSound, door.playerFaceRightAfterUsingIt) = (customDoorSound, disableSound, playerFaceRightAfterUsingIt);
        var entity = new Entity("Door", InteractiveObject.Reach(reach, height: 2.5), door);
        return art is null ? entity : entity.With(new SpriteRenderer(art) { Order = order });
    }

    public override IEnumerable<string> Mistakes()
    {
        var kinds = (key is null ? 0 : 1) + (lockedWhileHere is null ? 0 : 1) + (secret ? 1 : 0);
        return kinds > 1 ? ["a door has one of key, lockedWhileHere and secret at most"] : [];
    }
}
