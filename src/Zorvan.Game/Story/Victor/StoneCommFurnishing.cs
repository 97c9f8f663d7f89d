/*
 * Builds the speaking stone from the map's data: a looping animator for its look, and as children
 * the portal, a mark and a white canvas with an animator of its own. StoneComm gets references to
 * them and drives them during its scene.
 */
namespace Zorvan.Story;

/// <summary>The speaking stone with its portal, its white over the place and the mark that Victor changes at.</summary>
public sealed class StoneCommFurnishing : Furnishing
{
    private const double FlashSeconds = 1, WhiteoutSeconds = 3;

    /// <summary>
    /// Off needs at least one sprite, as its first is what the renderer starts with.
    /// </summary>
    public required Sprite[] off, on;

    /// <summary>The name of Victor's entity in the same map.</summary>
    public string victor = nameof(Story.Victor);

    /// <summary>The x that Victor walks past before he changes.</summary>
    public required double shelves;

    public required Vec2 portalAt;
    public required BaseMap portalTo;

    public required AudioClip soulComeOut, soulGoesIn, explosion, flaskBreak;

    public double reach = 2;

    public override Entity Create()
    {
        var stone = new StoneComm();
        var looks = new SpriteRenderer(off[0]) { Order = DrawOrder.Prop };
        stone.animator = new Animator()
            .State("Off", Clip.Sprites(off, 0.3).Looping())
            .State(StoneComm.OnParameter, Clip.Sprites(on, 0.3).Looping())
            .Go("Off", StoneComm.OnParameter, When.True(StoneComm.OnParameter))
            .Go(StoneComm.OnParameter, "Off", When.False(StoneComm.OnParameter));

        var white = Ui.Fill(Color.White).Fading(out var opacity);
        opacity.Opacity = 0;
        // "Fade White" names both a state and a bool. Played, it peaks at a quarter of its length
        // and returns to clear; the bool leads from any state to "White", which holds. StoneComm
        // runs the whiteout at speed 0.5, so 3 seconds take 6, inside its wait of 7.
        stone.whiteFade = new Animator()
            .State("Clear", new Clip().Fade(opacity, (0, 0)))
            .State(StoneComm.FadeWhite, new Clip().Fade(opacity, (0, 0), (FlashSeconds / 4, 1), (FlashSeconds, 0)))
            .State("White", new Clip().Fade(opacity, (0, 0), (WhiteoutSeconds, 1)))
            .Go(StoneComm.FadeWhite, "Clear", When.Finished)
            .GoFromAny("White", When.True(StoneComm.FadeWhite));

        // Children are placed relative to the stone, so its own position is taken off: portalAt x
        // 10 with the stone at 4 gives 6.
        var portal = Portal.Create().With(new PortalInteractive()).At(portalAt.X - at.X, portalAt.Y - at.Y);
        portal.Get<Portal>().SetupPortal(portalTo);
        var mark = new Entity("Shelves Mark").At(shelves - at.X, 0);
        (stone.portal, stone.shelves) = (portal, mark);
        (stone.soulComeOut, stone.soulGoesIn, stone.explosion, stone.flaskBreak) = (Record(soulComeOut), Record(soulGoesIn), Record(explosion), Record(flaskBreak));
        stone.victorName = victor;
        return new Entity("StoneComm", looks, InteractiveObject.Reach(reach), stone.animator, stone).WithChildren(
            portal,
            mark,
            Ui.Canvas("White", CanvasOrder.Stage, white).With(stone.whiteFade));
    }

    private static Sound Record(AudioClip clip) => new(clip.Name, clip);
}
