/*
 * Stages two scenes of the hero in action: a battle fought with key presses, and a rage run into a
 * crowd of placed enemies. A short last wait picks the instant in both.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Battle => new("battle", game =>
    {
        game.StartRunning();
        game.Seconds(3);
        game.Battling("Troll", health: 60);
        // Six presses 0.3 seconds apart and the wait after them make 2.1 seconds of battle.
        for (var tap = 0; tap < 6; tap++)
        {
            game.Seconds(0.3);
            game.Press(Key.Space);
        }
        game.Seconds(0.3);
    });

    private static Moment Rage => new("rage", game =>
    {
        game.StartRunning();
        game.Owning(AscensionSkills.list.RageMode, Upgrades.list.WarmingUp);
        RageModeManager.instance.Activate();
        game.Seconds(3);
        for (var i = 0; i < 4; i++)
        {
            // Goblins stand 14, 17.5, 21 and 24.5 ahead, with a bat 2 behind each and 3 up.
            TestGame.PlaceEnemy("Goblin", ahead: 14 + 3.5 * i);
            TestGame.PlaceEnemy("Bat", ahead: 16 + 3.5 * i, height: 3);
        }
        game.Seconds(0.45);
    });
}
