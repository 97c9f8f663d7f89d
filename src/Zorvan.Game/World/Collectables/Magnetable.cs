namespace Zorvan.World;

/// <summary>A pick-up that flies to the hero once his magnet has caught it.</summary>
public sealed class Magnetable : Component, IPooledObject
{
    private const double RageModeStrengthFactor = 4;

    private bool forceMagnetDisabled;
    private double followingTime;

    /// <summary>The component only runs while it is pulled, so that a field of coins costs no steps.</summary>
    public bool magnetized => Enabled;

    public void OnObjectSpawn() => Enabled = forceMagnetDisabled = false;

    public void Magnetize()
    {
        if (!magnetized && !forceMagnetDisabled)
            (Enabled, followingTime) = (true, 0);
    }

    /// <summary>For good, until the pick-up is spawned again.</summary>
    public void Release() => (Enabled, forceMagnetDisabled) = (false, true);

    protected override void OnPhysicsStep()
    {
        var player = MapController.instance.player;
        if (!player.IsActive)
            return;
        var factor = GameState.current == GameStates.RageMode ? RageModeStrengthFactor : 1;
        var strength = factor * PlayerInventory.instance.magnetStrength;
        Entity.Position = Entity.Position.MovedTowards(player.Position + Hero.Middle, strength * Time.Delta);
        followingTime += Time.Delta;
        if (GameState.current != GameStates.RunnerMode)
            return;
        UnlockWhenOutrun(Achievements.list.WaitForMe);
        UnlockWhenOutrun(Achievements.list.YouAreGoingTooFast);
    }

    private void UnlockWhenOutrun(Achievement achievement)
    {
        if (followingTime >= achievement.target)
            achievement.Unlock();
    }
}
