using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Cuts a band outline (see <see cref="BandLayout"/>) into far fewer convex pieces than it has
/// segments: consecutive segment quads are joined into their hull while the hull keeps at most
/// <see cref="ConvexPieces.MaxVertices"/> vertices and adds almost nothing outside the band. A
/// straight or gently bent run becomes one piece; a run that folds back inside the band's own ink
/// (a scribble) merges too, since the hull stays on ink. The band's cover is measured on a grid.
/// </summary>
internal static class BandMerge
{
    // Grid cells per line width: fine enough to see a sliver of a tenth of the width.
    private const float CellsPerWidth = 6f;
    private const int MaxCells = 1 << 20;
    // A piece spans at most this many widths, so its bounding box stays local for the broad phase.
    private const float MaxExtentInWidths = 10f;

    /// <summary>
    /// Adds the merged pieces of <paramref name="outline"/> to <paramref name="into"/>; false when
    /// it is not a band. A merged piece may lie outside the band by at most
    /// <paramref name="tolerance"/> world units on average over its half perimeter.
    /// </summary>
    public static bool TryDecompose(IReadOnlyList<Vector2> outline, float tolerance, List<Vector2[]> into)
    {
        if (!BandLayout.IsBand(outline)) return false;
        int n = outline.Count / 2;
        var quads = new List<Vector2[]>(n);
        var headings = new List<Vector2>(n);
        for (int i = 0; i + 1 < n; i++)
        {
            if (BandLayout.Quad(outline, i) is not { } quad) continue;
            quads.Add(quad);
            headings.Add(Heading(outline, n, i));
        }
        if (quads.Count == 0) return true;
        float width = MeanRung(outline);
        var cover = Cover.Of(quads, width);
        var pieces = new List<Vector2[]>();
        // a stroke that still has many pieces is joined again more coarsely, up to half the line's width out of it,
        // while that still pays (a long stroke of straight runs is held at its count by the pieces' length)
        int previous = int.MaxValue;
        for (float scale = 1; ; scale *= 2)
        {
            pieces.Clear();
            Join(quads, headings, cover, tolerance * scale, MaxExtentInWidths * width, pieces);
            if (pieces.Count <= PieceBudget || tolerance * scale >= width * 0.5f || pieces.Count > previous * 0.9f) break;
            previous = pieces.Count;
        }
        into.AddRange(pieces);
        return true;
    }

    /// <summary>Pieces above which a body is joined again with a coarser tolerance.</summary>
    public const int PieceBudget = 96;

    // Direction of segment i between the middles of its two rungs.
    private static Vector2 Heading(IReadOnlyList<Vector2> outline, int n, int i)
    {
        var along = outline[n + i + 1] + outline[n - 2 - i] - outline[n + i] - outline[n - 1 - i];
        return along.LengthSquared() > 1e-12f ? Vector2.Normalize(along) : Vector2.Zero;
    }

    private static void Join(List<Vector2[]> quads, List<Vector2> headings, Cover cover, float tolerance, float maxExtent, List<Vector2[]> into)
    {
        float maxExtentSq = maxExtent * maxExtent;
        var current = quads[0];
        // a run of segments in one direction joins into its own hull exactly: no need to look at the ink
        bool straight = true;
        Span<Vector2> both = stackalloc Vector2[ConvexPieces.MaxVertices + 8];
        for (int i = 1; i < quads.Count; i++)
        {
            var next = quads[i];
            bool onward = straight && headings[i] != Vector2.Zero && Vector2.Dot(headings[i], headings[i - 1]) > 0.99999f;
            Vector2[]? joined = null;
            if (current.Length + next.Length <= both.Length)
            {
                current.CopyTo(both);
                next.CopyTo(both[current.Length..]);
                var hull = ConvexPieces.Hull(both[..(current.Length + next.Length)]);
                if (hull.Length <= ConvexPieces.MaxVertices && Extent(hull) <= maxExtentSq
                    && (onward || cover.WithinOutside(hull, tolerance * Perimeter(hull) * 0.5f)))
                    joined = hull;
            }
            if (joined is not null)
            {
                current = joined;
                straight = onward;
                continue;
            }
            ConvexPieces.AddIfSolid(current, into);
            current = next;
            straight = true;
        }
        ConvexPieces.AddIfSolid(current, into);
    }

