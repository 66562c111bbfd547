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
        var random = new Random(seed);
        float Next(float half) => (float)(random.NextDouble() * 2 - 1) * half;
        var line = world.CreateBody(Vector2.Zero, 0, BodyType.Dynamic);
        for (int i = 0; i < pieces; i++) line.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.6f, 0.06f, new Vector2(Next(2), Next(2)), Next(3)), 1));
        for (int i = 0; i < 12; i++)
        {
            var egg = world.CreateBody(new Vector2(Next(2.5f), Next(2.5f)), 0, i % 3 == 0 ? BodyType.Static : BodyType.Dynamic);
            egg.CreateFixture(new CircleShape(0.3f, 1));
            egg.CreateFixture(new CircleShape(0.2f, 1) { Position = new Vector2(0.25f, 0) });
        }
        return world;
    }

    // the pairs the broad phase reports for a scene just built on it
    private static List<(int, int)> Pairs(IBroadPhase broadPhase, int seed)
    {
        Scene(broadPhase, seed);
        var pairs = new List<(int, int)>();
        broadPhase.UpdatePairs((a, b) => pairs.Add((a, b)));
        return pairs;
    }

    private static Body BodyOf(IBroadPhase broadPhase, int proxy) => broadPhase.GetProxy(proxy).Fixture.Body;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Reports_the_pairs_of_different_bodies_in_the_library_order_and_none_of_one_body(int seed)
    {
        var library = new DynamicTreeBroadPhase();
        var own = new CrossBodyBroadPhase();
        var expected = Pairs(library, seed).Where(p => BodyOf(library, p.Item1) != BodyOf(library, p.Item2)).ToList();
        var pairs = Pairs(own, seed);
        Assert.NotEmpty(expected);
        Assert.Equal(expected, pairs);
    }

    [Fact]
    public void A_world_on_it_steps_as_on_the_library_broad_phase()
    {
        var a = Scene(new DynamicTreeBroadPhase(), 4, pieces: 30);
        var b = Scene(new CrossBodyBroadPhase(), 4, pieces: 30);
        for (int i = 0; i < 60; i++) { a.Step(1 / 60f); b.Step(1 / 60f); }
        Assert.Equal(a.ContactCount, b.ContactCount);
        Assert.Equal(a.BodyList.Select(x => x.Position), b.BodyList.Select(x => x.Position));
        Assert.Equal(a.BodyList.Select(x => x.Rotation), b.BodyList.Select(x => x.Rotation));
    }
}
