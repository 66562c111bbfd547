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

    /// <summary>Number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            if (value < 0) throw new ArgumentException("path count must not be negative", nameof(PathCount));
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            InvalidateShape();
        }
    }

    /// <summary>Path 0, as given.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    /// <summary>Replaces path <paramref name="index"/> (growing the path count if needed) with a copy of the points.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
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
        InvalidateShape();
    }

    /// <summary>A copy of path <paramref name="index"/> as it was set.</summary>
    public Vector2[] GetPath(int index)
    {
        if (index < 0 || index >= _paths.Count) throw new ArgumentException("no such path", nameof(index));
        return (Vector2[])_paths[index].Clone();
    }

    private protected override void BuildLocalShapes(List<LocalShape> into)
    {
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var shifted = Offset == Vector2.Zero ? path : Array.ConvertAll(path, p => p + Offset);
            foreach (var piece in PolygonDecomposer.Decompose(shifted)) into.Add(LocalShape.Polygon(piece));
        }
    }

    private protected override void CopyShapeState() => _paths = _paths.ConvertAll(p => (Vector2[])p.Clone());

    private static Vector2[] DefaultPath() => new Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
}
