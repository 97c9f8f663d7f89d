namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment FirstSteps => new("first-steps", game => game.OpenTitle().Play().Seconds(2));

    private static Moment QuitPopup => new("popup", game =>
    {
        game.OpenTitle().Play().Seconds(2);
        game.Press(Key.Escape);
        game.Seconds(0.5);
    });
}
