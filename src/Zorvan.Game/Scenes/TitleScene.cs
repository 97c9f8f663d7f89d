namespace Zorvan.Scenes;

/// <summary>The first scene: the opening, the title and the way into the game.</summary>
public static class TitleScene
{
    public static SceneDefinition Definition { get; } = new("Title", Entities);

    private static IEnumerable<Entity> Entities() =>
    [
        new("Backgrounds", new BackgroundManager()),
        new("Ambience", new ParticlesManager()),
        TitleBackdrop.Create(out var backdrop, withHero: true),
        Fader.Create(out var fader),
        SplashScreen.Create(backdrop, fader),
    ];
}
