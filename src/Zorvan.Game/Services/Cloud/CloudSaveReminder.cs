using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Services;

/// <summary>Asks a player of some days who has no account to make one, so that the save is copied to the cloud; every two days at most.</summary>
public sealed class CloudSaveReminder : Component
{
    /// <summary>A save key: the trusted time, in Unix seconds, at which the player last put the reminder off.</summary>
    public const string DateKey = "Cloud Save Reminder Date";

    private const double DelaySeconds = 1;
    private const double DaysBeforeFirst = 5;
    private const double DaysBetween = 2;

    /// <summary>Whether the reminder is due now; without a backend nobody is signed in, and the form says that there is no server.</summary>
    private static bool IsDue =>
        !Authentication.SignedIn
        && PlayerInventory.instance.daysPassedSinceStarted > DaysBeforeFirst
        && (TimeManager.lastWorkingTime - Utils.ParseDouble(SaveManager.GetString(DateKey))) / 86_400 >= DaysBetween;

    protected override void OnStart() => After(DelaySeconds, () =>
    {
        if (IsDue)
            Show();
    });

    private static void Show() => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_generic_warning"),
        sprite = Art.Get("icons/cloud"),
        subtitle = GetLocalizedValue("popup_cloud_save_reminder_subtitle"),
        description = GetLocalizedValue("popup_cloud_save_reminder_description"),
        centeredDescription = true,
        cancelActionText = GetLocalizedValue("cloud_save_later"),
        cancelAction = () => SaveManager.SetString(DateKey, Utils.ToSaveText(TimeManager.lastWorkingTime)),
    }.ConfirmWith("cloud_save_register_new_user", PopupOptions.instance.ChangeAccount));
}
