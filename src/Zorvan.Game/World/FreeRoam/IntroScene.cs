/*
 * Builds the intro's entity from three separate animators: one for the soul's fire, one for the
 * blasts above it and one for a white cover over the screen. Their transitions wait for parameters
 * and triggers, and the Intro behaviour is handed all three animators.
 */
namespace Zorvan.World;

/// <summary>The intro's soul over its bowl, its blasts and the white flash that ends it: "- !IntroScene { at: [3, -1.25] }".</summary>
public sealed class IntroScene : Furnishing
{
    private const double FrameSeconds = 0.12;
    private const double WhiteSeconds = 1.2;

    public override Entity Create()
    {
        // There is no way back to Calm: once FireState has been 1 or 2, setting it to 0 leaves the
        // soul in the state it has reached.
        var soul = new Animator()
            .State("Calm", Clip.Sprites("npcs/soul/calm", FrameSeconds).Looping())
            .State("Kindled", Clip.Sprites("npcs/soul/kindled", FrameSeconds).Looping())
            .State("Blazing", Clip.Sprites("npcs/soul/blazing", FrameSeconds).Looping())
            .GoFromAny("Kindled", When.Equal(Intro.FireState, 1))
            .GoFromAny("Blazing", When.Equal(Intro.FireState, 2));
        var soulThing = new Entity("Soul", new SpriteRenderer("npcs/soul/calm_0") { Order = DrawOrder.Prop }, soul);

        var blast = new SpriteRenderer("effects/explosion_0") { Order = DrawOrder.Effect, Enabled = false };
        var explosion = new Entity("Soul Explosion", blast).At(0, 1);
        // Both blasts share one renderer, which starts disabled. Their triggers work from any
        // state, so the final blast can cut a smaller one short, and its clip then sets its own
        // scale, 6 instead of 2.5.
        var explosionAnimator = new Animator()
            .State("Still")
            .State("Explode", Blast(blast, explosion, 2.5))
            .State("Final Explosion", Blast(blast, explosion, 6))
            .GoFromAny("Explode", When.Trigger("Explode"))
            .GoFromAny("Final Explosion", When.Trigger("Final Explosion"))
            .Go(["Explode", "Final Explosion"], "Still", When.Finished);
        explosion.With(explosionAnimator);

        var white = Ui.Canvas("White Fader", (int)CanvasOrder.Fader - 1, Ui.Fill(Color.White).Fading(out var cover));
        cover.Opacity = 0;
        // White holds for as long as FadeWhite is true. If it turns false during Whitening,
        // Clearing still begins at opacity 1, so the cover jumps to full white before it fades
        // over 1.2 seconds.
        var fader = new Animator()
            .State("Clear", new Clip().Fade(cover, (0, 0)))
            .State("Whitening", new Clip().Fade(cover, (0, 0), (WhiteSeconds, 1)))
            .State("White", new Clip().Fade(cover, (0, 1)))
            .State("Clearing", new Clip().Fade(cover, (0, 1), (WhiteSeconds, 0)))
            .Go(["Clear", "Clearing"], "Whitening", When.True(Intro.FadeWhite))
            .Go("Whitening", "White", When.Finished)
            .Go(["White", "Whitening"], "Clearing", When.False(Intro.FadeWhite))
            .Go("Clearing", "Clear", When.Finished);
        white.With(fader);

        var scene = new Intro { soul = soul, soulExplosion = explosionAnimator, faderAnimator = fader, welcomeIcon = Art.Get("npcs/soul/blazing_0") };
        return new Entity("Intro").With(scene).WithChildren(soulThing.WithChildren(explosion), white);
    }

    /// <summary>
    /// The scale is set at the clip's start and not on the entity, because clips of different sizes
    /// use the same one.
    /// </summary>
    private static Clip Blast(SpriteRenderer blast, Entity explosion, double size) => Clip.Sprites("effects/explosion", 0.07)
        .At(0, () => (blast.Enabled, explosion.LocalScale) = (true, new(size, size)))
        .AtEnd(() => blast.Enabled = false);
}
