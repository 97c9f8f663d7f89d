using Zorvan.Platform.Device;

namespace Zorvan.Desktop;

/// <summary>Holds notifications until they are due, on a timer of its own, since a minimised game runs no frames.</summary>
internal sealed class DesktopNotifications : INotifications, IDisposable
{
    /// <summary>One long wait would not count the time that the machine sleeps.</summary>
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(2);

    private readonly Dictionary<int, Notification> waiting = [];
    private readonly IDevice device;
    private readonly Action<Notification> show;
    private readonly Timer timer;

    public DesktopNotifications(IDevice device, Action<Notification> show) =>
        (this.device, this.show, timer) = (device, show, new(_ => ShowDue()));

    /// <summary>Desktops sort notifications by application only, so there is nothing to register.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public int Schedule(Notification notification)
    {
        lock (waiting)
        {
            // The game keeps ids between runs. Were they counted from 1, cancelling a stale one would hit a new notification.
            int id;
            do
                id = Random.Shared.Next(1, int.MaxValue);
            while (!waiting.TryAdd(id, notification));
            timer.Change(CheckInterval, CheckInterval);
            return id;
        }
    }

    public void Cancel(int id)
    {
        lock (waiting)
            waiting.Remove(id);
    }

    public void ShowDue()
    {
        var now = TimeZoneInfo.ConvertTimeFromUtc(device.UtcNow, device.TimeZone);
        lock (waiting)
        {
            foreach (var (id, notification) in waiting)
            {
                if (notification.LocalTime <= now && waiting.Remove(id))
                    show(notification);
            }
        }
    }

    public void Dispose() => timer.Dispose();
}
