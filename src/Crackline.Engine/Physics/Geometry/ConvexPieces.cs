using System.Numerics;
using System.Runtime.InteropServices;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>Helpers shared by the decompositions: hulls, convexity and splitting into pieces the physics library accepts.</summary>
internal static class ConvexPieces
{
    /// <summary>The physics library's polygon limit; larger polygons against edges abort the process.</summary>
    public const int MaxVertices = 8;

    /// <summary>Pieces smaller than this (square world units) are dropped: a zero-area fixture turns its body's pose into NaN.</summary>
    public const float MinArea = 1e-6f;

    /// <summary>Convex hull, counter-clockwise, collinear and duplicate points dropped (monotone chain).</summary>
    public static Vector2[] Hull(ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> hull = points.Length <= StackPoints ? stackalloc Vector2[2 * points.Length + 1] : new Vector2[2 * points.Length + 1];
        return hull[..HullInto(points, hull)].ToArray();
    }

    private const int StackPoints = 32;

    /// <summary>
    /// <see cref="Hull"/> written into <paramref name="into"/> (at least twice the points plus one long),
    /// allocating nothing for small inputs; returns the hull's vertex count.
    /// </summary>
    public static int HullInto(ReadOnlySpan<Vector2> points, Span<Vector2> into)
    {
        Span<Vector2> sorted = points.Length <= StackPoints ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        points.CopyTo(sorted);
        // hulls are taken of a dozen points or so, where an insertion sort beats a general one
        for (int i = 1; i < sorted.Length; i++)
        {
            var p = sorted[i];
            int j = i - 1;
            for (; j >= 0 && Before(p, sorted[j]); j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = p;
        }
        if (sorted.Length < 3)
        {
            sorted.CopyTo(into);
            return sorted.Length;
        }
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && AetherMath.Cross(into[k - 2], into[k - 1], sorted[i]) <= 0) k--;
            into[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && AetherMath.Cross(into[k - 2], into[k - 1], sorted[i]) <= 0) k--;
            into[k++] = sorted[i];
        }
        return Math.Max(0, k - 1);
    }

    private static bool Before(Vector2 a, Vector2 b) => a.X != b.X ? a.X < b.X : a.Y < b.Y;

    /// <summary>True when every turn of the counter-clockwise polygon is a left turn (or straight).</summary>
    public static bool IsConvex(IReadOnlyList<Vector2> ccw)
    {
        int n = ccw.Count;
        for (int i = 0; i < n; i++)
            if (AetherMath.Cross(ccw[(i + n - 1) % n], ccw[i], ccw[(i + 1) % n]) < 0) return false;
        return true;
    }

    /// <summary>Adds a convex counter-clockwise polygon, fanned into pieces of at most <see cref="MaxVertices"/>.</summary>
    public static void AddConvex(IReadOnlyList<Vector2> ccw, List<Vector2[]> into)
    {
        int n = ccw.Count;
        if (n <= MaxVertices)
        {
            AddIfSolid(ccw.ToArray(), into);
            return;
        }
        for (int start = 1; start < n - 1; start += MaxVertices - 2)
        {
            int end = Math.Min(n - 1, start + MaxVertices - 2);
            var piece = new Vector2[end - start + 2];
            piece[0] = ccw[0];
            for (int i = start; i <= end; i++) piece[i - start + 1] = ccw[i];
            AddIfSolid(piece, into);
        }
    }

    /// <summary>Adds the tidied piece when it keeps an area; only a piece that is kept is allocated.</summary>
    public static void AddIfSolid(ReadOnlySpan<Vector2> piece, List<Vector2[]> into)
    {
        Span<Vector2> tidy = piece.Length <= StackPoints ? stackalloc Vector2[piece.Length] : new Vector2[piece.Length];
        piece.CopyTo(tidy);
        int n = DropFlatCorners(tidy, WeldDistanceSquared);
        if (n >= 3 && AetherMath.SignedArea(tidy[..n]) > MinArea) into.Add(tidy[..n].ToArray());
    }

    // Points closer than this are one: the physics library's own hull loops past its array on near-duplicates.
    private const float WeldDistanceSquared = 1e-8f;

    /// <summary>Removes corners that add no area: a repeated point, a straight run, or a spike that doubles back.</summary>
    public static void DropFlatCorners(List<Vector2> points, float weldDistanceSquared)
    {
        int kept = DropFlatCorners(CollectionsMarshal.AsSpan(points), weldDistanceSquared);
        points.RemoveRange(kept, points.Count - kept);
    }

    /// <summary>The same on a span: the kept corners are moved to its start and their count returned.</summary>
    public static int DropFlatCorners(Span<Vector2> points, float weldDistanceSquared)
    {
        int count = points.Length;
        bool removed = true;
        while (removed && count >= 3)
        {
            removed = false;
            for (int i = 0; i < count && count >= 3; i++)
            {
                var prev = points[(i + count - 1) % count];
                var next = points[(i + 1) % count];
                var a = points[i] - prev;
                var b = next - points[i];
                if (a.LengthSquared() <= weldDistanceSquared || MathF.Abs(AetherMath.Cross(a, b)) <= 1e-6f * MathF.Sqrt(a.LengthSquared() * b.LengthSquared()))
                {
                    points[(i + 1)..count].CopyTo(points[i..]);
                    count--;
                    removed = true;
                    i--;
                }
            }
        }
        return count;
    }
}
