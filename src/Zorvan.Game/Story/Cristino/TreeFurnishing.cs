namespace Zorvan.Story;

/// <summary>The village's old oak, standing on its foot: "- !TreeFurnishing { name: Tree, stump: village/tree_stump, top: village/tree_top, fallSound: sounds/Tree Falling, at: [37.5, -2] }".</summary>
/// <remarks>Its top and its stump are two pictures that meet where the trunk is cut; the top falls about that point.</remarks>
public sealed class TreeFurnishing : Furnishing
{
    public required Sprite stump, top;

    /// <summary>Units above the foot at which the trunk is cut, the hinge of the fall.</summary>
    public double cut = 1.25;

    /// <summary>The fall turns rotationStart ^ exponent degrees a second; the exponent starts here and keeps growing.</summary>
    public double rotationStart = 2.4, rotationExponentStart = 3, rotationExponentIncrement = 0.05;

    /// <summary>What the fall sounds like; the tree registers it as "Tree Falling".</summary>
    public required AudioClip fallSound;

    public int order = DrawOrder.Prop;

    public override Entity Create()
    {
        var restOfTree = new Entity("Rest Of Tree").WithChildren(Standing("Top", top, -cut)).At(0, cut);
        var tree = new Tree
        {
            restOfTree = restOfTree,
            treeFalling = new Sound(Tree.FallingSound, fallSound),
            treeHittingFloorParticles = Dust,
            rotationStart = rotationStart,
            rotationExponentStart = rotationExponentStart,
            rotationExponentIncrement = rotationExponentIncrement,
        };
        return new Entity("Tree", tree).WithChildren(Standing("Stump", stump, 0), restOfTree);
    }

    /// <summary>A picture whose bottom row stands <paramref name="foot"/> units above its parent's place.</summary>
    private Entity Standing(string name, Sprite sprite, double foot) =>
        new Entity(name, new SpriteRenderer(sprite) { Order = order }).At(0, foot + (sprite.Size.Y - sprite.Pivot.Y) / Sprite.PixelsPerUnit);

    /// <summary>A long low cloud of earth and leaves along the fallen top, which bursts once and settles.</summary>
    private static Entity Dust() => new("Tree Dust", new Particles
    {
        Sprites = Art.Frames("effects/dust_land"),
        Animates = true,
        PlaysOnEnable = true,
        Burst = 22,
        Area = new(5.5, 1),
        Lifetime = (0.7, 1.2),
        Speed = (1, 3.5),
        Drag = 3,
        ColorOverLife = [Art.Palette["sky-mauve"], Art.Palette["haze-sage"], Art.Palette["haze-deep"].WithAlpha(0)],
        Order = DrawOrder.Effect,
    });
}
