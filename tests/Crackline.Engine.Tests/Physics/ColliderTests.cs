/*
 * Checks that colliders follow what is done to them from outside: scaling, disabling, degenerate
 * points, changes to a shared material and copying from a template. The shape tests ask
 * OverlapPoint right after a change, without a step, so the answer must already reflect it. The
 * tests about support and friction let the host run and judge by where bodies end up or how fast
 * they move.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void Transform_scale_scales_colliders()
    {
        using var host = Empty();
        var go = new GameObject("scaled");
        go.Transform.LocalScale = new Vector3(2, 3, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Offset = new Vector2(5, 0);
        // The offset of 5 is scaled by 2, which puts the centre at x = 10. The point at 10.9 is
        // then inside only if the radius has grown past 0.9 as well.
        Assert.True(circle.OverlapPoint(new Vector2(10.9f, 0)));
        var box = new GameObject("box").AddComponent<BoxCollider2D>();
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        Assert.True(box.OverlapPoint(new Vector2(1.9f, 0)));
        box.Transform.LocalScale = Vector3.One;
        // The same point is asked again after the scale goes back to one, which shows that a later
        // change of scale rebuilds the shape.
        Assert.False(box.OverlapPoint(new Vector2(1.9f, 0)));
    }

    [Fact]
    public void Disabled_collider_leaves_the_world_and_comes_back_when_enabled()
    {
        Rigidbody2D? box = null;
        BoxCollider2D? ground = null;
        using var host = Start(() => { ground = Ground(); box = Box("box", new Vector2(0, 0.5f), Vector2.One); });
        host.RunFrames(5);
        ground!.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.5f)));
        host.RunSeconds(0.5);
        // Resting on the ground the centre would be at 0.5, so a height below zero means the box
        // fell through the disabled collider.
        Assert.True(box!.Transform.Position.Y < 0);
        ground.Enabled = true;
        // The box has dropped into the ground's area near x = 0, so the query is made at x = 3,
        // where only the ground can answer.
        Assert.Same(ground, Physics2D.OverlapPoint(new Vector2(3, -0.5f)));
    }

    [Fact]
    public void Edge_collider_holds_a_body_and_skips_zero_length_segments()
    {
        Rigidbody2D? ball = null;
        using var host = Start(() =>
        {
            var floor = new GameObject("floor").AddComponent<EdgeCollider2D>();
            // The first two points are equal and form a segment of no length. The remaining one
            // from -5 to 5 must still carry the ball, whose centre then rests at its radius, 0.25.
            floor.Points = new Vector2[] { new(-5, 0), new(-5, 0), new(5, 0) };
            var go = new GameObject("ball");
            go.Transform.Position = new Vector3(0, 1, 0);
            ball = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().Radius = 0.25f;
        });
        host.RunSeconds(2);
        Assert.InRange(ball!.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Shared_material_change_reaches_every_collider_and_contacts_in_progress()
    {
        // Both sides of the contacts use this one material, so the combined friction is 1 at
        // first. That holds on a 20 degree slope, where tan 20° is about 0.36.
        var ice = new PhysicsMaterial2D("ice") { Friction = 1 };
        Rigidbody2D? a = null, b = null;
        using var host = Start(() =>
        {
            var slope = new GameObject("slope");
            slope.Transform.Rotation = 20;
            var box = slope.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(40, 1);
            box.SharedMaterial = ice;
            a = Box("a", new Vector2(-2, 0.55f), new Vector2(0.5f, 0.2f));
            b = Box("b", new Vector2(2, 0.55f), new Vector2(0.5f, 0.2f));
            a.Transform.Rotation = b.Transform.Rotation = 20;
            // The position is worked out in the slope's own frame and then turned with it. The
            // slope's surface is at 0.5 and a box is 0.1 from centre to underside, so 0.62 leaves
            // a gap of 0.02.
            a.Transform.Position = new Vector3(Rotate(new Vector2(-2, 0.62f), 20), 0);
            b.Transform.Position = new Vector3(Rotate(new Vector2(2, 0.62f), 20), 0);
            a.GetComponent<BoxCollider2D>()!.SharedMaterial = ice;
            b.GetComponent<BoxCollider2D>()!.SharedMaterial = ice;
        });
        host.RunSeconds(1);
        Assert.True(a!.Velocity.Length() < 0.05f && b!.Velocity.Length() < 0.05f, "high friction holds them");
        // The boxes are already touching the slope, so the new value must reach existing contacts.
        // Without friction they gain about 9.81 × sin 20° = 3.4 units per second in a second, well
        // over the limit of 1.
        ice.Friction = 0;
        host.RunSeconds(1);
        Assert.True(a.Velocity.Length() > 1 && b!.Velocity.Length() > 1, "without friction they slide");
    }

    [Fact]
    public void Copied_template_gets_its_own_colliders_and_body()
    {
        using var host = Empty();
        var template = Prefab.Create("stroke");
        template.AddComponent<Rigidbody2D>().Mass = 2;
        var polygon = template.AddComponent<PolygonCollider2D>();
        polygon.SetPath(0, new Vector2[] { new(0, 0), new(1, 0), new(1, 1) });
        var copy = GameObject.Instantiate(template, new Vector3(5, 0, 0), 0);
        var copied = copy.GetComponent<PolygonCollider2D>()!;
        copied.SetPath(0, new Vector2[] { new(0, 0), new(2, 0), new(2, 2) });
        Assert.Equal(3, polygon.GetPath(0).Length);
        Assert.Equal(new Vector2(1, 1), polygon.GetPath(0)[2]);
        // The point is (1.8, 0.5) in the copy's own space. That is inside the new triangle, but
        // outside the template's, which ends at x = 1.
        Assert.Same(copied, Physics2D.OverlapPoint(new Vector2(6.8f, 0.5f)));
        Assert.Equal(2f, copy.GetComponent<Rigidbody2D>()!.Body!.Mass, 4);
    }

    /// <summary>
    /// Turns a vector counter-clockwise about the origin: (1, 0) by 90 degrees gives (0, 1).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
