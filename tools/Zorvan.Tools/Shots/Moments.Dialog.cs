namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Dialog => new("dialog", game =>
    {
        game.StartRunning().Seconds(0.6);
        DialogManager.instance.ShowDialog(new DialogMessage("item_giant_dragon_egg_description", NPCs.list.Emily.localizedName)
        {
            options = [new("popup_generic_yes"), new("popup_generic_later")],
        });
        game.Until(() => !DialogManager.instance.typing);
    });
}
