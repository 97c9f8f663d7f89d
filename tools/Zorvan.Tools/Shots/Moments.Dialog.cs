namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>The boss's taunt at half health, typed out and waiting for a press.</summary>
    private static Moment Dialog => new("dialog", game =>
    {
        FightVictor(game, () => DialogManager.instance is { isVisible: true, typing: false });
        game.Seconds(0.1);
    });
}
