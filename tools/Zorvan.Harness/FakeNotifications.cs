/*
 * Records notifications by id; a channel must be registered before Schedule accepts a notification
 * for it, and the id returned is what Cancel takes.
 */
namespace Zorvan.Harness;

/// <summary>Keeps what the game has scheduled, for a test to read.</summary>
public sealed class FakeNotifications : INotifications
{
    private int lastId;

    public Dictionary<string, NotificationChannel> Channels { get; } = [];

    public Dictionary<int, Notification> Scheduled { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public int Schedule(Notification notification)
    {
        if (!Channels.ContainsKey(notification.Channel))
            throw new InvalidOperationException($"The channel \"{notification.Channel}\" was never registered.");
        // Ids count up from 1 and are not reused, so a cancelled id cannot hit a later
        // notification.
        Scheduled[++lastId] = notification;
        return lastId;
    }

    public void Cancel(int id) => Scheduled.Remove(id);
}
