namespace Zorvan.Game.Tests;

/// <summary>Watches a scene as a player who reads along: each page is turned once it is written out, and a question gets its
/// first answer.</summary>
internal static class SceneWatching
{
    /// <summary>Long enough for the longest scene of the story.</summary>
    public const double AnyScene = 500;

    /// <summary>Plays until the condition holds; <paramref name="look"/> is asked about every quarter of a second on the way.</summary>
    public static void Watch(TestGame game, Func<bool> until, double withinSeconds, Action? look = null)
    {
        var dialog = DialogManager.instance;
        for (var played = 0.0; !until(); played += 0.25)
        {
            if (played > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of the scene.");
            if (dialog.isVisible && !dialog.typing && dialog.waitingForOptionSelection)
                game.Click("Answers/Answer");
            else if (dialog.isVisible && !dialog.typing && !dialog.cantShowNextDialog)
                game.Press(Key.Space);
            for (var i = 0; i < 15 && !until(); i++)
                game.Frames();
            look?.Invoke();
        }
    }
}
