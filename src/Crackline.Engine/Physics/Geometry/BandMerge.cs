using System.Numerics;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>
/// Cuts a band outline (see <see cref="BandLayout"/>) into far fewer convex pieces than it has
/// segments: consecutive segment quads are joined into their hull while the hull keeps at most
/// <see cref="ConvexPieces.MaxVertices"/> vertices and adds almost nothing outside the band's ink
/// laid so far. A straight or gently bent run becomes one piece; a run that folds back over the
/// band's earlier ink (a scribble) merges too. Quads are taken one at a time, in order
/// (<see cref="BandMergeStream"/>), so a band that grows at its end is joined while it grows.
/// </summary>
internal static class BandMerge
{
    /// <summary>
    /// Adds the merged pieces of <paramref name="outline"/> to <paramref name="into"/>; false when
    /// it is not a band. A merged piece may lie outside the band by at most
    /// <paramref name="tolerance"/> world units on average over its half perimeter.
    /// </summary>
    public static bool TryDecompose(IReadOnlyList<Vector2> outline, float tolerance, List<Vector2[]> into)
    {
        if (!BandLayout.IsBand(outline)) return false;
        int n = outline.Count / 2;
        var stream = new BandMergeStream(tolerance);
        for (int i = 0; i + 1 < n; i++) stream.AddSegment(outline, i);
        into.AddRange(stream.Finish());
        return true;
    }

    /// <summary>Pieces above which a body is joined again with a coarser tolerance.</summary>
    public const int PieceBudget = 96;
}

/// <summary>
/// The band merge over quads that arrive in order. Each tolerance, from the given one doubled up to
/// half the line's width, has its own joining pass; the finish picks the first that keeps the body
/// within <see cref="BandMerge.PieceBudget"/> pieces or stops paying. A body still over it takes,
/// when it pays, one of the passes at the given tolerance whose pieces may be longer (a long
/// scribble of straight runs). Passes whose current pieces began at the same quad hold the same
/// piece, so they share its hull and its ink count.
/// </summary>
internal sealed class BandMergeStream
{
    // Grid cells per line width: fine enough to see a sliver of a tenth of the width.
    private const float CellsPerWidth = 6f;
    // A piece spans at most this many widths, so its bounding box stays local for the broad phase;
    // the longer passes, for a body over the budget, let it span more.
    private const float MaxExtentInWidths = 10f;
    private static readonly float[] LongerExtents = { 20f, 40f };
    // the line's own tolerance doubled until half its width takes four passes; a finer one stops at the eighth
    private const int MaxPasses = 8;

    // Quads inked ahead of their join: a piece may lie on ink laid a little after it, as where a scribble turns back.
    public const int InkAhead = 64;

    private readonly float _tolerance;
    private readonly Queue<(Vector2[] Quad, Vector2 Heading, int Segment)> _ahead = new();
    private float[] _tolerances = Array.Empty<float>();
    private Joiner[] _joiners = Array.Empty<Joiner>();
    private InkGrid? _ink;
    private float[] _extentsSq = Array.Empty<float>();
    // passes before this one differ by tolerance, the rest by length
    private int _longFrom;
    private Vector2 _lastHeading;
    private bool _finished;

    public BandMergeStream(float tolerance) => _tolerance = tolerance;

    public float Tolerance => _tolerance;

    /// <summary>Segments offered so far (solid or not).</summary>
    public int Segments { get; private set; }

    /// <summary>Offers segment <see cref="Segments"/> of a band outline (n rungs: plus side from n on, minus side backwards).</summary>
    public void AddSegment(IReadOnlyList<Vector2> outline, int segment)
    {
        int n = outline.Count / 2;
        AddSegment(outline[n + segment], outline[n - 1 - segment], outline[n + segment + 1], outline[n - 2 - segment], BandLayout.Quad(outline, segment));
    }

    /// <summary>Offers the next segment by its two rungs and its quad (null when it has no area).</summary>
    public void AddSegment(Vector2 plus0, Vector2 minus0, Vector2 plus1, Vector2 minus1, Vector2[]? quad)
    {
        if (_finished) throw new InvalidOperationException("the merge is finished");
        Segments++;
        if (quad is null) return;
        var along = plus1 + minus1 - plus0 - minus0;
        var heading = along.LengthSquared() > 1e-12f ? Vector2.Normalize(along) : Vector2.Zero;
        if (_ink is null) Begin(MathF.Max(Vector2.Distance(plus0, minus0), Vector2.Distance(plus1, minus1)), quad, heading);
        else
        {
            _ink.Mark(quad);
            _ahead.Enqueue((quad, heading, Segments - 1));
            if (_ahead.Count > InkAhead) JoinNext();
        }
    }

