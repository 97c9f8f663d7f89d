namespace Zorvan.Stages;

/// <summary>The bar under the board that shows what still protects the player from a mimic.</summary>
public sealed class ChestHuntIcons : Component
{
    private readonly BoardEffect sparkles = new("effects/sparkle_large", 0.12, pixelScale: 4);

    public ChestHuntIcons() => Ui.Row(crystalSaverIcon.Entity, saverIcon.Entity, sparkles.Entity).Named("Protections").With(this);

    public ProtectionIcon saverIcon { get; } = new("Saver", "icons/saver");

    public ProtectionIcon crystalSaverIcon { get; } = new("Crystal Saver", "icons/item_crystal_saver");

    public void ShowIcon(ProtectionIcon icon) => icon.Show();

    /// <summary>Hides the icon at once, or after a delay in which it has its moment.</summary>
    public void HideIcon(ProtectionIcon icon, double delay)
    {
        if (delay > 0)
            After(delay, icon.Hide);
        else
            icon.Hide();
    }

    public void ShowSparklesOnIcon(ProtectionIcon icon) => sparkles.Play(icon.Entity.Get<Box>().Rect.Center);

    public void Reset()
    {
        StopRoutines();
        saverIcon.Reset();
        crystalSaverIcon.Reset();
    }
}
