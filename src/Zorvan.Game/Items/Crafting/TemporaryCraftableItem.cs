namespace Zorvan.Items;

/// <summary>An item that works for a time, which each craft extends, or that acts once.</summary>
public sealed partial class TemporaryCraftableItem : CraftableItem
{
    /// <summary>Seconds for each craft; 0 for an item that acts once.</summary>
    public double duration;

    /// <summary>Seconds left.</summary>
    public double currentTime { get; set; }

    public override void Init()
    {
        base.Init();
        currentTime = Saved.Amount(id);
    }

    /// <summary>Outside running play an item with time left is paused.</summary>
    public override bool IsActive() =>
        currentTime > 0 && (GameState.IsRunner() || (GameState.IsBonus() && AscensionSkills.list.MagicalTemporaryItems.IsActive()));
}
