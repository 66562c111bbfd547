/*
 * Runs small headless scenes to check hinge joints and colliders with a surface speed. Each test
 * builds its bodies inside Start, lets the host simulate for some seconds, then reads positions,
 * angles or velocities. The bounds are ranges because the results come from a stepped simulation.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class HingeAndSurfaceTests
{
    [Fact]
    public void A_plank_hinged_to_the_world_tips_under_a_weight_only_as_far_as_its_limits()
    {
        Rigidbody2D? plank = null;
        HingeJoint2D? hinge = null;
        using var host = Start(() =>
        {
            plank = Box("plank", new Vector2(0, 1), new Vector2(3, 0.1f));
            hinge = plank.GameObject.AddComponent<HingeJoint2D>();
            hinge.SetLimits(-20, 20);
            // The weight starts 0.2 above the plank's top and 1.2 right of the pin, so it drops on
            // and turns the plank.
            Box("weight", new Vector2(1.2f, 1.4f), new Vector2(0.3f, 0.3f)).Mass = 3;
        });
        host.RunSeconds(3);
        Assert.True(hinge!.IsAttached);
        // the pin holds the centre where it was; the weight on the right turns the plank clockwise to the lower limit
        Assert.True(Vector2.Distance(plank!.Position, new Vector2(0, 1)) < 0.02f, $"at {plank.Position}");
        Assert.InRange(hinge.JointAngle, -21f, -18f);
    }

    [Fact]
    public void A_body_hanging_from_another_swings_and_falls_once_that_body_is_destroyed()
    {
        Rigidbody2D? anchor = null, bob = null;
        using var host = Start(() =>
        {
            anchor = Box("anchor", new Vector2(0, 3), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
            bob = Box("bob", new Vector2(1.5f, 3), new Vector2(0.2f, 0.2f));
            var hinge = bob.GameObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = anchor;
            // The anchor is relative to the bob: from (1.5, 3) it puts the pin at (0, 3), the
            // centre of the static body.
            hinge.Anchor = new Vector2(-1.5f, 0);
        });
        host.RunSeconds(0.6);
        Assert.InRange(Vector2.Distance(bob!.Position, new Vector2(0, 3)), 1.4f, 1.6f);
        Assert.True(bob.Position.Y < 2.5f, $"did not swing down: {bob.Position}");
        GameObject.Destroy(anchor!.GameObject);
        host.RunSeconds(1);
        // On its hinge the bob could hang no lower than about 3 - 1.5 = 1.5, so a height below
        // zero shows that it was let go.
        Assert.True(bob.Position.Y < 0, $"still held: {bob.Position}");
        Assert.False(bob.GetComponent<HingeJoint2D>()!.IsAttached);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(2f, 180f)]
    public void A_surface_speed_carries_a_resting_box_along_the_surface_x_axis(float speed, float rotation)
    {
        Rigidbody2D? box = null;
        using var host = Start(() =>
        {
            var belt = new GameObject("belt");
            belt.Transform.Rotation = rotation;
            var c = belt.AddComponent<BoxCollider2D>();
            c.Size = new Vector2(30, 0.5f);
            c.SurfaceSpeed = speed;
            // Half the belt's height plus half the box's is 0.25 + 0.2 = 0.45, so the box starts
            // resting on the surface.
            box = Box("box", new Vector2(0, 0.45f), new Vector2(0.4f, 0.4f));
        });
        host.RunSeconds(2);
        // Turned by 180 degrees, the belt's own x axis points to world left, so a speed of 2
        // carries the box at -2.
        float along = rotation == 0 ? speed : -speed;
        Assert.InRange(box!.Velocity.X, along - 0.3f, along + 0.3f);
    }
}
