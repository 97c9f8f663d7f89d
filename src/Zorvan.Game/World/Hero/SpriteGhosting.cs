/*
 * Drops a tinted copy of the hero at a fixed interval while he is fast enough for the current
 * mode, drawing on a fixed set of ghosts made at creation.
 */
namespace Zorvan.World;

/// <summary>Leaves fading copies of a fast hero behind him.</summary>
public sealed class SpriteGhosting : Component
{
    private const int MaxGhosts = 8;
    private const double GhostsInterval = 0.06;

    /// <summary>
    /// Oldest first: eight ghosts at 0.06 s apart come round after 0.48 s, by when a fade of 0.25 s
    /// is over.
    /// </summary>
    private readonly Queue<PlayerGhost> allGhosts = new();

    private static PlayerMovement Hero => PlayerMovement.instance;

    private static bool ghostingToggle => !PlayerBehaviour.instance.invinsible && GameState.current switch
    {
        GameStates.FreeRoam or GameStates.Cutscene => Hero.isMoving && Upgrades.list.GripBoots.bought,
        GameStates.RageMode => Hero.Pace > 1,
        _ => Hero.Pace > 1 && Upgrades.list.MegaBoost.bought,
    };

    protected override void OnCreate()
    {
        for (var i = 0; i < MaxGhosts; i++)
        {
            var ghost = new PlayerGhost();
            Entity.AddChild(new Entity("Ghost", ghost.spriteRenderer, ghost).Inactive());
            allGhosts.Enqueue(ghost);
        }
        Every(GhostsInterval, ShowGhost);
    }

    private void ShowGhost()
    {
        if (!ghostingToggle)
            return;
        var ghost = allGhosts.Dequeue();
        ghost.Copy(Hero.playerSprite, GameState.current == GameStates.RageMode ? RageModeManager.instance.trailColor : Theme.Soul);
        // Put back at once, still visible, so the queue never runs empty.
        allGhosts.Enqueue(ghost);
    }
}
