/*
 * Checks how Rigidbody2D behaves in a running scene: falling, kinematic motion, mass and centre,
 * the exchange of poses with the Transform, and entering or leaving the physics world. Most tests
 * create their objects in the Start callback, keep them in captured locals, advance the host by
 * steps, frames or seconds, and then read the result. Expected values come from simple mechanics,
 * with a range where stepwise integration or contact adds a small error. Some assertions
 * deliberately run with no step before them, to show that a change takes effect at once.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Dynamic_body_falls_under_gravity_and_rests_on_static_ground()
    {
        Rigidbody2D? box = null;
        using var host = Start(() => { Ground(); box = Box("box", new Vector2(0, 3), Vector2.One); });
        // After half a second the box should be near 3 - 1.23 = 1.77, with its underside still
        // well above the ground, so contact does not disturb the free-fall check.
        host.RunSeconds(0.5);
        // free fall for the first half second: y = 3 − ½·9.81·t²
        Assert.InRange(box!.Transform.Position.Y, 3 - 0.5f * 9.81f * 0.25f - 0.15f, 3 - 0.5f * 9.81f * 0.25f + 0.15f);
        host.RunSeconds(3);
        // A box one unit high resting on ground whose top is at 0 has its centre at 0.5. The 2.5
        // unit drop takes about 0.7 s, so the three extra seconds leave time to settle.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void Non_dynamic_bodies_ignore_gravity(RigidbodyType2D type)
    {
        Rigidbody2D? box = null;
        using var host = Start(() => box = Box("box", new Vector2(0, 3), Vector2.One, type));
        host.RunSeconds(1);
        Assert.Equal(3f, box!.Transform.Position.Y, 4);
    }

    [Fact]
    public void Kinematic_body_moves_with_its_velocity_through_static_geometry()
    {
        Rigidbody2D? box = null;
        using var host = Start(() =>
        {
            Ground(top: 0);
            // The underside is at 0.2 - 0.5 = -0.3, so the box starts sunk into the ground. A
            // dynamic body would be pushed out, whereas this one must keep its height and travel 2
            // units in a second.
            box = Box("box", new Vector2(0, 0.2f), Vector2.One, RigidbodyType2D.Kinematic);
            box.Velocity = new Vector2(2, 0);
        });
        host.RunSeconds(1);
        Assert.InRange(box!.Transform.Position.X, 1.9f, 2.1f);
        Assert.Equal(0.2f, box.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        Rigidbody2D? box = null;
        using var host = Start(() => { box = Box("box", new Vector2(0, 0), Vector2.One); box.GravityScale = scale; });
        host.RunSeconds(1);
        // There is no ground here, so speed after one second is just gravity times scale: 0.5
        // gives about -4.9, and -1 makes the box rise at about 9.8.
        Assert.InRange(box!.Velocity.Y, -9.81f * scale - 0.1f, -9.81f * scale + 0.1f);
    }

    [Fact]
    public void Mass_and_centre_given_while_kinematic_are_kept_when_made_dynamic()
    {
        Rigidbody2D? rb = null;
        using var host = Start(() => rb = Box("line", Vector2.Zero, new Vector2(4, 0.2f), RigidbodyType2D.Kinematic));
        // Mass and centre are set while the body is kinematic, and the values have to survive the
        // step and the switch of type below.
        rb!.CenterOfMass = new Vector2(1.5f, 0);
        rb.Mass = 7;
        host.Step();
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(7f, rb.Mass);
        Assert.Equal(new Vector2(1.5f, 0), rb.CenterOfMass);
        // The component's own values were checked above. These two lines look at the library body,
        // which is what the simulation uses.
        Assert.Equal(7f, rb.Body!.Mass, 4);
        Assert.Equal(1.5f, rb.Body.LocalCenter.X, 4);
        // A second round through kinematic shows that the mass is applied again on a later switch,
        // not just on the first.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(7f, rb.Body.Mass, 4);
    }

    [Fact]
    public void Automatic_mass_is_area_times_density_and_can_be_read_at_once()
    {
        using var host = Empty();
        var go = new GameObject("point");
        var rb = go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 0.5f);
        box.Density = 3;
        rb.UseAutoMass = true;
        // The expected mass is 2 × 0.5 × 3 = 3, read with no step after the size and density were
        // set.
        Assert.Equal(3f, rb.Mass, 3);
        rb.UseAutoMass = false;
        rb.Mass = 1.5f * 3f;
        Assert.Equal(4.5f, rb.Body!.Mass, 3);
    }

    [Fact]
    public void Off_centre_mass_makes_a_beam_tip_over_its_heavy_end()
    {
        Rigidbody2D? beam = null;
        using var host = Start(() =>
        {
            var pivot = new GameObject("pivot");
            // The pivot's top is at -0.25 + 0.15 = -0.1 and the beam's underside at 0.05 - 0.1 =
            // -0.05, so the beam drops 0.05 before it lands.
            pivot.Transform.Position = new Vector3(0, -0.25f, 0);
            pivot.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.3f);
            beam = Box("beam", new Vector2(0, 0.05f), new Vector2(4, 0.2f));
            // The mass centre at x = 1.5 lies far outside the pivot, which reaches only to 0.1, so
            // the beam cannot balance. Tipping to the right is clockwise, hence the negative
            // rotation.
            beam.CenterOfMass = new Vector2(1.5f, 0);
        });
        host.RunSeconds(1.5);
        Assert.True(beam!.Transform.Rotation < -10, $"rotation {beam.Transform.Rotation}");
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_mass_is_refused(float mass)
    {
        using var host = Empty();
        var rb = new GameObject("b").AddComponent<Rigidbody2D>();
        // NaN needs its own case because it fails ordinary comparisons, so a plain test for less
        // than zero would let it through.
        Assert.Throws<ArgumentException>(() => rb.Mass = mass);
    }

    [Fact]
    public void Transform_written_by_code_teleports_the_body_and_a_child_body_follows_its_parent()
    {
        Rigidbody2D? parent = null, child = null;
        using var host = Start(() =>
        {
            parent = Box("lift", Vector2.Zero, new Vector2(3, 0.2f), RigidbodyType2D.Kinematic);
            child = Box("rider", new Vector2(0, 0.6f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
            child.Transform.SetParent(parent.Transform);
        });
        host.Step();
        parent!.Transform.Position = new Vector3(5, 1, 0);
        host.RunFrames(2);
        // The child keeps its offset of 0.6 above the parent, so moving the parent to (5, 1) must
        // bring the child's body to (5, 1.6), although nobody wrote to the child's own Transform.
        Assert.Equal(5f, parent.Body!.Position.X, 4);
        Assert.Equal(5f, child!.Body!.Position.X, 4);
        Assert.Equal(1.6f, child.Body.Position.Y, 4);
    }

    [Fact]
    public void Body_pose_is_written_back_to_the_transform_each_step()
    {
        Rigidbody2D? box = null;
        // AngularVelocity is in degrees per second, so one second should turn the box by about 90.
        // Gravity is off because only the turn matters.
        using var host = Start(() => { box = Box("box", Vector2.Zero, Vector2.One); box.AngularVelocity = 90; box.GravityScale = 0; });
        host.RunSeconds(1);
        Assert.InRange(box!.Transform.Rotation, 85f, 95f);
    }

    [Fact]
    public void Deactivated_or_destroyed_objects_leave_the_world()
    {
        Rigidbody2D? a = null, b = null;
        using var host = Start(() => { a = Box("a", Vector2.Zero, Vector2.One); b = Box("b", new Vector2(3, 0), Vector2.One); });
        var world = PhysicsWorld.Current!.World;
        // Two boxes make three bodies. The extra one belongs to neither box and is the single body
        // left at the end.
        Assert.Equal(3, world.BodyList.Count);
        a!.GameObject.SetActive(false);
        // Deactivation shows in the body list at once, whereas the destroyed object is only looked
        // for after a step.
        Assert.Equal(2, world.BodyList.Count);
        GameObject.Destroy(b!.GameObject);
        host.Step();
        Assert.Single(world.BodyList);
        a.GameObject.SetActive(true);
        Assert.Equal(2, world.BodyList.Count);
    }

    [Fact]
    public void A_destroyed_line_of_many_pieces_leaves_the_world_whole_though_its_collider_goes_first()
    {
        GameObject? line = null;
        using var host = Start(() =>
        {
            line = new GameObject("line");
            // the collider before the body: destruction disables it first
            var band = line.AddComponent<PolygonCollider2D>();
            var top = Enumerable.Range(0, 200).Select(i => new Vector2(i * 0.05f, 0.05f + 0.02f * MathF.Sin(i)));
            // The lower edge runs right to left and the upper one left to right, so the closed
            // path does not cross itself. Both edges share the same sine term, which keeps the
            // band 0.1 high while the bends force many pieces.
            var bottom = Enumerable.Range(0, 200).Reverse().Select(i => new Vector2(i * 0.05f, -0.05f + 0.02f * MathF.Sin(i)));
            band.SetPath(0, bottom.Concat(top).ToList());
            line.AddComponent<Rigidbody2D>();
        });
        host.RunFrames(3);
        var world = PhysicsWorld.Current!.World;
        var body = line!.GetComponent<Rigidbody2D>()!.Body!;
        Assert.True(body.FixtureList.Count > 100, $"{body.FixtureList.Count} pieces");
        GameObject.Destroy(line);
        host.Step();
        Assert.Single(world.BodyList);
        // A polygon fixture has one proxy in the broad phase, so a higher proxy count would mean
        // that pieces of the destroyed line were left behind there.
        Assert.Equal(world.BodyList.Sum(b => b.FixtureList.Count), world.ContactManager.BroadPhase.ProxyCount);
        // More frames are run because a stale entry might only cause trouble when the world is
        // stepped again.
        host.RunFrames(5);
    }
}
