using System.Numerics;

namespace Zorvan.Platform.Graphics;

/// <summary>A corner of a quad: a place in canvas units, a place in the texture's pixels and a packed colour.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Texel, uint Color)
{
    public Corner(Vec2 position, double u, double v, uint color)
        : this(new((float)position.X, (float)position.Y), new((float)u, (float)v), color)
    {
    }
}

/// <summary>The only thing that a host has to draw, always with premultiplied alpha and no smoothing.</summary>
public readonly record struct Quad(Texture Texture, Corner TopLeft, Corner TopRight, Corner BottomRight, Corner BottomLeft);
