namespace Zorvan.Stages;

/// <summary>The bar under the board that shows what still protects the player from a mimic.</summary>
public sealed class ChestHuntIcons : Component
{
    private const double SpentSeconds = 2;

    private readonly BoardEffect sparkles = new("effects/sparkle_large", 0.12, pixelScale: 4);

    public ChestHuntIcons() => Ui.Row(crystalSaverIcon.Entity, saverIcon.Entity, sparkles.Entity).Named("Protections").With(this);

    public ProtectionIcon saverIcon { get; } = new("Saver", "icons/saver");

    public ProtectionIcon crystalSaverIcon { get; } = new("Crystal Saver", "icons/item_crystal_saver");

    /// <summary>The icon sparkles, and leaves soon after if that was its last use.</summary>
    public void Use(ProtectionIcon icon, bool spent)
    {
        sparkles.Play(icon.Entity.Get<Box>().Rect.Center);
        if (spent)
            After(SpentSeconds, icon.Hide);
    }

    public void Reset()
    {
        StopRoutines();
        saverIcon.Reset();
        crystalSaverIcon.Reset();
    }
}
