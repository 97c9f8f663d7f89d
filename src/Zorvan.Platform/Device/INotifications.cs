namespace Zorvan.Platform.Device;

/// <summary>A kind of notification, as the device's settings would list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A message for the player outside the window, due at a time on the device's local clock.</summary>
public sealed record Notification(string Channel, string Title, string Text, DateTime LocalTime, Sprite? Icon = null);

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns an id that is never 0. The channel must have been registered.</summary>
    int Schedule(Notification notification);

    /// <summary>Does nothing for an id that is unknown or has already been shown.</summary>
    void Cancel(int id);
}
