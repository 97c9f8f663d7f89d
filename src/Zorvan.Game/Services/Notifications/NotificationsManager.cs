using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Services;

/// <summary>Tells the player on the desktop when a minion is back.</summary>
public sealed class NotificationsManager : Singleton<NotificationsManager>
{
    /// <summary>Long enough for a player who is watching to have claimed the task, and so cancelled the message.</summary>
    private const double GraceSeconds = 60;

    private readonly NotificationChannel channel = new("minions", "Minions Channel", "Minions notifications");

    public static void CancelMinionNotification(Minion minion) => App.Notifications.Cancel(Prefs.GetInt(KeyOf(minion)));

    public void RegisterMinionNotification(Minion minion)
    {
        if (!minion.notify)
            return;
        var due = TimeManager.GetCurrentDateTime().AddSeconds(minion.CalculateBaseTaskTime() - minion.currentTaskTime + GraceSeconds);
        Prefs.SetInt(KeyOf(minion), App.Notifications.Schedule(new(
            channel.Id,
            Format("minions_notification_title", minion.localizedName),
            GetLocalizedValue("minions_notification_description"),
            due,
            Art.Get($"{minion.overrideController}_idle_0"))));
    }

    /// <summary>After the tasks have moved on by a time away: a task that ended meanwhile has nothing left to announce.</summary>
    public void RefreshMinionNotifications()
    {
        foreach (var minion in PlayerInventory.instance.minions)
            RefreshMinionNotification(minion);
    }

    public void RefreshMinionNotification(Minion minion)
    {
        CancelMinionNotification(minion);
        if (minion.IsDoingQuest())
            RegisterMinionNotification(minion);
    }

    protected override void OnCreate() => App.Notifications.RegisterChannel(channel);

    private static string KeyOf(Minion minion) => minion.name + "_notif";
}
