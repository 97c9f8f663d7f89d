/*
 * Shows a row for each stone whose unlocking skill is active and spends points on them one
 * confirmation at a time. Show rebuilds the rows, fills in their texts and opens the popup. A
 * row's confirmation dialog calls back into Invest, which leaves the points to
 * StoneOfTime.TryInvest and then refreshes the display. ReloadDescriptions reaches the rows
 * through the buttons list, so a row must be in it to be kept up to date.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>Lists the stones that the player has unlocked, and invests ultra points in them.</summary>
public sealed class PopupStonesOfTime : PopupWindow<PopupStonesOfTime>
{
    /// <summary>The ultra points that one confirmation invests.</summary>
    public const double spendUZPAmount = 1;

    private readonly List<StoneOfTimeButton> buttons = [];
    private readonly PurchaseBurst stoneUpgradeEffect = new();
    private readonly Label pointsRemaining;
    private readonly ScrollView buttonsContainer;
    private readonly Entity emptyHint;

    public PopupStonesOfTime() : base(CanvasOrder.StonesOfTimePopup) =>
        Build("Stones Popup", GetLocalizedValue("stones_of_time_title"), FullWidth,
            Ui.Stack(Theme.Plate, Ui.Label(out pointsRemaining, Theme.Strong).Centered().OneLine()),
            Ui.Label(GetLocalizedValue("stones_of_time_none"), Theme.Muted).Centered().Margin(24).As(out emptyHint),
            Ui.Scroll(out buttonsContainer),
            stoneUpgradeEffect.Entity);

    public void Show()
    {
        // The rows are rebuilt at each opening, because the set of active skills can differ from
        // the last time.
        foreach (var button in buttons)
            button.Entity.DestroyNow();
        buttons.Clear();
        foreach (var stone in PlayerInventory.instance.stonesOfTime.Where(stone => stone.unlockedWith.IsActive()))
        {
            buttons.Add(new(stone));
            buttonsContainer.Content.AddChild(buttons[^1].Entity);
        }
        emptyHint.SetActive(buttons.Count == 0);
        ReloadDescriptions();
        Open();
    }

    public void Invest(StoneOfTimeButton button)
    {
        // False when the banked points do not suffice, and then nothing has changed. On success
        // the points are already moved and the stats recalculated, so only the display is left to
        // update.
        if (!button.stone.TryInvest(spendUZPAmount))
            return;
        ReloadDescriptions();
        AudioManager.Play("Stone of Time Upgraded");
        UIManager.instance.CloseInfo();
        stoneUpgradeEffect.Play(button.icon.Box, Colors.ultraZorvanPoints);
    }

    private void ReloadDescriptions()
    {
        foreach (var button in buttons)
            button.ReloadBenefits();
        var currency = Colors.ultraZorvanPoints.Paint(GetLocalizedValue("stones_of_time_subtitle_ultra_zorvan_points"));
        pointsRemaining.Text = Format("stones_of_time_subtitle", currency, UltraZorvanPoints.points);
    }
}
