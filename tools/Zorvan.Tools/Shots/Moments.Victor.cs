namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>Victor slips behind his shelves, watched from the mill through the binoculars.</summary>
    private static Moment Binoculars => new("binoculars", game =>
    {
        game.StartRunning().Owning(Upgrades.list.Binoculars);
        NPCs.list.Victor.SetDialog(6);
        EnterPlace(game, "InsideMill", -5);
        StationaryMapManager.instance.Thing("MillWindow")!.Get<MillWindow>().ActionWhenTriggered();
        ReadUntil(game, () => Shelves.instance is { toggleTriggered: true });
        game.Seconds(1.5);
    });

    /// <summary>At the speaking stone, halfway through Victor's change: the soul goes into him.</summary>
    private static Moment StoneScene => new("stone-scene", game =>
    {
        game.StartRunning();
        NPCs.list.Victor.SetDialog(8);
        EnterPlace(game, "Underground", 18.5);
        StoneComm.instance!.ActionWhenTriggered();
        var victor = StationaryMapManager.instance.Thing("Victor")!.Get<Victor>();
        ReadUntil(game, () => victor.animator!.IsIn(Victor.TransformPose));
        game.Seconds(3.5);
    });

    /// <summary>Plays on, reading each page once it is typed and giving the first answer to a question.</summary>
    private static void ReadUntil(TestGame game, Func<bool> until)
    {
        var dialog = DialogManager.instance;
        for (var i = 0; i < 2000 && !until(); i++)
        {
            if (dialog.isVisible && !dialog.typing && dialog.waitingForOptionSelection)
                game.Click("Answers/Answer");
            else if (dialog.isVisible && !dialog.typing && !dialog.cantShowNextDialog)
                game.Press(Key.Space);
            for (var frame = 0; frame < 15 && !until(); frame++)
                game.Frames();
        }
    }
}
