/*
 * Checks a tap-started lift and the way it turns at its limits. Lift builds a scene holding a
 * single lift and returns it with its host, which the test disposes. Stepping the host by hand
 * makes each frame move the lift a known distance, so positions can be compared exactly.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Game.Level;

namespace Crackline.Game.Tests.Level;

public class LIftControllerTests
{
    private static (GameHost host, LIftController lift) Lift(bool horizontal, float start, string direction)
    {
        LIftController? lift = null;
        // The callback fills the captured variable when the scene loads, so registration must come
        // before LoadFirstScene and the lift is only valid after it.
        SceneManager.Register(1, "Game", _ =>
        {
            var go = new GameObject("Lift");
            go.Transform.Position = horizontal ? new Vector3(start, 0, 0) : new Vector3(0, start, 0);
            lift = go.AddComponent<LIftController>();
            (lift.Horizontal, lift.vertical) = (horizontal, !horizontal);
            (lift.LowerLimit, lift.upperLimit, lift.speed) = (-1f, 1f, 2f);
            (lift.left, lift.right, lift.up, lift.down) = (direction == "left", direction == "right", direction == "up", direction == "down");
        });
        // Frames of 0.125 seconds at speed 2 move the lift 0.25 units each.
        var host = new GameHost(new HostOptions { LogToConsole = false, FrameSeconds = 0.125 });
        host.LoadFirstScene(1);
        return (host, lift!);
    }

    [Fact]
    public void An_idle_lift_starts_on_a_tap_and_a_second_tap_changes_nothing()
    {
        var (host, lift) = Lift(horizontal: true, 0, "right");
        using (host)
        {
            // A frame before the tap shows that a set direction alone does not move the lift.
            host.Step();
            Assert.Equal(0f, lift.Transform.Position.X);
            lift.GameObject.SendMessage("OnMouseUpAsButton");
            host.Step();
            Assert.True(lift.move);
            lift.GameObject.SendMessage("OnMouseUpAsButton");
            Assert.True(lift.move);
            Assert.True(lift.Transform.Position.X > 0);
        }
    }

    /// <summary>
    /// From 0.75 one step reaches 1. Moving right, that is not past the limit, so the lift stays
    /// there. Moving up, it counts as reached, so the lift turns and steps back to 0.75. The right
    /// flag stays false for the vertical lift.
    /// </summary>
    [Theory]
    [InlineData(true, -0.875f, "left", -0.875f, true)] // -1.125 < -1: turns and steps back in the same frame
    [InlineData(true, 0.75f, "right", 1f, true)]       // exactly on the upper limit: horizontal limits are strict
    [InlineData(false, 0.75f, "up", 0.75f, false)]     // exactly on 1: vertical limits include it
    public void A_lift_turns_at_its_limits_and_steps_back_in_that_frame(bool horizontal, float start, string direction, float expected, bool nowRight)
    {
        var (host, lift) = Lift(horizontal, start, direction);
        using (host)
        {
            lift.move = true;
            host.Step();
            var p = lift.Transform.Position;
            Assert.Equal(expected, horizontal ? p.X : p.Y, 3);
            Assert.Equal(nowRight, lift.right);
            if (!horizontal) Assert.True(lift.down && !lift.up);
        }
    }
}
