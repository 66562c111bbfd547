using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Recognises the outline of a thick line: n points along one side from the end back to the
/// start, then n points along the other side from the start to the end, each pair of facing
/// points (a rung) square to the centre line. Such an outline may bend sharply and cross itself,
/// so it is cut into one convex quad per segment: exact, linear in the point count, and immune to
/// the self-crossings that defeat general decompositions.
/// </summary>
internal static class BandLayout
{
    // Facing points are placed with float trigonometry; this admits their rounding, not a different shape.
    private const float SquarenessTolerance = 2e-3f;
    private const float TinySquared = 1e-12f;
    private const float HairSquared = 1e-8f;

    public static bool TryDecompose(IReadOnlyList<Vector2> outline, List<Vector2[]> into)
    {
        if (!IsBand(outline)) return false;
        Quads(outline, 0, into);
        return true;
    }

    /// <summary>The convex quads of the segments from <paramref name="firstSegment"/> on, solid ones only.</summary>
    public static void Quads(IReadOnlyList<Vector2> outline, int firstSegment, List<Vector2[]> into)
    {
        int n = outline.Count / 2;
        for (int i = firstSegment; i + 1 < n; i++)
            if (Quad(outline, i) is { } quad) into.Add(quad);
    }

    /// <summary>The quad between rungs i and i + 1, or null when it has no area.</summary>
    public static Vector2[]? Quad(IReadOnlyList<Vector2> outline, int i)
    {
        int n = outline.Count / 2;
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = Plus(outline, n, i);
        quad[1] = Plus(outline, n, i + 1);
        quad[2] = Minus(outline, n, i + 1);
        quad[3] = Minus(outline, n, i);
        // at a sharp bend the quad folds; its hull keeps all of its area and stays convex
        var hull = ConvexPieces.Hull(quad);
        return hull.Length >= 3 && AetherMath.SignedArea(hull) > ConvexPieces.MinArea ? hull : null;
    }

    public static bool IsBand(IReadOnlyList<Vector2> outline)
    {
        int side = 0;
        return IsBandFrom(outline, 0, ref side);
    }

    /// <summary>
    /// Checks the rungs from <paramref name="firstRung"/> on; <paramref name="side"/> carries which
    /// side the plus points lie on (0 when none was seen yet), so a band grown at its end is checked
    /// only where it grew.
    /// </summary>
    public static bool IsBandFrom(IReadOnlyList<Vector2> outline, int firstRung, ref int side)
    {
        int count = outline.Count;
        if (count < 4 || count % 2 != 0) return false;
        int n = count / 2;
        bool anyRung = side != 0;
        // the last rung takes its angle from a segment outside the outline, so it is not checked
        for (int i = Math.Max(0, firstRung); i + 1 < n; i++)
        {
            var plus = Plus(outline, n, i);
            var minus = Minus(outline, n, i);
            var rung = plus - minus;
            var along = (Plus(outline, n, i + 1) + Minus(outline, n, i + 1) - plus - minus) * 0.5f;
            float rungSq = rung.LengthSquared(), alongSq = along.LengthSquared();
            // a segment of a hair's length points anywhere after rounding; its quad is as small as it is
            if (rungSq < TinySquared || alongSq < HairSquared) continue;
            anyRung = true;
            float scale = MathF.Sqrt(rungSq * alongSq);
            if (MathF.Abs(Vector2.Dot(rung, along)) > SquarenessTolerance * scale) return false;
            int s = Math.Sign(AetherMath.Cross(along, rung));
            if (side == 0) side = s;
            else if (s != 0 && s != side) return false;
        }
        return anyRung;
    }

    /// <summary>The outline of a line of constant width, laid out as <see cref="IsBand"/> expects (for tests and benchmarks).</summary>
    public static Vector2[] Outline(IReadOnlyList<Vector2> centre, float width)
    {
        int n = centre.Count;
        var outline = new Vector2[2 * n];
        float angle = 0;
        for (int i = 0; i < n; i++)
        {
            if (i + 1 < n) angle = MathF.Atan2(centre[i].Y - centre[i + 1].Y, centre[i].X - centre[i + 1].X) + MathF.PI / 2;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (width / 2);
            outline[n + i] = centre[i] + d;
            outline[n - 1 - i] = centre[i] - d;
        }
        return outline;
    }

    private static Vector2 Plus(IReadOnlyList<Vector2> outline, int n, int i) => outline[n + i];
    private static Vector2 Minus(IReadOnlyList<Vector2> outline, int n, int i) => outline[n - 1 - i];
}
