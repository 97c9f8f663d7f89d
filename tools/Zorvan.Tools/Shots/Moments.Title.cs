/*
 * Stages the language choice, the title in its variants, and the popups that stop a player on
 * pressing Play. PoseOnTheTitle is the shared ending of the title moments: it opens the title and
 * waits for the hero to attack. The popup moments set up their trouble before Play, one through a
 * web service that cannot be reached and one through the device's clock.
 */
using System.Net;

namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Language => new("language", game => game.Seconds(1.5));

    private static Moment Title => new("title", PoseOnTheTitle);

    private static Moment TitleSpecial => new("title-special", game =>
    {
        game.PassLanguage().Frames();
        // Each round opens the title and goes back through the language screen, until the speakers
        // have played the special intro.
        while (!game.Speakers.Heard("music/title_cover_intro"))
        {
            game.OpenTitle().Click("Menu/Language");
            game.Until(() => SceneLoader.ActiveIndex == GameScenes.Language);
            game.PassLanguage().Frames();
        }
        PoseOnTheTitle(game);
    });

    /// <summary>The first title after the creature in the forest has been seen.</summary>
    private static Moment TitleGlitched => new("title-glitched", game =>
    {
        game.OpenTitle();
        // The flag is set before the relaunch, so that the next start finds it.
        Prefs.SetInt(CorruptionManager.Key, 1);
        game.Relaunch();

        // It does not listen at first.
        game.PassLanguage().Seconds(9);
        PoseOnTheTitle(game);
    });

    private static Moment CantConnect => new(
        "cant-connect",
        game =>
        {
            // Saves first, so that Play is pressed with a save in place.
            FileBasedPrefs.ManualySave(createBackup: false);
            game.OpenTitle().Click("Menu/Play");
            game.Until(() => game.CanClick("Retry"));
            game.Seconds(1);
        },
        host => host with { Web = new UnreachableWebService(HttpStatusCode.ServiceUnavailable) });

    /// <summary>A first start on a machine whose clock has lost its date.</summary>
    private static Moment ClockWrong => new("clock-wrong", game =>
    {
        game.Device.UtcNow = new DateTime(1960, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        game.OpenTitle().Click("Menu/Play");
        game.Until(() => game.CanClick("Play Offline"));
        game.Seconds(1);
    });

    private static void PoseOnTheTitle(TestGame game)
    {
        game.OpenTitle();
        // The hero is looked up in the active scene, so the title has to be open by now.
        var hero = Scene.Active.FindBelow<TitleHero>()!.Entity.Get<Animator>();
        game.Until(() => hero.IsIn("Attack"));
        game.Frames(2);
    }
}
