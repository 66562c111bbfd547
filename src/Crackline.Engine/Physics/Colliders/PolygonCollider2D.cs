using System.Numerics;
using Crackline.Engine.Physics.Colliders;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Physics;

/// <summary>
/// A collider of one or more closed paths in the object's local space (world units before
/// scale). A path may be concave or cross itself; it is split into convex pieces. A thick-line
/// outline (one side from the end back to the start, then the other side from the start to the
/// end, facing points square to the centre line) is recognised and cut into one convex quad per
/// segment, which is exact and linear in the point count; other concave paths are ear-clipped.
/// Repeated points, straight runs and zero-area pieces are dropped; nothing here throws on a
/// finite path.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> _paths = new() { DefaultPath() };
    private float _mergeTolerance;
    // Path 0's band quads by segment while it grows at its end; null when path 0 is not such a band.
    private List<(int Segment, Vector2[] Quad)>? _band;
    private int _bandSide;
    // path 0's facing pairs while it grows (plus and minus side, from the start); path 0 itself is
    // written out from them only when read, so growing copies nothing of the whole line
    private List<Vector2>? _plus, _minus;
    private bool _pathStale;
    private float _mergeAhead;
    // path 0's settled segments joined ahead while it grows; at a new path, kept aside with the rungs it was fed
    private BandMergeStream? _stream;
    private (BandMergeStream Stream, List<Vector2> Plus, List<Vector2> Minus)? _streamAside;
    // path 0's merged pieces, cut when a grown band was finished, until its shapes are next built
    private List<Vector2[]>? _finishedPieces;

    /// <summary>
    /// World units a merged piece of a thick-line outline may add outside the line, on average
    /// along its half perimeter. 0 (the default) cuts one exact quad per segment; above 0,
    /// consecutive segments are joined into convex pieces of up to eight vertices, far fewer.
    /// </summary>
    public float MergeTolerance
    {
        get => _mergeTolerance;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException("merge tolerance must be finite and not negative", nameof(MergeTolerance));
            if (_mergeTolerance == value) return;
            _mergeTolerance = value;
            _finishedPieces = null;
            InvalidateShape();
        }
    }

    /// <summary>
    /// The <see cref="MergeTolerance"/> a band grown with <see cref="SetGrownBand"/> will be finished with (0: none).
    /// Its segments that growing no longer moves are joined while it grows, so setting that tolerance and the
    /// finished path (the same rungs, longer or with a new end) joins only the segments from the last ones on.
    /// </summary>
    public float MergeAhead
    {
        get => _mergeAhead;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException("merge tolerance must be finite and not negative", nameof(MergeAhead));
            if (_mergeAhead != value) _stream = null;
            _mergeAhead = value;
        }
    }

    /// <summary>Number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            if (value < 0) throw new ArgumentException("path count must not be negative", nameof(PathCount));
            Materialize();
            _finishedPieces = null;
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            InvalidateShape();
        }
    }

    /// <summary>Path 0, as given.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])PathAt(0).Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    /// <summary>Replaces path <paramref name="index"/> (growing the path count if needed) with a copy of the points.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        StorePath(index, points);
        _finishedPieces = null;
        _streamAside = _stream is not null && _plus is not null && _minus is not null ? (_stream, _plus, _minus) : null;
        _stream = null;
        _band = null;
        _plus = _minus = null;
        InvalidateShape();
    }

    /// <summary>
    /// Replaces path 0 with a thick-line outline whose first <paramref name="keptRungs"/> facing
    /// pairs are those of the path set before: only the segments past them are cut again, so a
    /// line that grows at its end costs the same at any length. Falls back to a full rebuild when
    /// the promise cannot be used.
    /// </summary>
    public void SetGrownBand(IReadOnlyList<Vector2> outline, int keptRungs)
    {
        // the band's pieces are cut when first asked for; the world does not ask while the body is not simulated
        _ = LocalShapes;
        int rungs = outline.Count / 2;
        bool usable = _band is not null && _plus is not null && _paths.Count == 1 && Offset == Vector2.Zero && _mergeTolerance == 0
            && keptRungs >= 1 && keptRungs <= _plus.Count && keptRungs <= rungs;
        int side = _bandSide;
        if (!usable || !BandLayout.IsBandFrom(outline, keptRungs - 1, ref side))
        {
            SetPath(0, outline);
            return;
        }
        ReplaceRungsFrom(outline, keptRungs);
        _bandSide = side;
        // segment i lies between rungs i and i + 1: those before keptRungs - 1 did not move
        int firstChanged = keptRungs - 1;
        var band = _band!;
        int keep = band.Count;
        while (keep > 0 && band[keep - 1].Segment >= firstChanged) keep--;
        band.RemoveRange(keep, band.Count - keep);
        for (int i = firstChanged; i + 1 < rungs; i++)
            if (BandLayout.Quad(outline, i) is { } quad) band.Add((i, quad));
        ReplaceShapesFrom(keep, band.Count - keep, j => LocalShape.Polygon(band[keep + j].Quad));
        JoinAhead(outline, firstChanged);
    }

    /// <summary>
    /// Ends a band grown with <see cref="SetGrownBand"/> and <see cref="MergeAhead"/>: path 0 becomes
    /// <paramref name="outline"/>, whose first <paramref name="keptRungs"/> facing pairs are those set
    /// before, cut into merged pieces at <paramref name="tolerance"/>. Only the segments not yet joined
    /// while it grew are looked at, so the finish costs the same at any length. Falls back to setting
    /// the tolerance and the whole path when the promise cannot be used.
    /// </summary>
    public void FinishGrownBand(IReadOnlyList<Vector2> outline, int keptRungs, float tolerance)
    {
        ArgumentNullException.ThrowIfNull(outline);
        int rungs = outline.Count / 2, side = _bandSide;
        var stream = _stream;
        bool usable = stream is not null && stream.Tolerance == tolerance && _plus is not null && _minus is not null
            && _paths.Count == 1 && Offset == Vector2.Zero && keptRungs >= 1 && keptRungs <= _plus.Count && keptRungs <= rungs
            && stream.Segments <= keptRungs - 1 && BandLayout.IsBandFrom(outline, keptRungs - 1, ref side);
        if (!usable)
        {
            MergeTolerance = tolerance;
            SetPath(0, outline);
            return;
        }
        ReplaceRungsFrom(outline, keptRungs);
        for (int i = stream!.Segments; i + 1 < rungs; i++) stream.AddSegment(outline, i);
        var pieces = stream.Finish();
        _stream = null;
        _streamAside = null;
        _band = null;
        _mergeTolerance = tolerance;
        InvalidateShape();
        _finishedPieces = pieces;
    }

    // Path 0's facing pairs past the first keptRungs, taken from the outline; the one before them is checked again too.
    private void ReplaceRungsFrom(IReadOnlyList<Vector2> outline, int keptRungs)
    {
        int rungs = outline.Count / 2;
        for (int i = keptRungs - 1; i < rungs; i++)
            if (!AetherMath.IsFinite(outline[rungs + i]) || !AetherMath.IsFinite(outline[rungs - 1 - i])) throw new ArgumentException($"rung {i} is not finite", nameof(outline));
        _plus!.RemoveRange(keptRungs, _plus.Count - keptRungs);
        _minus!.RemoveRange(keptRungs, _minus.Count - keptRungs);
        for (int i = keptRungs; i < rungs; i++)
        {
            _plus.Add(outline[rungs + i]);
            _minus.Add(outline[rungs - 1 - i]);
        }
        _pathStale = true;
    }

    /// <summary>Segments of path 0 already joined for the finish (see <see cref="MergeAhead"/>).</summary>
    internal int SegmentsJoinedAhead => _stream?.Segments ?? 0;

    // Segments before the first one this growth changed stay as they are: joined now, they cost the finish nothing.
    private void JoinAhead(IReadOnlyList<Vector2> outline, int firstChanged)
    {
        if (_mergeAhead <= 0) return;
        if (_stream is { } stream && stream.Segments > firstChanged) _stream = null;
        _stream ??= new BandMergeStream(_mergeAhead);
        for (int i = _stream.Segments; i < firstChanged; i++) _stream.AddSegment(outline, i);
    }

    // The stream joined ahead, when the new path starts with the very rungs it was fed.
    private BandMergeStream? StreamFor(Vector2[] path)
    {
        var aside = _streamAside;
        _streamAside = null;
        if (aside is not var (stream, plus, minus) || stream.Tolerance != _mergeTolerance) return null;
        int rungs = path.Length / 2, fed = stream.Segments;
        if (fed + 1 > rungs || fed + 1 > plus.Count || fed + 1 > minus.Count) return null;
        for (int i = 0; i <= fed; i++)
            if (path[rungs + i] != plus[i] || path[rungs - 1 - i] != minus[i]) return null;
        return stream;
    }

    // path 0 as stored, written out from its growing pairs first when they are newer
    private Vector2[] PathAt(int index)
    {
        if (index == 0) Materialize();
        return _paths[index];
    }

    private void Materialize()
    {
        if (!_pathStale || _plus is null || _minus is null) return;
        _pathStale = false;
        int n = _plus.Count;
        var path = new Vector2[2 * n];
        for (int i = 0; i < n; i++)
        {
            path[n + i] = _plus[i];
            path[n - 1 - i] = _minus[i];
        }
        _paths[0] = path;
    }

    private void StorePath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (index < 0) throw new ArgumentException("path index must not be negative", nameof(index));
        var copy = new Vector2[points.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            if (!AetherMath.IsFinite(points[i])) throw new ArgumentException($"point {i} is not finite", nameof(points));
            copy[i] = points[i];
        }
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = copy;
    }

    /// <summary>A copy of path <paramref name="index"/> as it was set.</summary>
    public Vector2[] GetPath(int index)
    {
        if (index < 0 || index >= _paths.Count) throw new ArgumentException("no such path", nameof(index));
        return (Vector2[])PathAt(index).Clone();
    }

    private protected override void BuildLocalShapes(List<LocalShape> into)
    {
        if (_finishedPieces is { } finished && _paths.Count == 1 && Offset == Vector2.Zero)
        {
            _finishedPieces = null;
            foreach (var piece in finished) into.Add(LocalShape.Polygon(piece));
            return;
        }
        _finishedPieces = null;
        Materialize();
        _band = null;
        _plus = _minus = null;
        for (int p = 0; p < _paths.Count; p++)
        {
            var path = _paths[p];
            if (path.Length < 3) continue;
            if (p == 0 && _paths.Count == 1 && Offset == Vector2.Zero && BandShapes(path, into)) continue;
            var shifted = Offset == Vector2.Zero ? path : Array.ConvertAll(path, q => q + Offset);
            foreach (var piece in PolygonDecomposer.Decompose(shifted)) into.Add(LocalShape.Polygon(piece));
        }
        // a stream kept aside serves only the path that replaced its own
        _streamAside = null;
    }

    // A single band path: merged pieces, or one quad per segment remembered for growing it.
    private bool BandShapes(Vector2[] path, List<LocalShape> into)
    {
        int side = 0;
        if (!BandLayout.IsBandFrom(path, 0, ref side)) return false;
        if (_mergeTolerance > 0)
        {
            List<Vector2[]> pieces;
            if (StreamFor(path) is { } stream)
            {
                for (int i = stream.Segments; i + 1 < path.Length / 2; i++) stream.AddSegment(path, i);
                pieces = stream.Finish();
            }
            else BandMerge.TryDecompose(path, _mergeTolerance, pieces = new List<Vector2[]>());
            foreach (var piece in pieces) into.Add(LocalShape.Polygon(piece));
            return true;
        }
        _bandSide = side;
        int rungs = path.Length / 2;
        _plus = new List<Vector2>(rungs);
        _minus = new List<Vector2>(rungs);
        for (int i = 0; i < rungs; i++) { _plus.Add(path[rungs + i]); _minus.Add(path[rungs - 1 - i]); }
        _band = new List<(int, Vector2[])>();
        for (int i = 0; i + 1 < path.Length / 2; i++)
            if (BandLayout.Quad(path, i) is { } quad) { _band.Add((i, quad)); into.Add(LocalShape.Polygon(quad)); }
        return true;
    }

    private protected override void CopyShapeState()
    {
        Materialize();
        _finishedPieces = null;
        _stream = null;
        _streamAside = null;
        _paths = _paths.ConvertAll(p => (Vector2[])p.Clone());
        _band = null;
        _plus = _minus = null;
    }

    private static Vector2[] DefaultPath() => new Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
}
