/*
 * Checks point and ray queries against static boxes and one concave collider. Most tests start an
 * empty host and then add colliders directly, so a query must see them without a simulation step
 * in between. Expected hits and distances follow from box edges, which lie half a size from each
 * centre.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class QueryTests
{
    private static Collider2D StaticBox(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    [Fact]
    public void Point_query_finds_the_newest_collider_containing_the_point_triggers_included()
    {
        using var host = Empty();
        StaticBox("paper", Vector2.Zero, new Vector2(10, 10), Layers.IgnoreRaycast);
        var egg = StaticBox("egg", Vector2.Zero, Vector2.One);
        var sensor = StaticBox("sensor", new Vector2(3, 0), Vector2.One, trigger: true);
        // A ray with no direction acts as a point query. The paper also covers this point, but its
        // layer is left out unless a mask asks for it, as the next check does.
        Assert.Same(egg, Physics2D.Raycast(Vector2.Zero, Vector2.Zero).Collider);
        Assert.Equal("paper", Physics2D.Raycast(Vector2.Zero, Vector2.Zero, float.PositiveInfinity, 1 << Layers.IgnoreRaycast).Collider!.Name);
        Assert.Same(sensor, Physics2D.OverlapPoint(new Vector2(3, 0)));
        // The paper reaches only to 5 on each axis, so nothing holds (6, 6); the hit itself
        // converts to false when empty.
        Assert.False(Physics2D.Raycast(new Vector2(6, 6), Vector2.Zero));
        Assert.True(egg.OverlapPoint(new Vector2(0.4f, -0.4f)));
        Assert.False(egg.OverlapPoint(new Vector2(0.6f, 0)));
    }

    [Fact]
    public void Ray_cast_all_reports_each_collider_once_nearest_first_including_the_one_it_starts_in()
    {
        using var host = Empty();
        var start = StaticBox("start", Vector2.Zero, Vector2.One);
        var far = StaticBox("far", new Vector2(5, 0), Vector2.One);
        var near = StaticBox("near", new Vector2(2, 0), Vector2.One, trigger: true);
        StaticBox("hidden", new Vector2(3.5f, 0), Vector2.One, Layers.IgnoreRaycast);
        StaticBox("beyond", new Vector2(9, 0), Vector2.One);
        // The direction has length 2 but the reach is still 6 units: were it scaled by the
        // direction it would be 12, and the box beyond, whose near edge is at 8.5, would be hit
        // too.
        var hits = Physics2D.RaycastAll(Vector2.Zero, new Vector2(2, 0), 6);
        Assert.Equal(new[] { start, near, far }, hits.Select(h => h.Collider));
        // Zero for the box the ray starts in, then the left edges of the others: 2 - 0.5 and 5 -
        // 0.5.
        Assert.Equal(new[] { 0f, 1.5f, 4.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(new Vector2(-1, 0), hits[1].Normal);
        Assert.Same(start, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider);
        // Starting at 0.8, past the first box's right edge at 0.5, the ray meets the trigger next.
        Assert.Same(near, Physics2D.Raycast(new Vector2(0.8f, 0), Vector2.UnitX).Collider);
    }

    [Fact]
    public void Concave_collider_is_one_hit_however_many_pieces_it_has()
    {
        using var host = Empty();
        var go = new GameObject("comb");
        var comb = go.AddComponent<PolygonCollider2D>();
        comb.SetPath(0, new Vector2[] { new(0, 0), new(5, 0), new(5, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2) });
        // At height 1.5 the ray passes through three separate teeth; the first begins at x = 0,
        // one unit from the start.
        var hit = Assert.Single(Physics2D.RaycastAll(new Vector2(-1, 1.5f), Vector2.UnitX, 10));
        Assert.Equal(1f, hit.Distance, 3);
        // This point lies in the gap between the first two teeth, so it would be hit if the
        // collider were filled out to its hull.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
    }

    /// <summary>
    /// Each row spoils a single argument: the origin, the direction or the distance.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(0f, float.PositiveInfinity, 1f)]
    [InlineData(0f, 0f, -1f)]
    public void Bad_ray_arguments_are_refused(float x, float dx, float distance)
    {
        using var host = Empty();
        Assert.Throws<ArgumentException>(() => Physics2D.Raycast(new Vector2(x, 0), new Vector2(dx, 1), distance));
    }
}
