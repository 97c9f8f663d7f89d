/*
 * Passes a circle to the shape tests as a square box with corners rounded by half its width, sized
 * by the larger scale.
 */
namespace Zorvan.Platform.Physics;

/// <summary>A circle, which is always a trigger.</summary>
public sealed class CircleCollider : Collider
{
    public double Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5;

    internal override bool IsSolid => false;

    internal override double Rounding => Bounds.Width / 2;

    private protected override Vec2 SizeAt(Vec2 scale) => Vec2.One * (2 * Radius * Math.Max(scale.X, scale.Y));
}
