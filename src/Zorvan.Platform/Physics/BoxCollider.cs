namespace Zorvan.Platform.Physics;

/// <summary>A box, which stays upright when its entity turns.</summary>
public sealed class BoxCollider : Collider
{
    public Vec2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vec2.One;

    public bool IsTrigger { get; set; }

    internal override bool IsSolid => !IsTrigger;

    private protected override Vec2 SizeAt(Vec2 scale) => Size * scale;
}
