namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Dialog => new("dialog", game =>
    {
        game.StartRunning().Seconds(0.6);
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_victor_9_1", NPCs.list.Victor.localizedName)
        {
            options = [new("popup_generic_yes"), new("popup_generic_later")],
        });
        game.Until(() => !DialogManager.instance.typing);
    });
}
