using System.Numerics;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics.Colliders;

/// <summary>
/// The fixtures one collider has on its host body, each remembered with the body-space shape it
/// was made from, so a rebuild keeps every piece that did not change (a line growing at its end
/// rebuilds only the end).
/// </summary>
internal sealed class FixtureSet
{
    private readonly List<(Fixture Fixture, ShapeKind Kind, Vector2[] Key, float Radius, int Source)> _slots = new();
    private const int BatchAbove = 32;
    private Matrix3x2 _toBody;
    private float _radiusScale = float.NaN;

    public Body? Host { get; private set; }
    public int Count => _slots.Count;
    public Fixture this[int index] => _slots[index].Fixture;

    /// <summary>Index of the first fixture added since the collider last read it (fixtures before it are as they were).</summary>
    public int FirstChanged { get; set; }

    /// <summary>
    /// Puts the shapes on the body; returns true when any fixture was added or removed. The first
    /// <paramref name="stablePrefix"/> shapes are known unchanged: when the pose is too, their
    /// fixtures are kept without looking at them.
    /// </summary>
    public bool Update(Body host, IReadOnlyList<LocalShape> shapes, Matrix3x2 toBody, float radiusScale, Action<Fixture> configure, int stablePrefix = 0)
    {
        if (Host != host) Clear();
        Host = host;
        bool changed = false;
        bool mirrored = toBody.M11 * toBody.M22 - toBody.M12 * toBody.M21 < 0;
        int kept = 0, from = 0;
        if (stablePrefix > 0 && toBody == _toBody && radiusScale == _radiusScale)
        {
            from = Math.Min(stablePrefix, shapes.Count);
            kept = _slots.Count;
            while (kept > 0 && _slots[kept - 1].Source >= from) kept--;
        }
        _toBody = toBody;
        _radiusScale = radiusScale;
        int firstFresh = kept;
        var fresh = new List<(ShapeKind, Vector2[], float, int)>(shapes.Count - from);
        for (int index = from; index < shapes.Count; index++)
        {
            var s = shapes[index];
            var points = new Vector2[s.Points.Length];
            for (int i = 0; i < points.Length; i++) points[i] = Vector2.Transform(s.Points[i], toBody);
            if (mirrored && s.Kind == ShapeKind.Polygon) Array.Reverse(points);
            if (s.Kind == ShapeKind.Polygon && AetherMath.SignedArea(points) <= ConvexPieces.MinArea) continue;
            if (s.Kind == ShapeKind.Edge && Vector2.DistanceSquared(points[0], points[1]) < 1e-10f) continue;
            float radius = s.Radius * radiusScale;
            if (s.Kind == ShapeKind.Circle && radius <= 1e-5f) continue;
            fresh.Add((s.Kind, points, radius, index));
        }
        while (kept < _slots.Count && kept - firstFresh < fresh.Count && Same(_slots[kept], fresh[kept - firstFresh]))
        {
            _slots[kept] = _slots[kept] with { Source = fresh[kept - firstFresh].Item4 };
            kept++;
        }
        for (int i = _slots.Count - 1; i >= kept; i--)
        {
            host.Remove(_slots[i].Fixture);
            _slots.RemoveAt(i);
            changed = true;
        }
        FirstChanged = Math.Min(FirstChanged, kept);
        // a body taken out while many pieces are added gets each piece into the broad phase once, not once more for
        // every filter setting; only when no piece stays, since taking it out also ends its contacts
        bool batch = kept == 0 && fresh.Count > BatchAbove && host.Enabled;
        if (batch) host.Enabled = false;
        for (int i = kept - firstFresh; i < fresh.Count; i++)
        {
            var (kind, points, radius, source) = fresh[i];
            var fixture = host.CreateFixture(CreateShape(kind, points, radius));
            configure(fixture);
            _slots.Add((fixture, kind, points, radius, source));
            changed = true;
        }
        if (batch) host.Enabled = true;
        return changed;
    }

    public void Clear()
    {
        if (Host is not null && Host.World is not null)
            foreach (var slot in _slots) Host.Remove(slot.Fixture);
        _slots.Clear();
        Host = null;
        FirstChanged = 0;
        _radiusScale = float.NaN;
    }

    /// <summary>Forgets the fixtures without touching the body (it left the world with them).</summary>
    public void Forget()
    {
        _slots.Clear();
        Host = null;
        FirstChanged = 0;
        _radiusScale = float.NaN;
    }

    public void ForEach(Action<Fixture> action)
    {
        foreach (var slot in _slots) action(slot.Fixture);
    }

    private static bool Same((Fixture Fixture, ShapeKind Kind, Vector2[] Key, float Radius, int Source) slot, (ShapeKind Kind, Vector2[] Points, float Radius, int Source) shape) =>
        slot.Kind == shape.Kind && slot.Radius == shape.Radius && slot.Key.AsSpan().SequenceEqual(shape.Points);

    // Created at density 0: a fixture with density makes the body recompute its mass at every add.
    private static Shape CreateShape(ShapeKind kind, Vector2[] points, float radius) => kind switch
    {
        ShapeKind.Circle => new CircleShape(radius, 0) { Position = points[0].ToAether() },
        ShapeKind.Edge => new EdgeShape(points[0].ToAether(), points[1].ToAether()),
        _ => new PolygonShape(ToVertices(points), 0),
    };

    private static Vertices ToVertices(Vector2[] points)
    {
        var v = new Vertices(points.Length);
        foreach (var p in points) v.Add(new AVector2(p.X, p.Y));
        return v;
    }
}
