/*
 * Compares CrossBodyBroadPhase with the library's DynamicTreeBroadPhase, which serves as the
 * reference. Scene builds the same random world on whichever broad phase it is given, and the
 * tests compare reported pairs, a second of simulation, query results and filtered contacts.
 * Proxies are turned into body and piece indices before comparison, so the result does not depend
 * on how a broad phase numbers them. One difference is expected: pairs within a single body are
 * removed from the reference list, and the tested broad phase must not report them.
 */
using Crackline.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Tests.Physics;

public class CrossBodyBroadPhaseTests
{
    // a body of many overlapping pieces among a few small bodies, as a scribbled line lands among eggs
    private static World Scene(IBroadPhase broadPhase, int seed, int pieces = 120)
    {
        var world = new World(broadPhase);
        // The seed fixes the whole scene, provided the random calls stay in the same order. A call
        // added or moved would shift the later values, but equally for both broad phases.
        var random = new Random(seed);
        // Gives a value from -half up to, but not including, half.
        float Next(float half) => (float)(random.NextDouble() * 2 - 1) * half;
        var line = world.CreateBody(Vector2.Zero, 0, BodyType.Dynamic);
        for (int i = 0; i < pieces; i++) line.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.6f, 0.06f, new Vector2(Next(2), Next(2)), Next(3)), 1));
        for (int i = 0; i < 12; i++)
        {
            var egg = world.CreateBody(new Vector2(Next(2.5f), Next(2.5f)), 0, i % 3 == 0 ? BodyType.Static : BodyType.Dynamic);
            egg.CreateFixture(new CircleShape(0.3f, 1));
            // A second circle overlaps the first, so the eggs also have pieces of one body that
            // must not be paired with each other.
            egg.CreateFixture(new CircleShape(0.2f, 1) { Position = new Vector2(0.25f, 0) });
        }
        return world;
    }

    // the pairs of pieces the broad phase reports for a scene just built on it, by body and piece index
    private static List<((int, int), (int, int))> Pairs(IBroadPhase broadPhase, int seed)
    {
        var world = Scene(broadPhase, seed);
        (int, int) Piece(int proxy)
        {
            var fixture = broadPhase.GetProxy(proxy).Fixture;
            return (world.BodyList.IndexOf(fixture.Body), fixture.Body.FixtureList.IndexOf(fixture));
        }
        var pairs = new List<((int, int), (int, int))>();
        broadPhase.UpdatePairs((a, b) =>
        {
            var (p, q) = (Piece(a), Piece(b));
            // The smaller index goes first and the list is sorted afterwards, so neither the order
            // within a pair nor the order of reports matters. Repeats stay in the list, so a pair
            // reported twice still fails the comparison.
            pairs.Add(p.CompareTo(q) < 0 ? (p, q) : (q, p));
        });
        pairs.Sort();
        return pairs;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Reports_each_pair_of_different_bodies_once_and_none_of_one_body(int seed)
    {
        // Item1.Item1 and Item2.Item1 are the body indices of the two pieces, so this drops the
        // pairs that lie within one body.
        var expected = Pairs(new DynamicTreeBroadPhase(), seed).Where(p => p.Item1.Item1 != p.Item2.Item1).ToList();
        var pairs = Pairs(new CrossBodyBroadPhase(), seed);
        // Without this check, two empty lists would pass as equal.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, pairs);
    }

    [Fact]
    public void A_world_on_it_steps_and_answers_queries_as_on_the_library_broad_phase()
    {
        var a = Scene(new DynamicTreeBroadPhase(), 4, pieces: 30);
        var b = Scene(new CrossBodyBroadPhase(), 4, pieces: 30);
        // Both worlds advance by one second in equal steps. Positions and rotations are then
        // compared exactly, so even a small difference in how contacts are handled can show up.
        for (int i = 0; i < 60; i++) { a.Step(1 / 60f); b.Step(1 / 60f); }
        Assert.Equal(a.ContactCount, b.ContactCount);
        Assert.Equal(a.BodyList.Select(x => x.Position), b.BodyList.Select(x => x.Position));
        Assert.Equal(a.BodyList.Select(x => x.Rotation), b.BodyList.Select(x => x.Rotation));
        var (boxA, nearestA) = Found(a);
        var (boxB, nearestB) = Found(b);
        Assert.NotEmpty(boxA);
        Assert.Equal(boxA, boxB);
        Assert.Equal(nearestA, nearestB);
    }

    // what a box query and the nearest hit of a ray across the scene find, by body and piece index
    private static (List<(int, int)> Box, (int, int) Nearest) Found(World world)
    {
        (int, int) Piece(Fixture f) => (world.BodyList.IndexOf(f.Body), f.Body.FixtureList.IndexOf(f));
        var box = new List<(int, int)>();
        var aabb = new AABB(new Vector2(-1, -1), new Vector2(1, 1));
        // Returning true keeps the query going to the end. The hits are sorted afterwards because
        // the two broad phases may visit them in different orders.
        world.QueryAABB(f => { box.Add(Piece(f)); return true; }, ref aabb);
        box.Sort();
        (int, int) nearest = (-1, -1);
        // Returning the fraction shortens the ray to the hit just found, so later calls can only
        // be nearer and the last one stored is the nearest. If nothing is hit, (-1, -1) remains.
        world.RayCast((f, point, normal, fraction) => { nearest = Piece(f); return fraction; }, new Vector2(-4, 0.1f), new Vector2(4, 0.1f));
        return (box, nearest);
    }

    // two overlapping discs per case, each case far from the others: (group, categories, mask) of each disc
    private static readonly ((short, Category, Category) A, (short, Category, Category) B)[] FilterCases =
    {
        ((0, Category.Cat1, Category.All), (0, Category.Cat1, Category.All)),
        ((0, Category.Cat1, Category.None), (0, Category.Cat1, Category.All)),
        ((0, Category.Cat1, Category.Cat2), (0, Category.Cat2, Category.Cat3)),
        ((0, Category.Cat1, Category.Cat2), (0, Category.Cat2, Category.Cat1)),
        ((3, Category.Cat1, Category.None), (3, Category.Cat2, Category.None)),
        ((-3, Category.Cat1, Category.All), (-3, Category.Cat1, Category.All)),
        ((1, Category.Cat1, Category.None), (2, Category.Cat1, Category.All)),
        ((1, Category.Cat1, Category.All), (-1, Category.Cat1, Category.All)),
    };

    // the cases whose discs touch after a step
    private static List<int> Touching(IBroadPhase broadPhase)
    {
        var world = new World(broadPhase);
        for (int i = 0; i < FilterCases.Length; i++)
            foreach (var ((group, categories, mask), dx) in new[] { (FilterCases[i].A, 0f), (FilterCases[i].B, 0.3f) })
            {
                // The discs of a case are 0.3 apart with radii of 0.25, so they overlap. Cases are
                // 3 apart, so discs of different cases cannot meet.
                var disc = world.CreateBody(new Vector2(i * 3 + dx, 0), 0, BodyType.Dynamic).CreateFixture(new CircleShape(0.25f, 1));
                (disc.CollisionGroup, disc.CollisionCategories, disc.CollidesWith, disc.Tag) = (group, categories, mask, i);
            }
        // The filters are set on the fixtures before this step, which is the first to look for
        // contacts.
        world.Step(1 / 60f);
        // Both discs of a case carry its index as Tag, so reading it from one side is enough.
        return world.ContactList.Where(c => c.IsTouching).Select(c => (int)c.FixtureA.Tag).Order().ToList();
    }

    [Fact]
    public void Pairs_the_collision_filter_refuses_are_left_out_as_the_library_would_drop_them()
    {
        var expected = Touching(new DynamicTreeBroadPhase());
        // In cases 0, 3 and 7 both masks accept the other disc, and in 4 the shared positive group
        // overrides empty masks. Cases 1, 2 and 6 fail on a mask, and 5 on its shared negative
        // group. Different groups, as in 6 and 7, leave the decision to the masks.
        Assert.Equal(new[] { 0, 3, 4, 7 }, expected);
        Assert.Equal(expected, Touching(new CrossBodyBroadPhase()));
    }
}
