namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment BonusStart => new("bonus-start", game => EnterBonusStage(game));

    private static Moment BonusStageRun => new("bonus-stage", game => PlayBonusStage(game, () => BonusMapController.instance.bonusSpheresPickedUp >= 9));

    private static Moment BonusReward => new("bonus-reward", game =>
    {
        PlayBonusStage(game, () => BonusMapController.instance is { currentSectionIndex: 2, waitForRewardZone: false });
        game.Seconds(2);
    });

    private static void EnterBonusStage(TestGame game)
    {
        game.StartRunning(coins: 3e7);
        MapController.instance.ChangeMap(Maps.list.BonusStage);
        game.Seconds(5);
    }

    private static void PlayBonusStage(TestGame game, Func<bool> until)
    {
        EnterBonusStage(game);
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(until, withinSeconds: 120);
    }
}
