/*
 * Stages boss fights up to a chosen instant. Fight starts a run, changes to the boss map and lets
 * FightingBosses.Play fight until a condition holds; FightVictor fixes the map, and the echo
 * moment passes the other one.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>
    /// The launch must lie more than 0.3 ahead: at time 10, a launchAt of 10.2 lets the fight go on
    /// and 10.4 ends it.
    /// </summary>
    private static Moment BossFight => new("boss", game => FightVictor(game,
        () => BossMapController.instance.currentBossObject is { enraged: true } boss && boss.launchAt > Time.Now + 0.3));

    private static Moment BossEcho => new("boss-echo", game => Fight(game, () => Echo,
        () => BossMapController.instance.currentBossObject is { enraged: true } boss && boss.launchAt > Time.Now + 0.3));

    private static Moment BossResult => new("boss-result", game =>
    {
        FightVictor(game, () => game.CanClick("Boss Result/Close"));
        game.Seconds(0.5);
    });

    /// <summary>
    /// Single needs exactly one boss map besides VictorBossFight; a third boss map would make it
    /// throw.
    /// </summary>
    private static BossMap Echo => PlayerInventory.instance.bossMaps.Single(map => map != Maps.list.VictorBossFight);

    private static void FightVictor(TestGame game, Func<bool> until) => Fight(game, () => Maps.list.VictorBossFight, until);

    /// <summary>
    /// The map comes as a function so that it is looked up after StartRunning, not when the
    /// arguments are evaluated.
    /// </summary>
    private static void Fight(TestGame game, Func<BossMap> map, Func<bool> until)
    {
        game.StartRunning(coins: 3e7);
        MapController.instance.ChangeMap(map());
        game.Seconds(1);
        FightingBosses.Play(game, until);
    }
}
