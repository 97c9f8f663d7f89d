/*
 * Carries points and rectangles through a Matrix3x2, where rows M1 and M2 scale or turn and row M3
 * shifts.
 */
using System.Numerics;

namespace Zorvan.Platform.UI;

/// <summary>Lets the engine's points and rectangles pass through a matrix.</summary>
internal static class Matrices
{
    public static Vector2 ToVector(this Vec2 point) => new((float)point.X, (float)point.Y);

    public static Vec2 Apply(this Matrix3x2 m, Vec2 point) =>
        new(point.X * m.M11 + point.Y * m.M21 + m.M31, point.X * m.M12 + point.Y * m.M22 + m.M32);

    /// <summary>
    /// Gives the upright box around the mapped rectangle: 10 by 20 after a quarter turn becomes 20
    /// by 10.
    /// </summary>
    public static Rect BoundsOf(this Matrix3x2 m, Rect rect) => Rect.Around(
        m.Apply(rect.Center),
        new(
            Math.Abs(rect.Width * m.M11) + Math.Abs(rect.Height * m.M21),
            Math.Abs(rect.Width * m.M12) + Math.Abs(rect.Height * m.M22)));
}
