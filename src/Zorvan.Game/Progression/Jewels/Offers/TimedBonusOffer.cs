/*
 * Holds what the timed multipliers share; a subclass supplies the PaidEvent and when it is on
 * offer, and everything else is read from that event or from the constructor's keys.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A multiplier for a time.</summary>
public abstract class TimedBonusOffer(string textKey, string eventName) : JewelsOfSoulPurchaseHandler
{
    public required int multiplier;

    public override string Section => "jewels_section_bonuses";

    public override Sprite Icon => Bonus.icon;

    public override string Title => $"{multiplier:N0}x {GetLocalizedValue(textKey)}";

    public override string Description => Format("jewels_bonus_duration", Utils.ParseTime(Bonus.duration, cronometerMode: false));

    public override string ConfirmationSubtitle => $"{multiplier}x";

    public override string ConfirmationDescription => GetLocalizedValue(textKey);

    public override bool ReplacesRunningBonus => Bonus.IsActive();

    protected abstract PaidEvent Bonus { get; }

    public override void Grant()
    {
        Bonus.Start(multiplier);
        AudioManager.Play("Ad Watched");
        // Comes after the start of the bonus, and the caller has taken the jewels before, so both
        // precede the save.
        SaveManager.instance.SaveGame(isAutomatic: true, createBackup: true);
        OnlineServicesManager.CustomEvent(eventName, ("multiplier", multiplier));
    }
}
