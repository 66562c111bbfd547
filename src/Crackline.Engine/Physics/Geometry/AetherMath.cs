/*
 * Stateless helpers that convert vectors between System.Numerics and Aether component by
 * component, and supply the planar arithmetic behind the geometry code.
 */
using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>The one place where engine and physics-library units and vector types meet.</summary>
internal static class AetherMath
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>Twice the signed area; positive for counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0;
        // j trails i by one, starting at the last vertex to include the closing edge; an empty
        // span gives 0.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        // The counter-clockwise unit square sums to 2 and returns 1.
        return sum * 0.5f;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Positive when b lies counter-clockwise of a, seen from o; zero when collinear.
    /// </summary>
    public static float Cross(Vector2 o, Vector2 a, Vector2 b) => Cross(a - o, b - o);

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
