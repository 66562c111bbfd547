/*
 * Checks that a PolygonCollider2D holding a band, when grown point by point with SetGrownBand,
 * ends with the same convex pieces as one given the whole outline through SetPath, and that
 * merging pieces keeps a body's mass properties close. The tests take a centre line from
 * StrokeShapes, turn it into an outline with Bands.Outline and build their colliders in the
 * PhysicsScene.Start callback, through Trigger or Body. Pieces then reads the polygons back from
 * the physics world, so this has to happen while the host is in use. Pieces are compared exactly,
 * both in vertex values and in order.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Physics.Geometry;
using Crackline.Engine.Tests.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics;

public class BandColliderTests
{
    [Theory]
    [MemberData(nameof(StrokeShapes.Names), MemberType = typeof(StrokeShapes))]
    public void A_band_grown_at_its_end_has_the_pieces_of_a_full_rebuild(string shape)
    {
        var centre = StrokeShapes.Get(shape);
        PolygonCollider2D? grown = null, reference = null;
        using var host = PhysicsScene.Start(() => { grown = Trigger("grown"); reference = Trigger("reference"); });
        grown!.SetPath(0, Bands.Outline(centre.Take(2).ToList(), 0.12f));
        // steps of one point and of several, as in-band points after gap-filled ones arrive
        for (int n = 2, step = 1; n < centre.Count; n += step, step = step % 4 + 1)
        {
            // The step runs 1, 2, 3, 4, 1, so n goes 2, 3, 5, 8, 12, 13. Min cuts the last step
            // short, so the final round ends on the whole centre line.
            int next = Math.Min(centre.Count, n + step);
            // n points were in before, and the rung at the last of them turns once another point
            // follows it, so n - 1 rungs stay. With n = 5, rungs 0 to 3 are kept and rung 4 onward
            // is new.
            grown.SetGrownBand(Bands.Outline(centre.Take(next).ToList(), 0.12f), n - 1);
            reference!.SetPath(0, Bands.Outline(centre.Take(next).ToList(), 0.12f));
            Assert.Equal(Pieces(reference), Pieces(grown));
            Assert.Equal(reference.GetPath(0), grown.GetPath(0));
        }
    }

    [Theory]
    [MemberData(nameof(StrokeShapes.Names), MemberType = typeof(StrokeShapes))]
    public void A_band_grown_out_of_the_simulation_gets_the_pieces_of_a_full_rebuild_once_back(string shape)
    {
        var centre = StrokeShapes.Get(shape);
        PolygonCollider2D? grown = null, reference = null;
        using var host = PhysicsScene.Start(() => { grown = Trigger("grown"); reference = Trigger("reference"); });
        var body = grown!.GetComponent<Rigidbody2D>()!;
        body.Simulated = false;
        grown.SetPath(0, Bands.Outline(centre.Take(2).ToList(), 0.12f));
        for (int n = 3; n <= centre.Count; n++)
        {
            // One point arrives per round, so n - 1 points were in before and n - 2 rungs stay.
            grown.SetGrownBand(Bands.Outline(centre.Take(n).ToList(), 0.12f), n - 2);
            host.Step();
            // The path keeps growing while the collider has no pieces in the world, even after a
            // step.
            Assert.Equal(0, grown.PieceCount);
        }
        body.Simulated = true;
        reference!.SetPath(0, Bands.Outline(centre, 0.12f));
        Assert.Equal(Pieces(reference), Pieces(grown));
        Assert.Equal(reference.GetPath(0), grown.GetPath(0));
    }

    [Theory]
    [MemberData(nameof(StrokeShapes.Names), MemberType = typeof(StrokeShapes))]
    public void A_band_joined_while_it_grows_finishes_with_the_pieces_of_a_full_merge(string shape)
    {
        var centre = StrokeShapes.Get(shape);
        PolygonCollider2D? whole = null, kept = null, reference = null;
        using var host = PhysicsScene.Start(() => { whole = Trigger("whole"); kept = Trigger("kept"); reference = Trigger("reference"); });
        // finished as a stroke is: the outline with one point more, which moves only the last rung
        var finished = Bands.Outline(centre.Append(centre[^1] + (centre[^1] - centre[^2])).ToList(), 0.12f);
        foreach (var grown in new[] { whole!, kept! })
        {
            grown.GetComponent<Rigidbody2D>()!.Simulated = false;
            // The same 0.01 is used as the final tolerance further down, because the joins made
            // early are compared with a full merge at that tolerance.
            grown.MergeAhead = 0.01f;
            grown.SetPath(0, Bands.Outline(centre.Take(2).ToList(), 0.12f));
            // A centre line of 10 points has 9 segments. The check after this loop then wants at
            // least 6 joined, which leaves up to three at the growing end.
            for (int n = 3; n <= centre.Count; n++) grown.SetGrownBand(Bands.Outline(centre.Take(n).ToList(), 0.12f), n - 2);
            // all but the last few segments were joined while the band grew
            Assert.True(grown.SegmentsJoinedAhead >= centre.Count - 4, $"{grown.SegmentsJoinedAhead} of {centre.Count - 1} segments joined ahead");
            grown.GetComponent<Rigidbody2D>()!.Simulated = true;
        }
        // once with the whole path set again, once keeping the rungs that did not move
        whole!.MergeTolerance = 0.01f;
        whole.SetPath(0, finished);
        // This collider is not given a MergeTolerance beforehand. It gets 0.01 here, and the last
        // assertion expects it to hold that value afterwards.
        kept!.FinishGrownBand(finished, centre.Count - 1, 0.01f);
        reference!.MergeTolerance = 0.01f;
        reference.SetPath(0, finished);
        Assert.Equal(Pieces(reference), Pieces(whole));
        Assert.Equal(Pieces(reference), Pieces(kept));
        Assert.Equal(finished, kept.GetPath(0));
        Assert.Equal(0.01f, kept.MergeTolerance);
    }

    [Theory]
    [MemberData(nameof(StrokeShapes.Names), MemberType = typeof(StrokeShapes))]
    public void Every_stroke_outline_is_seen_as_a_band(string shape) =>
        Assert.True(BandLayout.IsBand(Bands.Outline(StrokeShapes.Get(shape), 0.12f)));

    [Theory]
    [MemberData(nameof(StrokeShapes.Names), MemberType = typeof(StrokeShapes))]
    public void A_merged_body_keeps_its_mass_and_centre_and_stays_close_in_area_and_inertia(string shape)
    {
        var outline = Bands.Outline(StrokeShapes.Get(shape), 0.12f);
        Rigidbody2D? exact = null, merged = null;
        using var host = PhysicsScene.Start(() =>
        {
            exact = Body("exact", outline, 0);
            merged = Body("merged", outline, 0.01f);
        });
        host.Step();
        var exactCollider = exact!.GetComponent<PolygonCollider2D>()!;
        var mergedCollider = merged!.GetComponent<PolygonCollider2D>()!;
        // Merging has to at least halve the count: 21 pieces may become 10, but not 11.
        Assert.True(mergedCollider.PieceCount * 2 <= exactCollider.PieceCount, $"{mergedCollider.PieceCount} pieces of {exactCollider.PieceCount}");
        Assert.All(Pieces(mergedCollider), p => Assert.InRange(p.Length, 3, ConvexPieces.MaxVertices));
        // Body assigns mass and centre by hand, so they must match exactly, while area and inertia
        // follow from the pieces and are only held to a range.
        Assert.Equal(exact.Body!.Mass, merged.Body!.Mass);
        Assert.Equal(exact.Body.LocalCenter, merged.Body.LocalCenter);
        // overlapping pieces count twice in both; joining across a fold counts the overlap once
        Assert.InRange(mergedCollider.Area() / exactCollider.Area(), 0.9f, 1.1f);
        Assert.InRange(merged.Body.Inertia / exact.Body.Inertia, 0.93f, 1.07f);
    }

    /// <summary>
    /// Kinematic and a trigger, so gravity does not move the collider and two of them can lie on
    /// the same spot without pushing each other apart.
    /// </summary>
    private static PolygonCollider2D Trigger(string name)
    {
        var go = new GameObject(name);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.IsTrigger = true;
        return collider;
    }

    // set up the way a finished stroke is: a given mass and centre on the band's pieces
    private static Rigidbody2D Body(string name, Vector2[] outline, float tolerance)
    {
        var go = new GameObject(name);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.MergeTolerance = tolerance;
        collider.SetPath(0, outline);
        rb.Mass = 37f;
        rb.CenterOfMass = new Vector2(0.3f, -0.1f);
        return rb;
    }

    private static List<Vector2[]> Pieces(Collider2D collider)
    {
        // Callers get here straight after SetPath, or after Simulated is switched on, with no step
        // in between, so pending changes must reach the fixtures before they are read.
        PhysicsWorld.Current!.Sync();
        var pieces = new List<Vector2[]>();
        for (int i = 0; i < collider.Fixtures.Count; i++)
        {
            // The cast throws if a fixture is not a polygon, so a collider of another kind cannot
            // be compared by mistake.
            var shape = (nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)collider.Fixtures[i].Shape;
            pieces.Add(shape.Vertices.Select(v => new Vector2(v.X, v.Y)).ToArray());
        }
        return pieces;
    }
}
