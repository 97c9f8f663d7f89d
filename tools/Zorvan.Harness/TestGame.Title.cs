namespace Zorvan.Harness;

public sealed partial class TestGame
{
    /// <summary>A first start, played up to the title's play button.</summary>
    public static TestGame AtTitle(Func<Host, Host>? adjust = null) => new TestGame(adjust).OpenTitle();

    /// <summary>Confirms the language if the game asks for one, and stops as the title starts to open.</summary>
    public TestGame PassLanguage()
    {
        Until(() => SceneLoader.ActiveIndex >= 0);
        if (SceneLoader.ActiveIndex == GameScenes.Language)
        {
            Until(() => CanClick("Confirm"));
            Click("Confirm");
            Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        }
        return this;
    }

    /// <summary>From a start or a restart to the title's play button.</summary>
    public TestGame OpenTitle()
    {
        PassLanguage();
        if (!CanClick("Menu/Play"))
            Press(Key.Other);
        Until(() => CanClick("Menu/Play"));
        return this;
    }

    /// <summary>From a start, a restart or the title into the game scene, which has been created but has had no frame.</summary>
    public TestGame Play()
    {
        OpenTitle().Click("Menu/Play");
        Until(() => SceneLoader.ActiveIndex == GameScenes.Game);
        return this;
    }
}
