namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>A player of some days without an account, a moment after the game opens.</summary>
    private static Moment CloudReminder => new(
        "cloud-reminder",
        game =>
        {
            Prefs.SetInt(LoginForm.CloudSaveLater, 1);
            var now = TimeManager.GetUnixTimeStampFromDate(game.Device.UtcNow);
            game.StartRunning(coins: 2e6, save: () =>
            {
                SaveManager.SetDouble("Started Date", now - (9 * 86_400));
                SaveManager.SetDouble("Last Played Date", now);
            });
            game.Seconds(1.6);
        },
        host => host with { Online = new MemoryServer().NewDevice() });
}
