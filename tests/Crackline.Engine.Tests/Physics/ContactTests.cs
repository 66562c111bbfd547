/*
 * Checks which collision and trigger reports objects receive, using a ContactLog component that
 * collects them. Scenes are laid out so that bodies overlap or fall onto each other, the host
 * runs, and the logged entries are counted and matched against the colliders involved.
 * Assert.Single does much of the work, since it fails on a missing report as well as on a repeated
 * one. Other cases cover bodies taken out of the simulation, and callbacks that alter the world
 * while it is reporting to them.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using static Crackline.Engine.Tests.Physics.PhysicsScene;

namespace Crackline.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Body_of_many_pieces_landing_reports_one_enter_to_both_objects_with_the_other_side()
    {
        ContactLog? lineLog = null, groundLog = null;
        BoxCollider2D? ground = null;
        PolygonCollider2D? line = null;
        using var host = Start(() =>
        {
            ground = Ground();
            groundLog = ground.GameObject.AddComponent<ContactLog>();
            var go = new GameObject("line");
            go.Transform.Position = new Vector3(0, 1, 0);
            go.AddComponent<Rigidbody2D>();
            line = go.AddComponent<PolygonCollider2D>();
            var centre = Enumerable.Range(0, 30).Select(i => new Vector2(i * 0.1f - 1.5f, 0)).ToList();
            // The outline of a 30-point centre line yields a collider of many pieces, and several
            // of them touch the flat ground. They must still add up to one report.
            line.SetPath(0, Geometry.Bands.Outline(centre, 0.2f));
            lineLog = go.AddComponent<ContactLog>();
        });
        host.RunSeconds(2);
        var own = Assert.Single(lineLog!.Collisions);
        // Collider is the other side and OtherCollider the receiver's own, so the two logs name
        // the same pair the opposite way round.
        Assert.Same(ground, own.Collider);
        Assert.Same(line, own.OtherCollider);
        Assert.Equal("ground", own.GameObject.Name);
        // The relative velocity is the other side's minus the receiver's. A fall of about one unit
        // reaches roughly 4 units per second, so the limit of 1 mainly tests the sign.
        Assert.True(own.RelativeVelocity.Y > 1, "the ground rises toward the falling line");
        var theirs = Assert.Single(groundLog!.Collisions);
        Assert.Same(line, theirs.Collider);
        Assert.NotEmpty(theirs.Contacts);
    }

    [Fact]
    public void Trigger_reports_overlap_pushes_nothing_and_made_solid_reports_a_contact_enter()
    {
        ContactLog? log = null;
        Rigidbody2D? stroke = null;
        BoxCollider2D? strokeBox = null;
        using var host = Start(() =>
        {
            var egg = Box("egg", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
            log = egg.GameObject.AddComponent<ContactLog>();
            stroke = Box("stroke", new Vector2(0.3f, 0), Vector2.One);
            stroke.GravityScale = 0;
            strokeBox = stroke.GetComponent<BoxCollider2D>();
            strokeBox!.IsTrigger = true;
        });
        host.RunFrames(10);
        Assert.Same(strokeBox, Assert.Single(log!.Triggers));
        Assert.Empty(log.Collisions);
        // The boxes overlap by 0.7, and a solid contact would push the dynamic stroke sideways. An
        // unchanged x shows that a trigger applies no force.
        Assert.Equal(0.3f, stroke!.Transform.Position.X, 4);
        strokeBox!.IsTrigger = false;
        host.RunFrames(3);
        Assert.Same(strokeBox, Assert.Single(log.Collisions).Collider);
        // Turning solid adds a collision report, but must not add a second trigger entry for the
        // same overlap.
        Assert.Single(log.Triggers);
    }

    [Fact]
    public void A_body_not_simulated_meets_no_contact_trigger_or_query_until_it_is_again()
    {
        ContactLog? log = null;
        Rigidbody2D? stroke = null;
        BoxCollider2D? strokeBox = null;
        using var host = Start(() =>
        {
            // The egg stays dynamic so that it could meet the static stroke. Two bodies that are
            // not dynamic would make no contact anyway, and the test would show nothing.
            var egg = Box("egg", Vector2.Zero, Vector2.One);
            egg.GravityScale = 0;
            log = egg.GameObject.AddComponent<ContactLog>();
            stroke = Box("stroke", new Vector2(3, 0), Vector2.One, RigidbodyType2D.Static);
            strokeBox = stroke.GetComponent<BoxCollider2D>();
            strokeBox!.IsTrigger = true;
            stroke.Simulated = false;
        });
        // moved over the egg and grown while out: still nothing meets it
        stroke!.Transform.Position = new Vector3(0.3f, 0, 0);
        strokeBox!.Size = new Vector2(1.5f, 1);
        host.RunFrames(5);
        Assert.Empty(log!.Triggers);
        Assert.Equal(0, strokeBox.PieceCount);
        // The stroke now covers x from -0.45 to 1.05 and the egg ends at 0.5, so a query at 0.9
        // can only concern the stroke.
        Assert.False(strokeBox.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.DoesNotContain(Physics2D.RaycastAll(new Vector2(-3, 0), Vector2.UnitX, 6), h => h.Collider == strokeBox);

        stroke.Simulated = true;
        host.RunFrames(3);
        Assert.Same(strokeBox, Assert.Single(log.Triggers));
        // With its old width of 1 the stroke would end at 0.8, so a hit at 0.9 shows that both the
        // position and the size set while it was out are in use.
        Assert.Same(strokeBox, Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.Contains(Physics2D.RaycastAll(new Vector2(-3, 0), Vector2.UnitX, 6), h => h.Collider == strokeBox);
    }

    [Fact]
    public void Kinematic_against_static_makes_no_contact()
    {
        ContactLog? log = null;
        using var host = Start(() =>
        {
            Ground();
            // The box reaches down to -0.3, inside the ground, so the empty logs are not due to
            // the two being apart.
            var k = Box("kinematic", new Vector2(0, 0.2f), Vector2.One, RigidbodyType2D.Kinematic);
            log = k.GameObject.AddComponent<ContactLog>();
        });
        host.RunFrames(10);
        Assert.Empty(log!.Collisions);
        Assert.Empty(log.Triggers);
    }

    [Fact]
    public void Callbacks_may_change_the_world_they_are_told_about()
    {
        Rigidbody2D? egg = null;
        using var host = Start(() =>
        {
            Ground();
            egg = Box("egg", new Vector2(0, 0.7f), Vector2.One, RigidbodyType2D.Kinematic);
            var falling = Box("line", new Vector2(0, 3), new Vector2(0.5f, 0.5f));
            // The callback changes the type of the body it hit, adds a collider to it, disables
            // the collider in contact and destroys its own object. All of this happens while the
            // contact is being reported.
            falling.GameObject.AddComponent<ContactLog>().OnCollision = c =>
            {
                var other = c.Collider.AttachedRigidbody!;
                other.BodyType = RigidbodyType2D.Dynamic;
                other.GameObject.AddComponent<CircleCollider2D>().Radius = 0.2f;
                c.Collider.Enabled = false;
                GameObject.Destroy(c.OtherCollider.GameObject);
            };
        });
        host.RunSeconds(2);
        Assert.Equal(RigidbodyType2D.Dynamic, egg!.BodyType);
        Assert.Null(GameObject.Find("line"));
        // With its box disabled the egg rests on the added circle alone, so its centre settles
        // near 0.2. At 0.5 the old box would still be carrying it.
        Assert.InRange(egg.Transform.Position.Y, 0.1f, 0.3f);
    }

    [Fact]
    public void Collider_on_a_child_object_moves_with_the_parent_body_and_reports_to_both()
    {
        ContactLog? parentLog = null, childLog = null;
        using var host = Start(() =>
        {
            Ground();
            var root = new GameObject("root");
            root.Transform.Position = new Vector3(0, 2, 0);
            root.AddComponent<Rigidbody2D>();
            parentLog = root.AddComponent<ContactLog>();
            var foot = new GameObject("foot");
            foot.Transform.SetParent(root.Transform, false);
            foot.Transform.LocalPosition = new Vector3(0, -1, 0);
            // The foot has no Rigidbody2D of its own, so its circle belongs to the root's body,
            // and the root has no other collider.
            foot.AddComponent<CircleCollider2D>().Radius = 0.25f;
            childLog = foot.AddComponent<ContactLog>();
        });
        host.RunSeconds(2);
        // The foot hangs 1 below the root and has a radius of 0.25, so the root comes to rest at
        // 1.25.
        Assert.InRange(GameObject.Find("root")!.Transform.Position.Y, 1.2f, 1.3f);
        Assert.Single(parentLog!.Collisions);
        Assert.Single(childLog!.Collisions);
    }
}