    private static float MeanRung(IReadOnlyList<Vector2> outline)
    {
        int n = outline.Count / 2;
        float sum = 0;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            float length = Vector2.Distance(outline[n + i], outline[n - 1 - i]);
            if (length > 1e-6f) { sum += length; count++; }
        }
        return count > 0 ? sum / count : 1f;
    }

    private static float Perimeter(Vector2[] polygon)
    {
        float sum = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) sum += Vector2.Distance(polygon[i], polygon[j]);
        return sum;
    }

    private static float Extent(Vector2[] polygon)
    {
        var min = polygon[0];
        var max = polygon[0];
        foreach (var p in polygon) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (max - min).LengthSquared();
    }

    /// <summary>Which grid cells the band's ink covers, by cell centre, with row sums for counting spans.</summary>
    private sealed class Cover
    {
        private readonly Vector2 _origin;
        private readonly float _cell;
        private readonly int _columns, _rows;
        // per row, the covered cells before each column (columns + 1 entries)
        private readonly int[] _before;

        private Cover(Vector2 origin, float cell, int columns, int rows)
        {
            _origin = origin;
            _cell = cell;
            _columns = columns;
            _rows = rows;
            _before = new int[rows * (columns + 1)];
        }

        public static Cover Of(List<Vector2[]> quads, float width)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var q in quads) foreach (var p in q) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            var size = max - min;
            float cell = MathF.Max(width / CellsPerWidth, MathF.Sqrt(size.X * size.Y / MaxCells));
            cell = MathF.Max(cell, 1e-4f);
            int columns = (int)(size.X / cell) + 2, rows = (int)(size.Y / cell) + 2;
            var cover = new Cover(min - new Vector2(cell * 0.5f), cell, columns, rows);
            var covered = new bool[rows * columns];
            foreach (var q in quads) cover.Spans(q, (row, lo, hi) => covered.AsSpan(row * columns + lo, hi - lo + 1).Fill(true));
            for (int r = 0; r < rows; r++)
            {
                int at = r * (columns + 1);
                for (int c = 0; c < columns; c++) cover._before[at + c + 1] = cover._before[at + c] + (covered[r * columns + c] ? 1 : 0);
            }
            return cover;
        }

        /// <summary>
        /// Whether the square world units of the convex polygon whose cells the ink does not cover stay within
        /// <paramref name="limit"/>; stops counting at the first row that passes it (most joins tried are refused).
        /// </summary>
        public bool WithinOutside(Vector2[] polygon, float limit)
        {
            int allowed = (int)MathF.Floor(limit / (_cell * _cell));
            int outside = 0;
            var (r0, r1) = Rows(polygon);
            for (int r = r0; r <= r1; r++)
            {
                if (Columns(polygon, r) is not var (lo, hi)) continue;
                int at = r * (_columns + 1);
                outside += (hi - lo + 1) - (_before[at + hi + 1] - _before[at + lo]);
                if (outside > allowed) return false;
            }
            return true;
        }

        // For each grid row, the columns whose centres lie inside the convex polygon.
        private void Spans(Vector2[] polygon, Action<int, int, int> span)
        {
            var (r0, r1) = Rows(polygon);
            for (int r = r0; r <= r1; r++)
                if (Columns(polygon, r) is var (c0, c1)) span(r, c0, c1);
        }

        private (int, int) Rows(Vector2[] polygon)
        {
            float minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in polygon) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
            return (Math.Max(0, (int)MathF.Ceiling((minY - _origin.Y) / _cell - 0.5f)), Math.Min(_rows - 1, (int)MathF.Floor((maxY - _origin.Y) / _cell - 0.5f)));
        }

        private (int, int)? Columns(Vector2[] polygon, int r)
        {
            float y = _origin.Y + (r + 0.5f) * _cell;
            float lo = float.MaxValue, hi = float.MinValue;
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var a = polygon[j];
                var b = polygon[i];
                if ((a.Y > y) == (b.Y > y)) continue;
                float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                lo = MathF.Min(lo, x);
                hi = MathF.Max(hi, x);
            }
            if (lo > hi) return null;
            int c0 = Math.Max(0, (int)MathF.Ceiling((lo - _origin.X) / _cell - 0.5f));
            int c1 = Math.Min(_columns - 1, (int)MathF.Floor((hi - _origin.X) / _cell - 0.5f));
            return c0 <= c1 ? (c0, c1) : null;
        }
    }
}
