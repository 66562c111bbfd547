/*
 * Times headless frames of the game scene on a crowded board and prints them against bare physics
 * steps. Run puts the built level into the shipped content and hands it to Frames_, which plays it
 * in a fresh host, then steps a copy of the world through the same span of game time. The copy has
 * to be taken before the first timed frame, so that both runs start from the same state. A last
 * round on an emptied board shows the scene's cost without the parts.
 */
using System.Diagnostics;
using System.Globalization;
using Crackline.Bench.Physics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Crackline.Bench.Game;

/// <summary>
/// The heaviest board the puzzle parts allow (ropes and chains of many links, a crowd of props,
/// levers, belts, pads, glass) as headless frames of the real game scene, beside stepping a bare
/// copy of the same physics world, joints included, as a ratio from one run.
/// </summary>
internal static class PartsBench
{
    private const int Frames = 300;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(string[] args)
    {
        var shipped = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var level = Heaviest();
        var content = shipped with { Levels = new[] { level } };
        Console.WriteLine(string.Format(Inv, "parts: {0} ropes, {1} props, {2} seesaws, {3} conveyors, {4} pads, {5} panes; {6} frames a round, three rounds after one unmeasured run",
            level.Ropes!.Count, level.Props!.Count, level.Seesaws!.Count, level.Conveyors!.Count, level.SpringPads!.Count, level.GlassPanes!.Count, Frames));
        // Does the full work but prints nothing, so JIT compilation and other first-use costs fall
        // outside the reported rounds.
        Frames_(content, report: false);
        for (int round = 0; round < 3; round++) Frames_(content, report: true);
        // A second call gives a separate level object, so clearing its lists leaves the one inside
        // content untouched.
        var empty = Heaviest();
        (empty.Props, empty.Ropes, empty.Seesaws, empty.Conveyors, empty.SpringPads, empty.GlassPanes) = (null, null, null, null, null, null);
        Console.WriteLine("parts: the same scene with the board emptied of its parts, for the scene's own cost");
        Frames_(shipped with { Levels = new[] { empty } }, report: true);
    }

    /// <summary>Six long ropes and chains each holding a prop, thirty more props on levers, belts and pads.</summary>
    internal static LevelFile Heaviest()
    {
        var level = new LevelFile
        {
            BadEggs = new() { new EggSpec { X = 2.5f, Y = 3f, Floating = true } },
            Obstacles = new() { new BlockSpec { X = 0, Y = -4.6f, Width = 5.6f, Height = 0.4f, Material = "green" } },
            Solution = new() { new[] { -2.5f, 3.2f }, new[] { -2.2f, 3.2f } },
            Props = new(),
            Ropes = new(),
            Seesaws = new() { new SeesawSpec { X = -1.3f, Y = -1.5f }, new SeesawSpec { X = 1.3f, Y = -1.5f } },
            Conveyors = new() { new BlockSpec { X = -1.3f, Y = -3.2f, Width = 2.4f, Height = 0.25f, Speed = 1.5f }, new BlockSpec { X = 1.3f, Y = -3.2f, Width = 2.4f, Height = 0.25f, Speed = -1.5f } },
            SpringPads = new() { new SpringPadSpec { X = 0, Y = -4.4f, Width = 1.2f } },
            GlassPanes = new() { new GlassSpec { X = 0, Y = -2.4f, Width = 1.2f } },
        };
        for (int i = 0; i < 6; i++)
        {
            float x = -2.3f + i * 0.92f;
            level.Props.Add(new PropSpec { Kind = i % 2 == 0 ? "crate" : "ball", X = x + 0.4f, Y = 0.6f, Width = 0.3f, Height = 0.3f, Radius = 0.16f });
            // Index is the prop's position in Props, which equals i only because this loop fills
            // the empty list first; props added ahead of it would shift what each rope holds.
            level.Ropes.Add(new RopeSpec { X = x, Y = 3.4f, Holds = "prop", Index = i, Chain = i % 2 == 1 });
        }
        // Three rows of ten; as ten is not a multiple of three, the kinds shift by one from row to
        // row. For i = 25 this gives a ball in column 5 of row 2, at x = 0.2, y = 0.3.
        for (int i = 0; i < 30; i++)
            level.Props.Add(new PropSpec
            {
                Kind = (i % 3) switch { 0 => "crate", 1 => "ball", _ => "plank" },
                X = -2.2f + (i % 10) * 0.48f,
                Y = -0.6f + (i / 10) * 0.45f,
                Width = i % 3 == 2 ? 0.42f : 0.26f,
                Height = i % 3 == 2 ? 0.1f : 0.26f,
                Radius = 0.13f
            });
        LevelValidator.Check("heaviest.json", level);
        return level;
    }

