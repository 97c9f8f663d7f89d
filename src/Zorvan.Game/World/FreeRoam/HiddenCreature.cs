namespace Zorvan.World;

/// <summary>Something watching from the dark, for a player who wanders off the path: "- !HiddenCreature { at: [37.5, -2] }".</summary>
public sealed class HiddenCreature : Furnishing
{
    public override Entity Create()
    {
        var lurking = new Animator().State("Lurk", Clip.Sprites("npcs/thing/lurk", 0.6).Looping());
        var body = new SpriteRenderer("npcs/thing/lurk_0") { Order = DrawOrder.Prop };
        var thing = new Entity("Thing", body, lurking, new BoxCollider { Size = new(1, 2), Offset = new(0, 1), IsTrigger = true, Meets = Layers.Player },
            new ThingBehaviour { followingSprite = Art.Frames("npcs/thing/scream") });
        return new Entity("Hidden Creature").WithChildren(thing).With(new ThingCheckShow { thing = thing });
    }
}
