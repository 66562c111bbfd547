using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// Point queries and ray casts over the world, triggers included. The physics library's ray
/// cast skips shapes that contain its start, so colliders around the origin are found by a point
/// test and reported at distance 0. One hit per collider, the nearest, however many pieces it has.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>Longest ray actually cast, world units; boards are a few dozen units across.</summary>
    public const float MaxRayLength = 10_000f;
    private const float PointMargin = 1e-4f;

    private readonly World _world;
    private readonly QueryReportFixtureDelegate _pointCallback;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly List<RaycastHit2D> _hits = new();
    private readonly Dictionary<Collider2D, int> _hitIndex = new();
    private AVector2 _point;
    private int _mask;
    private bool _skipTriggers;
    private bool _collectAll;
    private Collider2D? _newest;
    private Vector2 _direction;
    private float _length;

    public WorldQueries(World world)
    {
        _world = world;
        _pointCallback = OnPointFixture;
        _rayCallback = OnRayFixture;
    }

    /// <summary>The newest collider containing the point on a layer in the mask.</summary>
    public Collider2D? ColliderAt(Vector2 point, int mask, bool skipTriggers)
    {
        _hits.Clear();
        _hitIndex.Clear();
        QueryPoint(point, mask, skipTriggers, collectAll: false);
        return _newest;
    }

    /// <summary>Hits along the ray, nearest first (the list is reused by the next query).</summary>
    public List<RaycastHit2D> Cast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        _hits.Clear();
        _hitIndex.Clear();
        bool pointOnly = direction == Vector2.Zero;
        _direction = pointOnly ? Vector2.Zero : Vector2.Normalize(direction);
        QueryPoint(origin, mask, skipTriggers: false, collectAll: true);
        _length = MathF.Min(distance, MaxRayLength);
        if (!pointOnly && _length > 0)
            _world.RayCast(_rayCallback, origin.ToAether(), (origin + _direction * _length).ToAether());
        _hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : b.Collider!.Serial.CompareTo(a.Collider!.Serial));
        return _hits;
    }

    private void QueryPoint(Vector2 point, int mask, bool skipTriggers, bool collectAll)
    {
        _point = point.ToAether();
        _mask = mask;
        _skipTriggers = skipTriggers;
        _collectAll = collectAll;
        _newest = null;
        var box = new AABB(new AVector2(point.X - PointMargin, point.Y - PointMargin), new AVector2(point.X + PointMargin, point.Y + PointMargin));
        _world.QueryAABB(_pointCallback, ref box);
    }

    private bool OnPointFixture(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c) || (_skipTriggers && c.IsTrigger)) return true;
        if (_newest is not null && c.Serial <= _newest.Serial && !_collectAll) return true;
        if (!fixture.TestPoint(ref _point)) return true;
        if (_newest is null || c.Serial > _newest.Serial) _newest = c;
        if (_collectAll) Record(c, _point.ToNumerics(), -_direction, 0, 0);
        return true;
    }

    private float OnRayFixture(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c)) return -1;
        Record(c, point.ToNumerics(), normal.ToNumerics(), fraction * _length, fraction);
        return 1;
    }

    private bool Accepts(Collider2D c) => (_mask & (1 << c.GameObject.Layer)) != 0;

    private void Record(Collider2D c, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        var hit = new RaycastHit2D(c, point, normal, distance, fraction);
        if (_hitIndex.TryGetValue(c, out int i))
        {
            if (distance < _hits[i].Distance) _hits[i] = hit;
            return;
        }
        _hitIndex[c] = _hits.Count;
        _hits.Add(hit);
    }
}
