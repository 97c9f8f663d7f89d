/*
 * Checks the desktop services one at a time: the log file, the disk folder, the frame clock, the
 * web service and the notifications. The tests share nothing; each makes its own scratch folder,
 * socket or fake device. Time is never waited for: the clock is given as numbers, or moved by hand
 * on the fake device.
 */
using System.Net;
using System.Net.Sockets;

namespace Zorvan.Desktop.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void The_log_stays_bounded_and_keeps_the_newest_lines()
    {
        using var folder = new ScratchFolder();
        using (var log = new LogFile(folder.Path, maxBytes: 1000))
        {
            // From i = 300 on the message stays the same, so "failure 300" is written 200 times in
            // a row. The checks below want it in the files just once, and last.
            for (var i = 0; i < 500; i++)
                log.Write(LogLevel.Error, $"failure {Math.Min(i, 300)}");
        }
        var files = new DirectoryInfo(folder.Path).GetFiles();
        // The limit of 1000 isn't for the folder as a whole: all files together may take up to
        // twice that.
        Assert.InRange(files.Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("failure 300\n", File.ReadAllText(folder.PathOf("log.txt")));
        Assert.Single(files.SelectMany(file => File.ReadAllLines(file.FullName)), line => line.EndsWith("failure 300"));
    }

    [Fact]
    public void The_disk_folder_replaces_files_and_reports_refusals_as_IO_failures()
    {
        using var folder = new ScratchFolder();
        var files = new DiskFolder(folder.Path);
        files.Write("save", [1]);
        files.Write("new", [2, 2, 2]);
        // Shorter than the write before it, so leftover bytes would show in the read after the
        // move.
        files.Write("new", [3]);
        files.Move("new", "save");
        Assert.Equal([3], files.Read("save"));
        Assert.False(files.Exists("new"));

        Directory.CreateDirectory(folder.PathOf("taken"));
        // A folder stands where the file should go. .NET reports that as
        // UnauthorizedAccessException, which is no IOException, so DiskFolder has to translate it
        // for callers that catch only the latter.
        Assert.ThrowsAny<IOException>(() => files.Write("taken", [1]));
        Assert.ThrowsAny<IOException>(() => files.Read("taken"));
    }

    /// <summary>
    /// The steady time counts unless the wall clock is far ahead: 0.017 against 0.016 is ignored,
    /// an hour is taken as sleep, and an hour backwards is ignored.
    /// </summary>
    [Theory]
    [InlineData(0.016, 0.017, 0.016)]
    [InlineData(0.016, 3600, 3600)]
    [InlineData(0.016, -3600, 0.016)]
    public void A_frame_includes_the_machines_sleep_but_not_a_clock_set_back(double steady, double wall, double elapsed) =>
        Assert.Equal(elapsed, FrameClock.Elapsed(steady, wall));

    [Fact]
    public async Task A_request_goes_below_the_servers_address_and_a_redirect_is_not_followed()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Not awaited, since this test plays the server and must answer first. The address ends
        // with a slash and the path starts with one, yet the request has to carry a single slash
        // between them.
        var answer = new HttpWebService($"http://{server.LocalEndpoint}/game/").Get("/date", default);
        using var client = await server.AcceptTcpClientAsync();
        Assert.Equal("GET /game/date HTTP/1.1", await new StreamReader(client.GetStream()).ReadLineAsync());
        await client.GetStream().WriteAsync("HTTP/1.1 302 Found\r\nLocation: /away\r\nContent-Length: 2\r\n\r\nno"u8.ToArray());
        Assert.Equal(new(HttpStatusCode.Found, "no"), await answer);
    }

    [Fact]
    public void A_notification_is_shown_once_at_its_local_time_unless_cancelled()
    {
        var device = new FakeDevice { TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null) };
        var shown = new List<string>();
        using var notifications = new DesktopNotifications(device, notification => shown.Add(notification.Title));
        // Read as local time at UTC+2, three hours ahead of the UTC clock is only one hour away.
        // So nothing is due after 59 minutes, and the notification is due after 60.
        var due = device.UtcNow.AddHours(3);
        notifications.Schedule(new("minions", "kept", "", due));
        notifications.Cancel(notifications.Schedule(new("minions", "cancelled", "", due)));
        notifications.Cancel(0);

        device.UtcNow += TimeSpan.FromMinutes(59);
        notifications.ShowDue();
        Assert.Empty(shown);
        device.UtcNow += TimeSpan.FromMinutes(1);
        notifications.ShowDue();
        // A second call at the same moment must not show it again.
        notifications.ShowDue();
        Assert.Equal(["kept"], shown);
    }
}