    private static void Frames_(GameContent content, bool report)
    {
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = false });
        using var host = new GameHost(new HostOptions { LogToConsole = false, AssetsDirectory = content.AssetsDirectory });
        host.LoadFirstScene(CracklineScenes.Game);
        host.RunFrames(3);
        var world = PhysicsWorld.Current!;
        world.Sync();
        var clone = CloneWithJoints(world.World);
        float before = Time.TimeSinceStart;
        var frames = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            watch.Restart();
            host.Step();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Elapsed game time, not the frame count, sets how many bare steps match the frames: 5
        // seconds at a fixed step of 0.02 would give 250. Rounding absorbs float error.
        int steps = (int)Math.Round((Time.TimeSinceStart - before) / Time.FixedDeltaTime);
        var bareSteps = new List<double>();
        for (int i = 0; i < steps; i++)
        {
            watch.Restart();
            clone.Step(Time.FixedDeltaTime);
            bareSteps.Add(watch.Elapsed.TotalMilliseconds);
        }
        if (!report) return;
        // Max throws on an empty list; with a single zero the ratios come out as infinity instead.
        if (bareSteps.Count == 0) bareSteps.Add(0);
        // The bare total is divided by frames, not steps, so both figures are per frame: 250 steps
        // of 0.12 ms over 300 frames count as 0.1 ms.
        double mean = frames.Average(), bare = bareSteps.Sum() / frames.Count;
        Console.WriteLine(string.Format(Inv, "  {0} bodies, {1} joints in the world", world.World.BodyList.Count, world.World.JointList.Count));
        Console.WriteLine(string.Format(Inv, "  frame median {0:0.000} ms, mean {1:0.000} ms, worst {2:0.000} ms (frame {3}); bare step {4:0.000} ms per frame, ratio of means {5:0.00}; worst bare step {6:0.000} ms, ratio of worsts {7:0.00}",
            Median(frames), mean, frames.Max(), frames.IndexOf(frames.Max()), bare, mean / bare, bareSteps.Max(), frames.Max() / bareSteps.Max()));
    }

    // The physics bench's copy of the bodies, plus the hinges that hold the ropes and levers together.
    private static World CloneWithJoints(World source)
    {
        var world = PhysicsBench.CloneWorld(source);
        var map = new Dictionary<Body, Body>();
        // Bodies are paired by position, so CloneWorld has to create one body per source body in
        // the same order, or the hinges would tie the wrong ones.
        for (int i = 0; i < source.BodyList.Count; i++) map[source.BodyList[i]] = world.BodyList[i];
        foreach (var joint in source.JointList)
        {
            if (joint is not RevoluteJoint hinge) continue;
            // One world point, the anchor on body A, serves both bodies and is turned into a local
            // point on each, so the copies must already stand where the source bodies do.
            var copy = new RevoluteJoint(map[hinge.BodyA], map[hinge.BodyB], hinge.WorldAnchorA, useWorldCoordinates: true) { CollideConnected = hinge.CollideConnected };
            if (hinge.LimitEnabled) { copy.SetLimits(hinge.LowerLimit, hinge.UpperLimit); copy.LimitEnabled = true; }
            world.Add(copy);
        }
        return world;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        // Sorts into a new list because the caller still looks up the worst frame by its index. Of
        // 300 values this picks index 150, the upper middle one; an empty list throws.
        return sorted[sorted.Count / 2];
    }
}
