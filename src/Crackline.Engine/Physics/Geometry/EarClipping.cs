/*
 * Turns a counter-clockwise corner list into convex polygons appended to the caller's list.
 * Triangulate unlinks corners one by one from a ring of indices held in two arrays; Merge then
 * glues the triangles together across shared directed edges. Both pass corner indices, and
 * positions are looked up for the geometric tests and the final output. The list needs at least
 * three corners, which PolygonDecomposer checks before calling.
 */
using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Ear-clipping triangulation of a counter-clockwise polygon, then a greedy merge of neighbouring
/// triangles into convex pieces. When no clean ear exists (a self-crossing path), the sharpest
/// convex corner is clipped anyway so the work always ends.
/// </summary>
internal static class EarClipping
{
    public static void Decompose(List<Vector2> ccw, List<Vector2[]> into)
    {
        var triangles = Triangulate(ccw);
        Merge(ccw, triangles, into);
    }

    private static List<int[]> Triangulate(List<Vector2> p)
    {
        int n = p.Count;
        var next = new int[n];
        var prev = new int[n];
        for (int i = 0; i < n; i++) { next[i] = (i + 1) % n; prev[i] = (i + n - 1) % n; }
        var triangles = new List<int[]>(n - 2);
        int remaining = n, current = 0, sinceClip = 0;
        // Each clip takes one corner off the ring and the last three form the final triangle, so n
        // corners give n - 2 triangles: 5 corners, two clips, three triangles.
        while (remaining > 3)
        {
            int a = prev[current], b = current, c = next[current];
            bool ear = IsEar(p, next, a, b, c);
            // sinceClip reaching remaining means a full lap found no ear; without a forced clip
            // the loop would circle for ever.
            if (!ear && sinceClip >= remaining) { b = FallbackCorner(p, prev, next, current, remaining); a = prev[b]; c = next[b]; ear = true; }
            if (ear)
            {
                triangles.Add(new[] { a, b, c });
                next[a] = c; prev[c] = a;
                remaining--;
                sinceClip = 0;
                current = a;
            }
            else
            {
                current = c;
                sinceClip++;
            }
        }
        triangles.Add(new[] { prev[current], current, next[current] });
        return triangles;
    }

    private static bool IsEar(List<Vector2> p, int[] next, int a, int b, int c)
    {
        var pa = p[a]; var pb = p[b]; var pc = p[c];
        if (AetherMath.Cross(pa, pb, pc) <= 0) return false;
        float minX = MathF.Min(pa.X, MathF.Min(pb.X, pc.X)), maxX = MathF.Max(pa.X, MathF.Max(pb.X, pc.X));
        float minY = MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)), maxY = MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y));
        // Walks the linked ring from after c round to a, so clipped corners are not tested.
        for (int v = next[c]; v != a; v = next[v])
        {
            var q = p[v];
            if (q.X < minX || q.X > maxX || q.Y < minY || q.Y > maxY) continue;
            // A corner at the same position as one of the triangle's would pass the inclusive test
            // below and block the ear.
            if (q == pa || q == pb || q == pc) continue;
            if (AetherMath.Cross(pa, pb, q) >= 0 && AetherMath.Cross(pb, pc, q) >= 0 && AetherMath.Cross(pc, pa, q) >= 0) return false;
        }
        return true;
    }

    private static int FallbackCorner(List<Vector2> p, int[] prev, int[] next, int start, int remaining)
    {
        int best = start;
        float bestTurn = float.NegativeInfinity;
        for (int i = 0, v = start; i < remaining; i++, v = next[v])
        {
            // The cross product grows with edge lengths as well as the turn; when every corner is
            // reflex, the least negative wins.
            float turn = AetherMath.Cross(p[prev[v]], p[v], p[next[v]]);
            if (turn > bestTurn) { bestTurn = turn; best = v; }
        }
        return best;
    }

    private static void Merge(List<Vector2> p, List<int[]> triangles, List<Vector2[]> into)
    {
        var pieces = new List<List<int>>();
        // Maps a directed boundary edge to its piece's index. Counter-clockwise neighbours run a
        // shared edge in opposite directions, hence the lookup of (v, u) for edge (u, v).
        var owner = new Dictionary<(int, int), int>();
        foreach (var tri in triangles)
        {
            // A forced clip can yield a clockwise triangle, which would break the edge matching
            // and the convexity test.
            if (AetherMath.Cross(p[tri[0]], p[tri[1]], p[tri[2]]) < 0) (tri[1], tri[2]) = (tri[2], tri[1]);
            int merged = -1;
            for (int e = 0; e < 3 && merged < 0; e++)
            {
                int u = tri[e], v = tri[(e + 1) % 3], w = tri[(e + 2) % 3];
                if (!owner.TryGetValue((v, u), out int target)) continue;
                var candidate = Insert(pieces[target], v, u, w);
                if (candidate is null || candidate.Count > ConvexPieces.MaxVertices || !ConvexPieces.IsConvex(candidate.ConvertAll(i => p[i]))) continue;
                pieces[target] = candidate;
                owner.Remove((v, u));
                // The shared edge is now interior, so the two outer edges replace it. Piece 0,1,2
                // with triangle 0,2,3 becomes 0,1,2,3: (2,0) goes, (2,3) and (3,0) come in.
                owner[(v, w)] = target;
                owner[(w, u)] = target;
                merged = target;
            }
            if (merged >= 0) continue;
            int id = pieces.Count;
            pieces.Add(new List<int>(tri));
            for (int e = 0; e < 3; e++) owner[(tri[e], tri[(e + 1) % 3])] = id;
        }
        foreach (var piece in pieces)
            ConvexPieces.AddIfSolid(piece.ConvertAll(i => p[i]).ToArray(), into);
    }

    // The piece has the directed edge v→u; the triangle u→v→w joins across it, so w goes between v and u.
    private static List<int>? Insert(List<int> piece, int v, int u, int w)
    {
        for (int i = 0; i < piece.Count; i++)
        {
            if (piece[i] != v || piece[(i + 1) % piece.Count] != u) continue;
            var result = new List<int>(piece);
            result.Insert(i + 1, w);
            return result;
        }
        return null;
    }
}
