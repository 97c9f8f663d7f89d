namespace Zorvan.Harness;

// Staged boxes and events, for tests and screenshots.
public sealed partial class TestGame
{
    public static RandomEvent Event(string key) => RandomEventManager.instance.randomEvents.Single(one => one.Key == key);

    /// <summary>From now on every box holds this event, or nothing while its requirements are not met.</summary>
    public static RandomEvent BoxesHold(string key)
    {
        foreach (var one in RandomEventManager.instance.randomEvents)
            one.disableFromRandomBox = one.Key != key;
        return Event(key);
    }

    /// <summary>Puts a box at its usual height ahead of the hero.</summary>
    public static WingedBox PlaceBox(double ahead, string pool = RandomBox.NormalPool) =>
        ObjectPooler.instance.SpawnFromPool(pool, new(PlayerMovement.instance.Entity.X + ahead, 2))!.Get<WingedBox>();

    /// <summary>Jumps into a new box from below, and returns as it opens.</summary>
    public WingedBox HitBox(string pool = RandomBox.NormalPool)
    {
        Until(() => PlayerMovement.instance.IsOnGround);
        var box = PlaceBox(ahead: 1, pool);
        Controls.Post(InputEvent.KeyDown(Key.Space));
        Until(() => box.isHitted, withinSeconds: 1);
        Controls.Post(InputEvent.KeyUp(Key.Space));
        return box;
    }
}
