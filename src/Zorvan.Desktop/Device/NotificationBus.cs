using System.Runtime.InteropServices;
using Tmds.DBus.Protocol;
using Zorvan.Platform;
using Notification = Zorvan.Platform.Device.Notification;

namespace Zorvan.Desktop;

/// <summary>Shows notifications through the freedesktop service on the session bus; where there is none, nothing is shown.</summary>
internal static class NotificationBus
{
    private const string Service = "org.freedesktop.Notifications";
    private const int DesktopsOwnTimeout = -1;

    public static void Show(Notification notification)
    {
        if (OperatingSystem.IsLinux())
            Task.Run(() => Send(DBusAddress.Session, notification));
    }

    /// <summary>Notifications are minutes apart, so each makes its own connection and none can go stale.</summary>
    public static async Task Send(string? address, Notification notification)
    {
        if (address is null)
            return;
        try
        {
            using var bus = new DBusConnection(address);
            await bus.ConnectAsync();
            await bus.CallMethodAsync(NotifyCall(bus, notification));
        }
        catch (Exception exception)
        {
            Log.Info($"A notification was not shown: {exception.Message}");
        }
    }

    private static MessageBuffer NotifyCall(DBusConnection bus, Notification notification)
    {
        var icon = notification.Icon is { } sprite ? Icon.Of(sprite) : Icon.OfGame();
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, "/org/freedesktop/Notifications", Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Zorvan");
        writer.WriteUInt32(0); // Replaces no earlier notification.
        writer.WriteString(""); // The icon goes as pixels, not by name.
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text.Replace("&", "&amp;").Replace("<", "&lt;"));
        writer.WriteArray(Array.Empty<string>()); // No buttons.

        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("image-data");
        writer.WriteSignature("(iiibiiay)");
        writer.WriteStructureStart();
        writer.WriteInt32(icon.Side);
        writer.WriteInt32(icon.Side);
        writer.WriteInt32(icon.Side * sizeof(uint));
        writer.WriteBool(true); // With alpha, in 8 bits for each of 4 channels.
        writer.WriteInt32(8);
        writer.WriteInt32(4);
        writer.WriteArray(MemoryMarshal.AsBytes(icon.Pixels.AsSpan()).ToArray());
        writer.WriteDictionaryEnd(hints);

        writer.WriteInt32(DesktopsOwnTimeout);
        return writer.CreateMessage();
    }
}
