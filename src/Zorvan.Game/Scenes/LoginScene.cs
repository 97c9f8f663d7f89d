/*
 * Sets the login form before the title's backdrop, without the hero; the fader is made before the
 * form, which takes it as an argument.
 */
namespace Zorvan.Scenes;

/// <summary>The account form, in front of the title's scenery.</summary>
public static class LoginScene
{
    public static SceneDefinition Definition { get; } = new("Login", Entities);

    private static IEnumerable<Entity> Entities() =>
    [
        AudioManager.Create(),
        new("Backgrounds", new BackgroundManager()),
        new("Ambience", new ParticlesManager()),
        TitleBackdrop.Create(out _, withHero: false),
        Fader.Create(out var fader, fadesOutAtStart: true),
        LoginForm.Create(fader),
    ];
}
