/*
 * Assembles the title screen over its backdrop, this time with the hero.
 */
namespace Zorvan.Scenes;

/// <summary>The first scene: the opening, the title and the way into the game.</summary>
public static class TitleScene
{
    public static SceneDefinition Definition { get; } = new("Title", Entities);

    private static IEnumerable<Entity> Entities()
    {
        // These three are made ahead of the list because they depend on each other: the splash
        // screen takes the backdrop and fader, and CorruptionManager takes the splash screen.
        var scenery = TitleBackdrop.Create(out var backdrop, withHero: true);
        var cover = Fader.Create(out var fader);
        var title = SplashScreen.Create(backdrop, fader);
        return
        [
            AudioManager.Create(),
            new("Backgrounds", new BackgroundManager()),
            new("Ambience", new ParticlesManager()),
            scenery,
            cover,
            title,
            CorruptionManager.Create(title.Get<SplashScreen>()),
        ];
    }
}
