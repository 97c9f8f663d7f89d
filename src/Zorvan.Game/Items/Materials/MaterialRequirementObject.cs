/*
 * Draws a single requirement and rechecks it every frame, so the colour follows what the player
 * owns. Setup must come before the first frame, because the check reads the requirement, which is
 * null until then. While a blink runs, it alone sets the colour.
 */
namespace Zorvan.Items;

/// <summary>One part of a price: its icon and its amount, which is red while the player has too little.</summary>
public sealed class MaterialRequirementObject : Component
{
    private const double blinkSpeed = 0.1;

    private readonly Sprite lockedMaterial = Art.Get("icons/unknown"), divinitiesIcon = Art.Get("icons/divinities");
    private readonly Image icon;
    private readonly Label amount;
    private Routine? blink;

    public MaterialRequirementObject() =>
        Ui.Row(Ui.Icon(out icon, 32), Ui.Label(out amount, Theme.Strong).OneLine()).Named("Requirement").Gap(4).With(this);

    public MaterialRequirement requirement { get; private set; } = null!;

    public void Setup(MaterialRequirement req)
    {
        // A blink belongs to the requirement that was short, so a different one ends it.
        if (req != requirement)
            blink?.Stop();
        requirement = req;
        amount.Text = $"{req.amount}";
        // Divinity points come first since they have no material to read.
        icon.Sprite = req.divinityPoints ? divinitiesIcon : req.material!.locked ? lockedMaterial : req.material.icon;
        ShowWhetherMet();
    }

    public bool RequirementAccomplished() => requirement.IsMet;

    public void BlinkInsufficientMaterials()
    {
        // Two blinks at once would fight over the colour.
        blink?.Stop();
        blink = Run(amount.Blink(Colors.white, Colors.red, blinkSpeed));
    }

    protected override void OnFrame() => ShowWhetherMet();

    private void ShowWhetherMet()
    {
        if (blink is not { IsRunning: true })
            amount.Color = RequirementAccomplished() ? Colors.white : Colors.red;
    }
}
