/*
 * Shows a stone's icon, present benefits and invested points, and asks for confirmation before
 * more are invested. A click on the row opens the dialog through UpgradeStone; confirming goes to
 * PopupStonesOfTime.Invest, which has the rows reload their benefits. The constructor leaves the
 * benefit and point labels without text, so ReloadBenefits must run after a row is created.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>One stone's row in the popup; its stone spins under the pointer.</summary>
public sealed class StoneOfTimeButton : Component
{
    private const double SpinFramesPerSecond = 8;

    public readonly StoneOfTime stone;
    public readonly Image icon;

    private readonly Label benefits, pointsUsed;
    private readonly Button row;
    private readonly Sprite[] spin;

    public StoneOfTimeButton(StoneOfTime stone)
    {
        (this.stone, spin) = (stone, Art.Frames(stone.overrideController));
        Ui.Row(Theme.DarkRow,
            Ui.Stack(Theme.Slot, Ui.Icon(out icon, 64)).ClickThrough(),
            Ui.Column(Ui.Label(stone.localizedName, Theme.Accent).OneLine(), Ui.Label(out benefits)).Gap(2).Grow(),
            Ui.Label(out pointsUsed, Theme.Title).OneLine(),
            Ui.Stack(Theme.VioletButton, Ui.Label("+", Theme.Title)).Size(Theme.ButtonHeight).ClickThrough())
        .Named(stone.Key).Gap(14).Clickable(out row).OnClick(UpgradeStone).With(this);
        icon.Sprite = stone.icon;
    }

    public void ReloadBenefits() => (benefits.Text, pointsUsed.Text) = (GetBenefits(0), $"{stone.currentUZP}<sprite=11>");

    /// <summary>
    /// Real time picks the frame and the remainder wraps it: with 6 frames at 2 seconds, 2 * 8 % 6
    /// = 4, so spin[4] shows.
    /// </summary>
    protected override void OnFrame() =>
        icon.Sprite = row.IsHovered ? spin[(int)(Time.RealNow * SpinFramesPerSecond % spin.Length)] : stone.icon;

    /// <summary>
    /// nextLevel is a number of extra points, not a level: 0 gives the present values, 1 the values
    /// after one more point, painted green.
    /// </summary>
    private string GetBenefits(double nextLevel) => string.Join("<br>", stone.benefits.Select(curve =>
    {
        var value = $"{curve.GetCurrentValue(stone.currentUZP + nextLevel):#,0.##}";
        return string.Format(curve.newBenefit.benefit!.localizedShortDescription, nextLevel > 0 ? Colors.green.Paint(value) : value);
    }));

    private void UpgradeStone()
    {
        const double Amount = PopupStonesOfTime.spendUZPAmount;
        // Decides only what the dialog offers: without enough points confirmAction is null and the
        // cancel text says so. TryInvest checks the balance again on confirming.
        var affordable = Amount <= UltraZorvanPoints.points;
        UIManager.instance.DisplayInfo(new()
        {
            title = GetLocalizedValue("popup_stone_of_time_upgrade_title"),
            subtitle = Format("popup_stone_of_time_upgrade_subtitle", Amount),
            sprite = stone.icon,
            description = GetBenefits(Amount),
            centeredDescription = true,
            confirmActionText = GetLocalizedValue("popup_stone_of_time_upgrade_confirm"),
            confirmAction = affordable ? () => PopupStonesOfTime.instance.Invest(this) : null,
            cancelActionText = GetLocalizedValue(affordable ? "popup_generic_cancel" : "popup_stone_of_time_not_enough"),
        });
    }
}
