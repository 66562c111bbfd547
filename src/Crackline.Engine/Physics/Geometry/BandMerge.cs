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
        // a stroke that still has many pieces is joined again more coarsely, up to half the line's width out of it,
        // while that still pays (a long stroke of straight runs is held at its count by the pieces' length)
        var scales = new List<float> { 1 };
        while (tolerance * scales[^1] < width * 0.5f) scales.Add(scales[^1] * 2);
        float maxExtent = MaxExtentInWidths * width;
        // fewer quads than the budget end after the first pass; a longer stroke's passes are joined side by side,
        // which costs about one pass while they hold the same pieces (a scribble's runs) instead of up to four
        var passes = new List<Vector2[]>?[scales.Count];
        List<Vector2[]> Pass(int k)
        {
            if (passes[k] is null)
            {
                int batch = Math.Min(scales.Count - k, quads.Count > PieceBudget ? Batch : 1);
                var tolerances = new float[batch];
                for (int t = 0; t < batch; t++) tolerances[t] = tolerance * scales[k + t];
                var joined = Join(quads, headings, cover, tolerances, maxExtent);
                for (int t = 0; t < batch; t++) passes[k + t] = joined[t];
            }
            return passes[k]!;
        }
        int chosen = 0;
        while (chosen + 1 < scales.Count && Pass(chosen).Count > PieceBudget
            && (chosen == 0 || Pass(chosen).Count <= Pass(chosen - 1).Count * 0.9f))
            chosen++;
        into.AddRange(Pass(chosen));
        return true;
    }

    // passes joined side by side: the line's own tolerance doubled until half its width takes four
    private const int Batch = 4;

    /// <summary>Pieces above which a body is joined again with a coarser tolerance.</summary>
    public const int PieceBudget = 96;

    // Direction of segment i between the middles of its two rungs.
    private static Vector2 Heading(IReadOnlyList<Vector2> outline, int n, int i)
    {
        var along = outline[n + i + 1] + outline[n - 2 - i] - outline[n + i] - outline[n - 1 - i];
        return along.LengthSquared() > 1e-12f ? Vector2.Normalize(along) : Vector2.Zero;
    }

    /// <summary>
    /// One joining pass per tolerance, side by side. Passes whose current pieces began at the same quad hold the
    /// same piece, so they share its hull and its ink count and differ only in the limit they hold it to.
    /// </summary>
    private static List<Vector2[]>[] Join(List<Vector2[]> quads, List<Vector2> headings, Cover cover, float[] tolerances, float maxExtent)
    {
        float maxExtentSq = maxExtent * maxExtent;
        int m = tolerances.Length;
        var joiners = new Joiner[m];
        for (int k = 0; k < m; k++) joiners[k] = new Joiner(quads[0]);
        Span<Vector2> both = stackalloc Vector2[ConvexPieces.MaxVertices + 8];
        Span<Vector2> hull = stackalloc Vector2[2 * both.Length + 1];
        Span<bool> done = stackalloc bool[m];
        Span<int> allowed = stackalloc int[m];
        for (int i = 1; i < quads.Count; i++)
        {
            var next = quads[i];
            done.Clear();
            for (int k = 0; k < m; k++)
            {
                if (done[k]) continue;
                var lead = joiners[k];
                // a run of segments in one direction joins into its own hull exactly: no need to look at the ink
                bool onward = lead.Straight && headings[i] != Vector2.Zero && Vector2.Dot(headings[i], headings[i - 1]) > 0.99999f;
                var (min, max) = (lead.Min, lead.Max);
                foreach (var p in next) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                int h = -1, outside = 0;
                // the hull's bounding box is that of its points: a join too long is refused before the hull is taken
                if (lead.Count + next.Length <= both.Length && (max - min).LengthSquared() <= maxExtentSq)
                {
                    lead.Current.AsSpan(0, lead.Count).CopyTo(both);
                    next.CopyTo(both[lead.Count..]);
                    h = ConvexPieces.HullInto(both[..(lead.Count + next.Length)], hull);
                    if (h > ConvexPieces.MaxVertices) h = -1;
                    else if (!onward)
                    {
                        float perimeter = Perimeter(hull[..h]);
                        int most = -1;
                        for (int j = k; j < m; j++)
                            if (!done[j] && joiners[j].Start == lead.Start) most = Math.Max(most, allowed[j] = cover.Allowed(tolerances[j] * perimeter * 0.5f));
                        outside = cover.Outside(hull[..h], most);
                    }
                }
                int start = lead.Start;
                for (int j = k; j < m; j++)
                {
                    var joiner = joiners[j];
                    if (done[j] || joiner.Start != start) continue;
                    done[j] = true;
                    if (h >= 0 && (onward || outside <= allowed[j])) joiner.Grow(hull[..h], min, max, onward);
                    else joiner.Restart(next, i);
                }
            }
        }
        var passes = new List<Vector2[]>[m];
        for (int k = 0; k < m; k++) passes[k] = joiners[k].Finish();
        return passes;
    }

    /// <summary>One pass's piece being grown, on a buffer of its own; only finished pieces are allocated.</summary>
    private sealed class Joiner
    {
        public readonly Vector2[] Current = new Vector2[ConvexPieces.MaxVertices];
        public int Count, Start;
        public Vector2 Min, Max;
        public bool Straight;
        private readonly List<Vector2[]> _pieces = new();

        public Joiner(Vector2[] first) => Begin(first, 0);

        public void Grow(ReadOnlySpan<Vector2> hull, Vector2 min, Vector2 max, bool onward)
        {
            hull.CopyTo(Current);
            Count = hull.Length;
            (Min, Max, Straight) = (min, max, onward);
        }

        public void Restart(Vector2[] quad, int at)
        {
            ConvexPieces.AddIfSolid(Current[..Count], _pieces);
            Begin(quad, at);
        }

        public List<Vector2[]> Finish()
        {
            ConvexPieces.AddIfSolid(Current[..Count], _pieces);
            return _pieces;
        }

        private void Begin(Vector2[] quad, int at)
        {
            quad.CopyTo(Current, 0);
            Count = quad.Length;
            Start = at;
            Straight = true;
            (Min, Max) = (quad[0], quad[0]);
            foreach (var p in quad) { Min = Vector2.Min(Min, p); Max = Vector2.Max(Max, p); }
        }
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

    private static float Perimeter(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) sum += Vector2.Distance(polygon[i], polygon[j]);
        return sum;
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
            foreach (var q in quads) cover.Mark(q, covered);
            for (int r = 0; r < rows; r++)
            {
                int at = r * (columns + 1);
                for (int c = 0; c < columns; c++) cover._before[at + c + 1] = cover._before[at + c] + (covered[r * columns + c] ? 1 : 0);
            }
            return cover;
        }

        private void Mark(Vector2[] quad, bool[] covered)
        {
            var (r0, r1) = Rows(quad);
            if (r1 < r0) return;
            int count = r1 - r0 + 1;
            Span<int> first = count <= StackRows ? stackalloc int[count] : new int[count];
            Span<int> last = count <= StackRows ? stackalloc int[count] : new int[count];
            ColumnSpans(quad, r0, first, last);
            for (int k = 0; k < count; k++)
                if (first[k] <= last[k]) covered.AsSpan((r0 + k) * _columns + first[k], last[k] - first[k] + 1).Fill(true);
        }

        /// <summary>Grid cells outside the ink that <paramref name="limit"/> square world units allow.</summary>
        public int Allowed(float limit) => (int)MathF.Floor(limit / (_cell * _cell));

        /// <summary>
        /// Cells of the convex polygon the ink does not cover; counting stops once past <paramref name="most"/>
        /// (most joins tried are refused).
        /// </summary>
        public int Outside(ReadOnlySpan<Vector2> polygon, int most)
        {
            var (r0, r1) = Rows(polygon);
            if (r1 < r0) return 0;
            int count = r1 - r0 + 1;
            Span<int> first = count <= StackRows ? stackalloc int[count] : new int[count];
            Span<int> last = count <= StackRows ? stackalloc int[count] : new int[count];
            ColumnSpans(polygon, r0, first, last);
            int outside = 0;
            for (int r = r0; r <= r1; r++)
            {
                int lo = first[r - r0], hi = last[r - r0];
                if (lo > hi) continue;
                int at = r * (_columns + 1);
                outside += (hi - lo + 1) - (_before[at + hi + 1] - _before[at + lo]);
                if (outside > most) return outside;
            }
            return outside;
        }

        private const int StackRows = 256;

        /// <summary>
        /// For the rows from <paramref name="r0"/> on (as many as <paramref name="first"/> holds), the first and last columns whose centres lie
        /// inside the convex polygon (first past last: none). Each edge visits only the rows it crosses, so a
        /// row costs its two edges rather than every edge.
        /// </summary>
        private void ColumnSpans(ReadOnlySpan<Vector2> polygon, int r0, Span<int> first, Span<int> last)
        {
            int count = first.Length, r1 = r0 + count - 1;
            Span<float> xLo = count <= StackRows ? stackalloc float[count] : new float[count];
            Span<float> xHi = count <= StackRows ? stackalloc float[count] : new float[count];
            xLo.Fill(float.MaxValue);
            xHi.Fill(float.MinValue);
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var a = polygon[j];
                var b = polygon[i];
                if (a.Y == b.Y) continue;
                float low = MathF.Min(a.Y, b.Y), high = MathF.Max(a.Y, b.Y);
                // a row either side of the estimate is tested too: the exact test below decides, as rounding may
                int from = Math.Max(r0, (int)MathF.Ceiling((low - _origin.Y) / _cell - 0.5f) - 1);
                int to = Math.Min(r1, (int)MathF.Floor((high - _origin.Y) / _cell - 0.5f) + 1);
                for (int r = from; r <= to; r++)
                {
                    float y = _origin.Y + (r + 0.5f) * _cell;
                    if ((a.Y > y) == (b.Y > y)) continue;
                    float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                    xLo[r - r0] = MathF.Min(xLo[r - r0], x);
                    xHi[r - r0] = MathF.Max(xHi[r - r0], x);
                }
            }
            for (int k = 0; k < count; k++)
            {
                if (xLo[k] > xHi[k]) { (first[k], last[k]) = (1, 0); continue; }
                first[k] = Math.Max(0, (int)MathF.Ceiling((xLo[k] - _origin.X) / _cell - 0.5f));
                last[k] = Math.Min(_columns - 1, (int)MathF.Floor((xHi[k] - _origin.X) / _cell - 0.5f));
            }
        }

        private (int, int) Rows(ReadOnlySpan<Vector2> polygon)
        {
            float minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in polygon) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
            return (Math.Max(0, (int)MathF.Ceiling((minY - _origin.Y) / _cell - 0.5f)), Math.Min(_rows - 1, (int)MathF.Floor((maxY - _origin.Y) / _cell - 0.5f)));
        }
    }
}
