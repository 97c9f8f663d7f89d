namespace Zorvan.Tools;

/// <summary>Boosts at the boss, and closes the result screen. The dodging is left to the reflexes.</summary>
internal sealed class FightingBosses() : Habit(everySeconds: 0.25)
{
    protected override bool IsTheMoment => MapController.instance.selectedMap is BossMap;

    public static void Act(TestGame game)
    {
        if (game.CanClick("Boss Result/Close"))
            game.Click("Boss Result/Close");
        else if (DialogManager.instance.isVisible)
            game.Press(Key.Space);
        else if (Boost.instance.currentCd <= 0 && !BossMapController.instance.bossRetreat && game.CanClick("Boost Button"))
            game.Click("Boost Button");
    }

    /// <summary>Plays a fight whose start popup is showing.</summary>
    public static void Play(TestGame game, Func<bool> until)
    {
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        for (var turn = 0; turn < 1000 && !until(); turn++)
        {
            Act(game);
            game.Seconds(0.25);
        }
    }

    protected override void Attend(Autoplayer player) => Act(player.Game);
}
