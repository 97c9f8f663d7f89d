namespace Zorvan.Services;

/// <summary>Reports now and then how many of the achievements that mark progress the player has unlocked.</summary>
public sealed class ProgressionScoreAnalytics : Component
{
    private const double FirstSeconds = 60, EverySeconds = 120;

    public static int Score() => PlayerInventory.instance.achievements.Count(achievement => achievement is { unlocked: true, grantsProgressionPoint: true });

    public void Execute()
    {
        var score = Score();
        OnlineServicesManager.CustomEvent("progression_score", ("progressionScore", score));
        AttributionManager.instance.SendProgressionScore(score);
    }

    protected override void OnCreate() => Every(EverySeconds, Execute, firstDelay: FirstSeconds);
}
