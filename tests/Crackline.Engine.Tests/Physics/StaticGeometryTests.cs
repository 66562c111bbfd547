/*
 * Checks that a body which was kinematic at first still collides with static geometry once made
 * dynamic, whether or not that geometry has a Rigidbody2D.
 */
using System.Numerics;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class StaticGeometryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_made_dynamic_after_being_kinematic_lands_on_static_geometry(bool geometryHasItsOwnBody)
    {
        Rigidbody2D? falling = null;
        using var host = Start(() =>
        {
            if (geometryHasItsOwnBody) Box("ledge", new Vector2(0, -1), new Vector2(4, 0.25f), RigidbodyType2D.Static);
            else Ground("ledge", top: -0.875f);
            falling = Box("line", Vector2.Zero, new Vector2(0.6f, 0.1f), RigidbodyType2D.Kinematic);
        });
        host.RunSeconds(0.5);
        falling!.BodyType = RigidbodyType2D.Dynamic;
        host.RunSeconds(1.5);
        // Landed, the line rests near -0.825; unheld it would fall about 11 units.
        Assert.True(falling.Position.Y > -1f, $"fell through to {falling.Position}");
    }
}
