/*
 * Builds the forge as a sprite with a glow on a child entity, both driven by one animator. Its
 * "On" parameter switches between a still, cold picture with the light clear and a looping fire
 * whose light flickers.
 */
namespace Zorvan.Story;

/// <summary>The smith's forge: "- !Forge { name: Forge, at: [39.9, -2] }". It lies cold until its animator's "On" is set.</summary>
public sealed class Forge : Furnishing
{
    public const string OnParameter = "On";

    private const double SecondsPerFlame = 0.14;

    /// <summary>Where the fire's light stands, above the forge's foot.</summary>
    private static readonly Vec2 Hearth = new(0, 0.55);

    private static readonly Color Warm = Art.Palette["copper"].WithAlpha(0.16), Warmer = Art.Palette["amber"].WithAlpha(0.22);

    public int order = DrawOrder.Prop;

    public override Entity Create()
    {
        var forge = new SpriteRenderer("props/forge_cold") { Order = order };
        // One order above the forge, so that the light is drawn over it; it starts clear because
        // the forge starts cold.
        var light = new SpriteRenderer("effects/glow") { Order = order + 1, Additive = true, Color = Color.Clear };
        var glow = new Entity("Glow", light) { LocalScale = Vec2.One * 0.5 }.At(Hearth.X, Hearth.Y);
        // The light peaks at 0.14 seconds, is back to Warm at 0.28 and stays so to 0.42, ending on
        // the colour it began with so that the loop shows no jump.
        var burning = Clip.Sprites("props/forge_lit", SecondsPerFlame)
            .Tint(light, (0, Warm), (SecondsPerFlame, Warmer), (2 * SecondsPerFlame, Warm), (3 * SecondsPerFlame, Warm))
            .Looping();
        // "Off" tints the light clear again, since the fire's clip would otherwise leave its last
        // colour glowing.
        var animator = new Animator()
            .State("Off", Clip.Sprites("props/forge_cold", 1).Tint(light, (0, Color.Clear)))
            .State("On", burning)
            .Go("Off", "On", When.True(OnParameter))
            .Go("On", "Off", When.False(OnParameter));
        return new Entity("Forge", forge, animator).WithChildren(glow);
    }
}
