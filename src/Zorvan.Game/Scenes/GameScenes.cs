/*
 * Ties the scene indices to their definitions; a new scene needs both a constant and an entry in
 * All, since indexing with a missing number throws.
 */
namespace Zorvan.Scenes;

/// <summary>The scenes by their index.</summary>
public static class GameScenes
{
    public const int Title = 0;
    public const int Game = 1;
    public const int Login = 2;
    public const int Language = 3;

    public static IReadOnlyDictionary<int, SceneDefinition> All { get; } = new Dictionary<int, SceneDefinition>
    {
        [Title] = TitleScene.Definition,
        [Game] = GameScene.Definition,
        [Login] = LoginScene.Definition,
        [Language] = LanguageScene.Definition,
    };
}
