/*
 * Stages the bonus maps at chosen instants. EnterBonusStage starts a run and changes to the map
 * with the given key, and PlayBonusStage builds on it by sliding in, adding an autoplayer and
 * waiting for a condition. The conditions read BonusMapController's section and sphere count, so
 * they decide the instant a script stops at.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment BonusStart => new("bonus-start", game => EnterBonusStage(game));

    private static Moment BonusStageRun => new("bonus-stage", game => PlayBonusStage(game, () => BonusMapController.instance.bonusSpheresPickedUp >= 9));

    /// <summary>The other bonus maps, each in its second section, where its ledges and walls come in.</summary>
    private static IEnumerable<Moment> BonusLands =>
        ((string[])["BonusStage2", "BonusStage3", "Lilypond"]).Select((key, index) => new Moment($"bonus-stage-{index + 2}", game =>
            PlayBonusStage(game, () => GameState.current == GameStates.BonusMode && BonusMapController.instance is { currentSectionIndex: 1, bonusSpheresPickedUp: >= 6 }, key)));

    private static Moment BonusReward => new("bonus-reward", game =>
    {
        PlayBonusStage(game, () => BonusMapController.instance is { currentSectionIndex: 2, waitForRewardZone: false });
        game.Seconds(2);
    });

    private static void EnterBonusStage(TestGame game, string key = "BonusStage")
    {
        game.StartRunning(coins: 3e7);
        // Single throws unless exactly one map has this key, so a misspelt key fails here.
        MapController.instance.ChangeMap(MapController.instance.maps.Single(map => map.Key == key));
        game.Seconds(5);
    }

    private static void PlayBonusStage(TestGame game, Func<bool> until, string key = "BonusStage")
    {
        EnterBonusStage(game, key);
        StartingStages.Slide(game);
        // The autoplayer joins after the slide and plays on until the condition holds, with a
        // limit of 120 seconds.
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(until, withinSeconds: 120);
    }
}
