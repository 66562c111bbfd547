using System.Numerics;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class ContinuousPassTests
{
    // A body that opts out while touching rides a lift: a slow lift cannot pass through it, a fast one keeps the pass,
    // and a body that keeps the default keeps it on any lift.
    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 6f, true)]
    [InlineData(true, 0.5f, true)]
    public void A_body_riding_a_lift_skips_the_continuous_pass_only_when_both_move_less_than_a_sliver(bool continuousWhileTouching, float liftSpeed, bool passRuns)
    {
        Rigidbody2D? lift = null, rider = null;
        using var host = Start(() =>
        {
            lift = Box("lift", Vector2.Zero, new Vector2(4, 0.5f), RigidbodyType2D.Kinematic);
            rider = Box("rider", new Vector2(0, 0.5f), new Vector2(1, 0.5f));
            rider.ContinuousWhileTouching = continuousWhileTouching;
        });
        lift!.Velocity = new Vector2(0, liftSpeed);
        host.RunSeconds(1);
        int before = Physics2D.TimeOfImpactCalls;
        host.RunSeconds(0.5);
        Assert.True(rider!.Position.Y > lift.Position.Y, "the rider fell off the lift");
        Assert.Equal(passRuns, Physics2D.TimeOfImpactCalls > before);
    }
}
