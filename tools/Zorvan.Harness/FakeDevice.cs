/*
 * Holds what the game asks of its machine and window as plain values that a test sets, and records
 * opened links without following them. Only ViewSize can change as a side effect, when Shape is
 * set.
 */
namespace Zorvan.Harness;

/// <summary>A machine and its window, with every fact settable and a clock that only moves when told to.</summary>
public sealed class FakeDevice : IDevice, IWindow
{
    public static readonly Vec2 Landscape = new(1280, 720);
    public static readonly Vec2 Portrait = new(720, 1280);

    public string LanguageTag { get; set; } = "en-GB";
    public string Region { get; set; } = "GB";
    public double BatteryLevel { get; set; } = -1;
    public DateTime UtcNow { get; set; } = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public string Clipboard { get; set; } = "";
    public List<string> OpenedLinks { get; } = [];

    public Vec2 ViewSize { get; set; } = Landscape;
    public Insets Bars { get; set; }
    public bool FullScreen { get; set; }
    public int TargetFrameRate { get; set; } = 60;

    public WindowShape Shape
    {
        get;
        set
        {
            field = value;
            // Turns the view only when its orientation disagrees: Wide makes 720x1280 into
            // 1280x720 but leaves 1920x1080 alone. A square view counts as not wide.
            if (value != WindowShape.Free && ViewSize.X > ViewSize.Y != (value == WindowShape.Wide))
                ViewSize = value == WindowShape.Wide ? Landscape : Portrait;
        }
    }

    public void OpenLink(string address) => OpenedLinks.Add(address);
}
