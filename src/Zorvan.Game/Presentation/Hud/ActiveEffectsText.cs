/*
 * Gathers, at the end of each frame, one Line per running event, remaining box count, crafted item
 * and rage bonus, then compares the list with the one on display. Only a difference leads to new
 * text, and an empty list switches the plate off. The Add methods append in display order, and
 * Line turns itself into coloured text when the lines are joined.
 */
using System.Runtime.InteropServices;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

/// <summary>Lists the effects that are running; the text is written anew only when one of its lines has changed.</summary>
public sealed class ActiveEffectsText : Singleton<ActiveEffectsText>
{
    private readonly Label text;
    private readonly Entity plate;
    /// <summary>
    /// Two buffers that trade places on a change: one is refilled each frame, the other holds what
    /// the label shows. They must stay separate lists, or clearing one would wipe the basis of the
    /// comparison.
    /// </summary>
    private List<Line> lines = [], shown = [];

    public ActiveEffectsText() =>
        Ui.Stack(Ui.Stack(Theme.Plate, Ui.Label(out text).Align(Anchor.TopRight)).Padding(12, 8).Inactive().As(out plate))
            .Named("Effects").MaxWidth(380).ClickThrough().With(this);

    protected override void OnFrameEnd()
    {
        lines.Clear();
        // In a cutscene or boss fight the list stays empty, which hides the plate by the same path
        // as having no effects.
        if (GameState.current != GameStates.Cutscene && !GameState.IsBossFight())
        {
            AddEvents();
            AddCraftedItems(PlayerInventory.instance);
            AddRage(PlayerInventory.instance);
        }
        // Lines are compared in order and by value, as Line is a record struct, so a changed
        // colour, amount or second is enough to redraw.
        if (CollectionsMarshal.AsSpan(lines).SequenceEqual(CollectionsMarshal.AsSpan(shown)))
            return;
        (shown, lines) = (lines, shown);
        text.Text = string.Join('\n', shown);
        plate.SetActive(shown.Count > 0);
    }

    private void AddEvents()
    {
        foreach (var running in RandomEventManager.instance.randomEvents)
        {
            // Whole seconds keep the line equal between ticks: 12.9 and 12.1 both give 12, so the
            // countdown causes one redraw a second rather than one a frame.
            if (running.IsActive())
                lines.Add(new(running.color, GetLocalizedValue(running.timerText), running.value, Math.Floor(running.timeLeft)));
        }
        if (SilverRandomBoxManager.instance.silverBoxesLeft is > 0 and var boxes)
            lines.Add(new(Colors.white, GetLocalizedValue(boxes == 1 ? "ui_random_box_left" : "ui_random_boxes_left"), boxes));
    }

    private void AddCraftedItems(PlayerInventory sheet)
    {
        if (sheet.ascendantBadgeBoost)
            lines.Add(new(Colors.purple, CraftableItems.list.AscendantBadgeBoost.localizedName));
        foreach (var item in sheet.temporaryCraftableItems)
        {
            // An item with time left that is not active stays listed, in grey.
            if (item.currentTime > 0)
                lines.Add(new(item.IsActive() ? Colors.purple : Colors.grey, item.localizedName, Seconds: Math.Floor(item.currentTime)));
        }
    }

    private void AddRage(PlayerInventory sheet)
    {
        // Rage bonuses are listed only during the Execution state of rage mode, and each only
        // while its multiplier is above zero.
        if (GameState.current != GameStates.RageMode || RageModeManager.instance.currentState != RageModeManager.RageModeStates.Execution)
            return;
        if (sheet.rageModeSoulsMultiplier > 0)
            lines.Add(new(Colors.red, GetLocalizedValue("random_event_souls_bonus_timer_text"), sheet.rageModeSoulsMultiplier));
        if (sheet.rageModeCoinsMultiplier > 0)
            lines.Add(new(Colors.red, GetLocalizedValue("random_event_coin_value_bonus_timer_text"), sheet.rageModeCoinsMultiplier));
    }

    /// <summary>A line before it is written out, which is free to make and to compare.</summary>
    /// <param name="Color">The colour of the whole line.</param>
    /// <param name="Text">What is running.</param>
    /// <param name="Amount">Fills the text's "{0}".</param>
    /// <param name="Seconds">A countdown after the text, in whole seconds.</param>
    private readonly record struct Line(Color Color, string Text, double? Amount = null, double? Seconds = null)
    {
        public override string ToString()
        {
            // Without an amount the text skips string.Format, so braces in it are left as they
            // are. An amount keeps at most two decimals: 2.5 stays 2.5, and 2.456 becomes 2.46.
            var words = Amount is { } amount ? string.Format(Text, amount.ToString("#,0.##")) : Text;
            return Color.Paint(Seconds is { } left ? $"{words} {Utils.ParseTime(left, cronometerMode: true)}" : words);
        }
    }
}
