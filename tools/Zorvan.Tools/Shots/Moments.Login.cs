/*
 * Stages the account form in its different states. OnAServer changes the host so that the game
 * talks to an in-memory server that already knows one account, and OpenLogin brings up the form,
 * which the scripts fill by typing and tabbing. The form opens for registering, so the login
 * scripts click Switch Mode first.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    /// <summary>
    /// The account on the server is created with this address, so what the scripts type matches it.
    /// </summary>
    private const string Mail = "mira@example.com";

    private static Moment Register => new(
        "register",
        game =>
        {
            OpenLogin(game);
            game.Type(Mail).Press(Key.Tab);
            game.Type("lantern42").Press(Key.Tab);
            // The repeated password stops after four letters, so it does not yet match the field
            // above.
            game.Type("lant");
        },
        OnAServer);

    private static Moment Login => new(
        "login",
        game =>
        {
            OpenLogin(game);
            game.Click("Switch Mode").Type(Mail).Press(Key.Tab);
            game.Type("lantern");
        },
        OnAServer);

    private static Moment LoginError => new(
        "login-error",
        game =>
        {
            OpenLogin(game);
            game.Click("Switch Mode").Type(Mail).Press(Key.Tab);
            // One letter differs from the password the server knows, so the login is refused.
            game.Type("lanterm42").Press(Key.Enter);
            game.Frames(2);
        },
        OnAServer);

    private static Moment LongAddress => new(
        "long-address",
        game =>
        {
            OpenLogin(game);
            game.Type("mira.of.the.northern.lanterns.and.the.long.roads.home@a-village-far-away.example");
        },
        OnAServer);

    private static Moment Reauthenticate => new(
        "reauthenticate",
        game =>
        {
            game.PassLanguage();
            game.Until(() => Authentication.Exists);
            // The callbacks do nothing because the wait below watches SignedIn; a refused login
            // would show as that wait not being met.
            Authentication.instance.Login(Mail, "lantern42", () => { }, _ => { });
            game.Until(() => Authentication.SignedIn);
            // The form is loaded while the player is signed in, which is what sets this moment
            // apart from those that use OpenLogin.
            SceneLoader.Load(GameScenes.Login);
            game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
            game.Seconds(0.6).Type("lant");
        },
        OnAServer);

    private static Moment ForgottenPassword => new(
        "forgotten-password",
        game =>
        {
            OpenLogin(game);
            // The address is filled in before the forgotten password page opens, and Send is
            // clicked there without typing it again.
            game.Click("Switch Mode").Type(Mail);
            game.Click("Forgotten Password").Click("Send").Frames(2);
        },
        OnAServer);

    /// <summary>A server that knows the player's account, on which this device is signed in as nobody.</summary>
    private static Host OnAServer(Host host)
    {
        var server = new MemoryServer();
        var other = server.NewDevice();
        // Wait blocks until the account exists. It is created from another device, which signs out
        // again, so the device handed to the game starts without a user.
        other.CreateUser(Mail, "lantern42", CancellationToken.None).Wait();
        other.SignOut();
        return host with { Online = server.NewDevice() };
    }

    /// <summary>Opens the form as the settings' register button does, and waits until the screen has cleared.</summary>
    private static void OpenLogin(TestGame game)
    {
        game.PassLanguage();
        // Authentication has to exist before the form's scene loads, and loading is finished once
        // the active scene is the login one.
        game.Until(() => Authentication.Exists);
        SceneLoader.Load(GameScenes.Login);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Seconds(0.6);
    }
}
