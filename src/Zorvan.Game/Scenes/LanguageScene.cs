/*
 * Sets the language selector before the title's backdrop, without the hero; the fader is made
 * before the selector, which takes it as an argument.
 */
namespace Zorvan.Scenes;

/// <summary>The choice of language, in front of the title's scenery.</summary>
public static class LanguageScene
{
    public static SceneDefinition Definition { get; } = new("Language", Entities);

    private static IEnumerable<Entity> Entities() =>
    [
        AudioManager.Create(),
        new("Backgrounds", new BackgroundManager()),
        new("Ambience", new ParticlesManager()),
        TitleBackdrop.Create(out _, withHero: false),
        Fader.Create(out var fader, fadesOutAtStart: true),
        LanguageSelector.Create(fader),
    ];
}
