using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Splits a polygon path into convex pieces of at most eight vertices that cover it. Thick-line
/// outlines go through <see cref="BandLayout"/>; other paths are cleaned (repeated points and
/// straight runs dropped), kept whole when convex, otherwise ear-clipped and the triangles merged
/// back into convex pieces. Never throws: a self-crossing path still yields pieces.
/// </summary>
internal static class PolygonDecomposer
{
    private const float WeldDistanceSquared = 1e-10f;

    public static List<Vector2[]> Decompose(IReadOnlyList<Vector2> path)
    {
        var pieces = new List<Vector2[]>();
        if (BandLayout.TryDecompose(path, pieces)) return pieces;
        var clean = Clean(path);
        if (clean.Count < 3 || MathF.Abs(AetherMath.SignedArea(clean.ToArray())) <= ConvexPieces.MinArea) return pieces;
        if (AetherMath.SignedArea(clean.ToArray()) < 0) clean.Reverse();
        if (ConvexPieces.IsConvex(clean)) ConvexPieces.AddConvex(clean, pieces);
        else EarClipping.Decompose(clean, pieces);
        return pieces;
    }

    /// <summary>Drops non-finite, repeated and collinear points; the result keeps the path's winding.</summary>
    public static List<Vector2> Clean(IReadOnlyList<Vector2> path)
    {
        var points = new List<Vector2>(path.Count);
        foreach (var p in path)
        {
            if (!AetherMath.IsFinite(p)) continue;
            if (points.Count > 0 && Vector2.DistanceSquared(points[^1], p) <= WeldDistanceSquared) continue;
            points.Add(p);
        }
        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= WeldDistanceSquared) points.RemoveAt(points.Count - 1);
        ConvexPieces.DropFlatCorners(points, WeldDistanceSquared);
        return points;
    }
}