    private void JoinNext()
    {
        var (quad, heading, segment) = _ahead.Dequeue();
        Join(quad, heading, segment);
        _lastHeading = heading;
    }

    // The first solid segment's width sets the grid and the tolerances: a band of one width has it all along.
    private void Begin(float width, Vector2[] quad, Vector2 heading)
    {
        _lastHeading = heading;
        width = MathF.Max(width, 1e-3f);
        var scales = new List<float> { 1 };
        while (_tolerance * scales[^1] < width * 0.5f && scales.Count < MaxPasses) scales.Add(scales[^1] * 2);
        _longFrom = scales.Count;
        var extents = scales.Select(_ => MaxExtentInWidths).Concat(LongerExtents).ToArray();
        _tolerances = scales.Select(s => _tolerance * s).Concat(LongerExtents.Select(_ => _tolerance)).ToArray();
        _extentsSq = extents.Select(e => e * width * e * width).ToArray();
        _joiners = _tolerances.Select(_ => new Joiner(quad)).ToArray();
        _ink = new InkGrid(width / CellsPerWidth);
        _ink.Mark(quad);
    }

    private void Join(Vector2[] next, Vector2 heading, int at)
    {
        int m = _joiners.Length;
        Span<Vector2> both = stackalloc Vector2[ConvexPieces.MaxVertices + 8];
        Span<Vector2> hull = stackalloc Vector2[2 * both.Length + 1];
        Span<bool> done = stackalloc bool[m];
        Span<int> allowed = stackalloc int[m];
        for (int k = 0; k < m; k++)
        {
            if (done[k]) continue;
            var lead = _joiners[k];
            // a run of segments in one direction joins into its own hull exactly: no need to look at the ink
            bool onward = lead.Straight && heading != Vector2.Zero && Vector2.Dot(heading, _lastHeading) > 0.99999f;
            var (min, max) = (lead.Min, lead.Max);
            foreach (var p in next) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            int h = -1, outside = 0;
            float lengthSq = (max - min).LengthSquared();
            // the hull's bounding box is that of its points: a join too long for every pass is refused before the hull is taken
            if (lead.Count + next.Length <= both.Length && lengthSq <= _extentsSq[^1])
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
                        if (!done[j] && _joiners[j].Start == lead.Start) most = Math.Max(most, allowed[j] = _ink!.Allowed(_tolerances[j] * perimeter * 0.5f));
                    outside = _ink!.Outside(hull[..h], most);
                }
            }
            int start = lead.Start;
            for (int j = k; j < m; j++)
            {
                var joiner = _joiners[j];
                if (done[j] || joiner.Start != start) continue;
                done[j] = true;
                if (h >= 0 && lengthSq <= _extentsSq[j] && (onward || outside <= allowed[j])) joiner.Grow(hull[..h], min, max, onward);
                else joiner.Restart(next, at);
            }
        }
    }

    /// <summary>The pieces of the chosen pass; the stream takes no more segments after this.</summary>
    public List<Vector2[]> Finish()
    {
        if (_finished) throw new InvalidOperationException("the merge is finished");
        while (_ahead.Count > 0) JoinNext();
        _finished = true;
        if (_joiners.Length == 0) return new List<Vector2[]>();
        var passes = _joiners.Select(j => j.Finish()).ToArray();
        // a stroke that still has many pieces takes a coarser pass, up to half the line's width out of its ink,
        // while that still pays (a long stroke of straight runs is held at its count by the pieces' length)
        int chosen = 0;
        while (chosen + 1 < _longFrom && passes[chosen].Count > BandMerge.PieceBudget
            && (chosen == 0 || passes[chosen].Count <= passes[chosen - 1].Count * 0.9f))
            chosen++;
        if (passes[chosen].Count <= BandMerge.PieceBudget) return passes[chosen];
        // still many: longer pieces at the finest tolerance, when they take a tenth off
        int longest = Enumerable.Range(_longFrom, passes.Length - _longFrom).MinBy(k => passes[k].Count);
        return passes[longest].Count <= passes[chosen].Count * 0.9f ? passes[longest] : passes[chosen];
    }

    private static float Perimeter(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) sum += Vector2.Distance(polygon[i], polygon[j]);
        return sum;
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
            ConvexPieces.AddIfSolid(Current.AsSpan(0, Count), _pieces);
            Begin(quad, at);
        }

        public List<Vector2[]> Finish()
        {
            ConvexPieces.AddIfSolid(Current.AsSpan(0, Count), _pieces);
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
}
