namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment BossFight => new("boss", game => FightVictor(game,
        () => BossMapController.instance.currentBossObject is { enraged: true } boss && boss.launchAt > Time.Now + 0.3));

    private static Moment BossResult => new("boss-result", game =>
    {
        FightVictor(game, () => game.CanClick("Boss Result/Close"));
        game.Seconds(0.5);
    });

    private static void FightVictor(TestGame game, Func<bool> until)
    {
        game.StartRunning(coins: 3e7);
        MapController.instance.ChangeMap(Maps.list.VictorBossFight);
        game.Seconds(1);
        FightingBosses.Play(game, until);
    }
}
