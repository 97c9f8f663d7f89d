namespace Zorvan.Progression;

// Dresses and lights the hero.
public sealed partial class PlayerSkinManager
{
    public required Animator animator;
    public required SpriteRenderer spriteRenderer;
    public required Particles goldParticles;

    public void RefreshSkin()
    {
        LoadSkin();
        animator.Variant = skin.overrideController;
    }

    protected override void OnFrame()
    {
        if (GameState.current == GameStates.Cutscene)
            goldParticles.Stop();
    }
}
