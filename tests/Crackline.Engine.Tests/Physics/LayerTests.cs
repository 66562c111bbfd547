/*
 * Checks that ignored layer pairs pass through each other, that changing an object's layer takes
 * effect on contacts it already has, and that the ignore table does not outlive a host. Pairs are
 * ignored only after a host has started, because each run begins with a fresh table.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class LayerTests
{
    private const int OnDraw = 8;
    private const int Drawing = 9;

    [Fact]
    public void Ignored_layer_pair_passes_through_and_restoring_it_collides_again()
    {
        Rigidbody2D? box = null;
        BoxCollider2D? ground = null;
        using var host = Start(() =>
        {
            ground = Ground();
            ground.GameObject.Layer = OnDraw;
            box = Box("box", new Vector2(0, 1), Vector2.One);
            box.GameObject.Layer = OnDraw;
        });
        Physics2D.IgnoreLayerCollision(OnDraw, OnDraw);
        Assert.True(Physics2D.GetIgnoreLayerCollision(OnDraw, OnDraw));
        host.RunSeconds(1);
        // A box resting on the ground would stay near 0.5; a second of free fall from 1 takes it
        // to about -3.9.
        Assert.True(box!.Transform.Position.Y < -1);
        Physics2D.IgnoreLayerCollision(OnDraw, OnDraw, false);
        box.Transform.Position = new Vector3(0, 1, 0);
        // Without this the box would keep the speed of its fall, nearly 10 units a second, when it
        // is put back.
        box.Velocity = Vector2.Zero;
        host.RunSeconds(1);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Changing_an_objects_layer_refilters_its_contacts()
    {
        Rigidbody2D? box = null;
        using var host = Start(() => { Ground().GameObject.Layer = OnDraw; box = Box("box", new Vector2(0, 0.5f), Vector2.One); });
        Physics2D.IgnoreLayerCollision(OnDraw, Drawing);
        // The box must be at rest on the ground first, so that the layer change has an existing
        // contact to undo.
        host.RunSeconds(0.5);
        Assert.InRange(box!.Transform.Position.Y, 0.45f, 0.55f);
        box.GameObject.Layer = Drawing;
        host.RunSeconds(0.5);
        Assert.True(box.Transform.Position.Y < 0);
    }

    [Fact]
    public void Layer_collision_matrix_starts_again_with_each_app_run()
    {
        // The first host is disposed at the end of this statement, before the second one starts.
        using (PhysicsScene.Empty()) Physics2D.IgnoreLayerCollision(3, 4);
        using var host = PhysicsScene.Empty();
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 4));
        Assert.Throws<ArgumentException>(() => Physics2D.IgnoreLayerCollision(31, 0));
    }
}
