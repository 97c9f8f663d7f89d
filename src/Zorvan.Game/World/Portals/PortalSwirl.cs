/*
 * Builds its own entity, with a looping sprite and two particle emitters raised above its base,
 * for a portal to take as a child. The portal calls Tint when it is given a map and Flare when the
 * hero enters. Flare emits a burst of sparks and starts Fade, which drives the sprite's Flash from
 * 1 down to 0.
 */
namespace Zorvan.World;

/// <summary>The light inside a portal, in its destination's colour: it whirls, sheds motes, and flares as the hero goes through.</summary>
public sealed class PortalSwirl : Component
{
    private const double Height = 1.2;
    private const double FlareSeconds = 0.35;
    private const int FlareSparks = 26;

    private readonly SpriteRenderer portalSprite = new() { Order = DrawOrder.Portal + 1 };

    private readonly Particles motes = new()
    {
        Sprites = Art.Frames("effects/sparkle_small"),
        Animates = true,
        PlaysOnEnable = true,
        Rate = 14,
        Area = new(2.2, 2.2),
        Lifetime = (0.6, 1.1),
        Speed = (0.6, 1.6),
        Angle = (70, 110),
        Order = DrawOrder.Portal + 2,
    };

    /// <summary>
    /// Unlike the motes, these have no rate and don't play on enable; they come from the burst in
    /// Flare.
    /// </summary>
    private readonly Particles sparks = new()
    {
        Sprites = Art.Frames("effects/sparkle_large"),
        Animates = true,
        Lifetime = (0.35, 0.7),
        Speed = (6, 20),
        Drag = 4,
        Order = DrawOrder.Effect,
    };

    /// <summary>
    /// The component puts itself on the entity it makes, so its Entity is there for the portal to
    /// attach as soon as the constructor returns.
    /// </summary>
    public PortalSwirl() =>
        new Entity("Swirl", portalSprite, Animators.Loop("pickups/portal_swirl", 0.08), this)
            .WithChildren(new Entity("Motes", motes, sparks).At(0, Height));

    public void Tint(Color color)
    {
        portalSprite.Color = color;
        // Particles are paler than the swirl, to stand out against it: a channel of 0.2 becomes
        // 0.2 + 0.8 × 0.55 = 0.64.
        motes.Color = sparks.Color = Color.Lerp(color, Color.White, 0.55);
    }

    public void Flare()
    {
        sparks.Emit(FlareSparks);
        Run(Fade());
    }

    // A pooled portal may have been put away in mid-flare.
    protected override void OnEnable() => portalSprite.Flash = 0;

    private IEnumerable<Wait> Fade()
    {
        portalSprite.Flash = 1;
        while (portalSprite.Flash > 0)
        {
            // Waiting before the first step leaves the full flash up for a frame.
            yield return Wait.NextFrame;
            // A frame of 0.035 seconds takes off a tenth. MoveTowards stops at exactly 0, which
            // ends the loop.
            portalSprite.Flash = Maths.MoveTowards(portalSprite.Flash, 0, Time.Delta / FlareSeconds);
        }
    }
}
