/*
 * Checks the target joint, mouse clicks on colliders and the 3D fragment body, each in its own
 * headless scene. The click test feeds scripted presses and releases at screen points and steps
 * one frame after each, then reads the counts kept by ContactLog. The other two run the simulation
 * for a set time and compare where the body ended up.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class JointAndClickTests
{
    [Fact]
    public void Target_joint_pulls_its_body_to_the_target()
    {
        Rigidbody2D? pointer = null;
        TargetJoint2D? joint = null;
        using var host = Start(() =>
        {
            pointer = Box("MousePointer", Vector2.Zero, new Vector2(0.2f, 0.2f));
            joint = pointer.GameObject.AddComponent<TargetJoint2D>();
            joint.Frequency = 10;
        });
        // One frame runs before the target moves, so the pull is tested on a joint already living
        // in the scene.
        host.Step();
        joint!.Target = new Vector2(2, 1);
        host.RunSeconds(2);
        Assert.True(Vector2.Distance(pointer!.Position, new Vector2(2, 1)) < 0.05f, $"at {pointer.Position}");
    }

    [Fact]
    public void Release_over_the_pressed_collider_is_a_click_and_triggers_or_ignored_layers_take_none()
    {
        ContactLog? wheel = null, lift = null;
        using var host = Start(() =>
        {
            var camera = new GameObject("camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            wheel = ClickTarget("wheel", Vector2.Zero, false, Layers.Default);
            // The sensor and the paper lie exactly over the wheel, so if either took the mouse,
            // the wheel's own counts would fall short.
            ClickTarget("sensor", Vector2.Zero, true, Layers.Default);
            ClickTarget("paper", Vector2.Zero, false, Layers.IgnoreRaycast);
            lift = ClickTarget("lift", new Vector2(2, 0), false, Layers.Default);
        });
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // The lift's place in the world is turned into a screen point, since scripted input is
        // given in screen positions.
        var onLift = Camera.Main!.WorldToScreenPoint(new Vector3(2, 0, 0));
        host.Scripted.Press(centre); host.Step();
        host.Scripted.Release(centre); host.Step();
        Assert.Equal((1, 1), (wheel!.MouseDowns, wheel.Clicks));
        // Pressing the wheel and letting go over the lift adds a mouse down to the wheel but a
        // click to neither.
        host.Scripted.Press(centre); host.Step();
        host.Scripted.Release(new Vector2(onLift.X, onLift.Y)); host.Step();
        Assert.Equal((2, 1), (wheel.MouseDowns, wheel.Clicks));
        Assert.Equal((0, 0), (lift!.MouseDowns, lift.Clicks));
    }

    [Fact]
    public void Fragment_body_falls_spins_and_stays_put_while_kinematic()
    {
        Rigidbody3D? shell = null;
        using var host = Start(() =>
        {
            shell = new GameObject("shell").AddComponent<Rigidbody3D>();
            shell.IsKinematic = true;
        });
        host.RunSeconds(0.5);
        Assert.Equal(Vector3.Zero, shell!.Transform.Position);
        // The velocities are set after the body stops being kinematic, and the second that follows
        // is measured from the origin.
        shell.IsKinematic = false;
        shell.Velocity = new Vector3(1, 0, 2);
        shell.AngularVelocity = new Vector3(0, 0, 90);
        host.RunSeconds(1);
        Assert.InRange(shell.Transform.Position.X, 0.95f, 1.05f);
        // Free fall for one second covers about 4.9 units; the range leaves room for the error of
        // stepping. The sideways speed of 1 and the spin of 90 degrees a second give the other
        // expected values directly.
        Assert.InRange(shell.Transform.Position.Y, -5.2f, -4.7f);
        // The z part of the velocity shows up as Depth: 2 a second for one second.
        Assert.InRange(shell.Depth, 1.9f, 2.1f);
        Assert.InRange(shell.Transform.Rotation, 85f, 95f);
    }

    private static ContactLog ClickTarget(string name, Vector2 at, bool trigger, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().IsTrigger = trigger;
        return go.AddComponent<ContactLog>();
    }
}
