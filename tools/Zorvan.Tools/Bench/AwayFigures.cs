using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What it costs to settle a long absence.</summary>
internal static class AwayFigures
{
    /// <summary>The longest frame of a return after 30 days, at the fastest kill rate that the content allows, all quests open.</summary>
    public static double Offline30Days()
    {
        using var game = TestGame.Running();
        var sheet = PlayerInventory.instance;
        game.Owning([.. sheet.upgrades, .. sheet.ascensionSkills, .. sheet.divinities, .. sheet.permanentCraftableItems]);
        foreach (var stone in sheet.stonesOfTime)
            stone.AddUZP(100);
        MapController.instance.SetupMap();
        game.Seconds(1);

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
