/*
 * Shows one copy of the hero's sprite, which Copy places and switches on and OnFrame fades until
 * it switches itself off, ready for the next Copy.
 */
namespace Zorvan.World;

/// <summary>One fading copy of the hero's picture.</summary>
public sealed class PlayerGhost : Component
{
    private const double FirstAlpha = 0.4;
    private const double FadeSpeed = 1.6;

    public SpriteRenderer spriteRenderer { get; } = new() { Order = Hero.Order - 3, Flash = 1 };

    public void Copy(SpriteRenderer hero, Color tint)
    {
        (spriteRenderer.Sprite, spriteRenderer.FlipX) = (hero.Sprite, hero.FlipX);
        (spriteRenderer.Color, spriteRenderer.FlashColor) = (tint.WithAlpha(FirstAlpha), tint);
        Entity.Position = hero.Entity.DrawPosition;
        Entity.SetActive(true);
    }

    protected override void OnFrame()
    {
        // From 0.4 at 1.6 a second, a ghost is gone after 0.25 s.
        var alpha = spriteRenderer.Color.A - FadeSpeed * Time.Delta;
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);
        Entity.SetActive(alpha > 0);
    }
}
