namespace Zorvan.Progression;

// Dresses and lights the hero.
public sealed partial class PlayerSkinManager
{
    /// <summary>The share of his own colours that he keeps under any map's light.</summary>
    private const double SelfIllumination = 0.75;

    public required Animator animator;
    public required SpriteRenderer spriteRenderer;
    public required Particles goldParticles;

    public void RefreshSkin()
    {
        LoadSkin();
        animator.Variant = skin.overrideController;
        SetPlayerLight();
    }

    public void SetPlayerLight() => spriteRenderer.Color = Color.Lerp(GetPlayerLightColor(), Color.White, SelfIllumination);

    public Color GetPlayerLightColor() => skin.disableMapLighting ? Color.White : MapController.instance.selectedMap.tilesColor;

    protected override void OnCreate() => PlayerInventory.instance.ValuesCalculated += RefreshGoldParticles;

    protected override void OnFrame()
    {
        if (GameState.current == GameStates.Cutscene)
            goldParticles.Stop();
    }

    /// <summary>He glitters for as long as his skin grants something.</summary>
    private void RefreshGoldParticles()
    {
        if (CurrentCharacterSpecialBonus().Length > 0)
            goldParticles.Play();
        else
            goldParticles.Stop();
    }
}
