namespace Zorvan.Story;

/// <summary>The pickaxe left on the forest path: "- !PickaxeFurnishing { name: Pickaxe, at: [31.9, -2] }".</summary>
public sealed class PickaxeFurnishing : Furnishing
{
    public double reach = 1.4;

    public override Entity Create() =>
        new("props/pickaxe", new SpriteRenderer("props/pickaxe") { Order = DrawOrder.Prop }, InteractiveObject.Reach(reach), new Pickaxe());
}
