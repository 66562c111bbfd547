/*
 * Times physics two ways and prints medians to the console. Run repeats FrameLoopRound, which
 * plays one frame of the sandbox, clones its physics world, times a batch of host frames, then
 * advances the clone by as many fixed steps as those frames covered. It then calls
 * ColliderFromBand for two outline sizes. Each measurement makes its own GameHost but reads the
 * static PhysicsWorld.Current, so they run one after another.
 */
using System.Diagnostics;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Bench.Physics;

/// <summary>
/// (a) The headless frame loop over a sandbox of about 50 bodies and one long band body, beside
/// the bare physics-library step of a clone of the same world, as a ratio from one run.
/// (b) Turning a 1000- and a 2000-point band outline into a collider.
/// </summary>
internal static class PhysicsBench
{
    private const int Frames = 300;
    private const int Rounds = 7;

    public static void Run(string[] args)
    {
        Console.WriteLine("physics: frame loop beside the bare step (median of " + Rounds + " rounds, " + Frames + " frames each)");
        var engine = new List<double>();
        var bare = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var (e, b) = FrameLoopRound();
            engine.Add(e);
            bare.Add(b);
        }
        double engineMs = Median(engine), bareMs = Median(bare);
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "  engine {0:0.000} ms per frame, bare step {1:0.000} ms for the same steps, ratio {2:0.00}", engineMs, bareMs, engineMs / bareMs));
        foreach (int points in new[] { 1000, 2000 }) ColliderFromBand(points);
    }

    private static (double EngineMs, double BareMs) FrameLoopRound()
    {
        SceneManager.Register(0, "Sandbox", _ => Sandbox.Build());
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        host.Step();
        PhysicsWorld.Current!.Sync();
        // Cloned before the timed frames, so both runs start from the same body positions and
        // velocities.
        var clone = CloneWorld(PhysicsWorld.Current!.World);
        float before = Time.TimeSinceStart;

        var watch = Stopwatch.StartNew();
        host.RunFrames(Frames);
        double engine = watch.Elapsed.TotalMilliseconds / Frames;

        // Recovers the step count from the game time that passed: 5 s at a 0.02 s step would give
        // 250. Rounding absorbs float error that a bare cast could turn into one step too few.
        int steps = (int)Math.Round((Time.TimeSinceStart - before) / Time.FixedDeltaTime);
        watch.Restart();
        for (int i = 0; i < steps; i++) clone.Step(Time.FixedDeltaTime);
        double bareTotal = watch.Elapsed.TotalMilliseconds;
        // Divided by frames, not steps, so both figures cover the same stretch of game time.
        return (engine, bareTotal / Frames);
    }

    /// <summary>
    /// Carries over bodies and fixtures but no joints; a body setting not copied here keeps the
    /// library's default.
    /// </summary>
    internal static World CloneWorld(World source)
    {
        var world = new World(source.Gravity);
        foreach (var body in source.BodyList)
        {
            var copy = world.CreateBody(body.Position, body.Rotation, body.BodyType);
            foreach (var f in body.FixtureList)
            {
                var fixture = copy.CreateFixture(f.Shape.Clone());
                fixture.IsSensor = f.IsSensor;
                fixture.Friction = f.Friction;
                fixture.Restitution = f.Restitution;
                fixture.CollisionCategories = f.CollisionCategories;
                fixture.CollidesWith = f.CollidesWith;
            }
            copy.FixedRotation = body.FixedRotation;
            copy.LinearDamping = body.LinearDamping;
            copy.AngularDamping = body.AngularDamping;
            copy.LinearVelocity = body.LinearVelocity;
            copy.AngularVelocity = body.AngularVelocity;
            if (body.BodyType != BodyType.Dynamic) continue;
            // Creating fixtures makes the library derive mass from the shapes, so the source's
            // values are written afterwards. Inertia goes last because its setter uses the mass
            // and local centre.
            copy.Mass = body.Mass;
            copy.LocalCenter = body.LocalCenter;
            copy.Inertia = body.Inertia;
        }
        return world;
    }

    private static void ColliderFromBand(int points)
    {
        var outline = BandOutline.Make(points, 0.12f);
        SceneManager.Register(0, "Empty", _ => { });
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        var times = new List<double>();
        for (int i = 0; i < 15; i++)
        {
            var go = new GameObject("Drawing" + i);
            go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var collider = go.AddComponent<PolygonCollider2D>();
            // Object and component creation stay outside the time; setting the path, the sync and
            // the switch to dynamic are inside it.
            var watch = Stopwatch.StartNew();
            collider.SetPath(0, outline);
            PhysicsWorld.Current!.Sync();
            go.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Dynamic;
            times.Add(watch.Elapsed.TotalMilliseconds);
            // Deactivated after the time is taken, so earlier bands do not stay active during
            // later passes.
            go.SetActive(false);
        }
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "  {0}-point band to a dynamic collider: {1:0.00} ms median, {2:0.00} ms worst ({3} pieces)",
            points, Median(times.Skip(2).ToList()), times.Skip(2).Max(), points - 1));
    }

    /// <summary>
    /// Sorts a copy and takes the upper middle: index 3 of 7 rounds, or index 6 of the 13 bands
    /// left after skipping two. An empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
