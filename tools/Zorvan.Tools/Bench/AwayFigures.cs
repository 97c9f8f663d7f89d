using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What it costs to settle a long absence.</summary>
internal static class AwayFigures
{
    /// <summary>The longest frame of a return after 30 days, on a late-game save that owns everything.</summary>
    public static double Offline30Days()
    {
        using var game = LateGame.Open();
        var sheet = PlayerInventory.instance;

        game.Engine.SetPaused(true);
        game.Device.UtcNow += TimeSpan.FromDays(30);
        game.Engine.SetPaused(false);
        var longest = 0.0;
        while (!sheet.idleRewardsGiven)
        {
            var started = Stopwatch.GetTimestamp();
            game.Frames();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return sheet.enemiesSlayedWhileIdle > 0 ? longest : throw new InvalidOperationException("The absence was settled without a kill.");
    }
}
