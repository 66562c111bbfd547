using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Crackline.Bench.Physics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;

namespace Crackline.Bench.Game;

/// <summary>
/// The stroke's costs in the real game scene, each beside bare Aether doing the same work in the
/// same run: (a) one in-band drawing step as the stroke grows, against a bare body losing its last
/// piece and gaining the two that step makes, with the bytes allocated per step; (b) the release
/// (the finish and the first physics step after it, then two more steps), against making the
/// same pieces on a bare body and stepping a bare copy of the world; (c) whole headless frames
/// while a 2000-point stroke falls among a level's bodies, against stepping a bare copy.
/// </summary>
internal static class StrokeBench
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(string[] args)
    {
        var content = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        // "plays" alone, ten times over: the part worth profiling on its own
        if (args is ["plays"])
        {
            for (int i = 0; i < 10; i++) Plays(content);
            return;
        }
        // "release" alone, five times over, for profiling the finish and the step after it
        if (args is ["release"])
        {
            for (int i = 0; i < 5; i++) Release(content, Scribble(8000), "8000-point self-crossing scribble");
            return;
        }
        Console.WriteLine("stroke: in-band drawing step (median of the 20 steps reaching each size; bytes allocated per step, median)");
        DrawingSteps(content, new[] { 250, 1000, 2000, 4000, 8000 });
        Console.WriteLine("stroke: release (median of 5 after a warm-up): finish + first step, then steps 2 and 3");
        var small = Release(content, Loops(500, 1.3f), "500-point stroke");
        Release(content, Loops(2000, 1.3f), "2000-point stroke");
        var big = Release(content, Scribble(8000), "8000-point self-crossing scribble");
        Console.WriteLine(string.Format(Inv, "  release of the 8000-point scribble / release of the 500-point stroke: {0:0.00}  (target 3 or less)", big / small));
        Console.WriteLine("stroke: whole headless plays of \"Going up\" (202-going-up), wall time (median of 3): the stored solution against scribbles that used to stall");
        Plays(content);
        Console.WriteLine("stroke: frames while a 2000-point stroke falls among level 2's bodies, breaks its eggs and comes to rest (180 frames, after one unmeasured run)");
        FallingFrames(content, 2000, report: false);
        FallingFrames(content, 2000, report: true);
    }

    // Circles drawn over and over, one spacing (0.11) a point: every step is an in-band point.
    internal static List<Vector2> Loops(int count, float radius, float wobble = 0.3f)
    {
        var points = new List<Vector2>(count);
        float angle = 0;
        for (int i = 0; i < count; i++)
        {
            float r = radius + wobble * MathF.Sin(angle * 0.37f);
            points.Add(new Vector2(r * MathF.Cos(angle), 2.2f + r * MathF.Sin(angle)));
            angle += 0.11f / r;
        }
        return points;
    }

    // A stroke begun at the given point, as a touch there begins one; returns the pointer to move.
    private static Transform StartStroke(DrawingManager drawing, Vector2 at)
    {
        StrokeStart.Begin(drawing, at);
        return drawing.mousePointer!.Transform;
    }

    // Jagged and self-crossing: long strokes to and fro across the upper board, a little over one spacing a point.
    private static List<Vector2> Scribble(int count)
    {
        var random = new Random(5);
        var points = new List<Vector2>(count) { new(0, 2.2f) };
        var target = points[0];
        while (points.Count < count)
        {
            if (Vector2.Distance(points[^1], target) < 0.12f) target = new Vector2((float)(random.NextDouble() * 4.6 - 2.3), (float)(random.NextDouble() * 3.4 + 0.6));
            points.Add(points[^1] + Vector2.Normalize(target - points[^1]) * 0.11f);
        }
        return points;
    }

    // A zigzag of evenly spaced points (rows one spacing apart unless given) filling the board's upper part, so strokes of 2000 points fit.
    internal static List<Vector2> Zigzag(int count, float spacing, float top = 4.2f, float? rowGap = null, float left = -2.4f, float width = 4.8f)
    {
        var points = new List<Vector2>(count);
        int perRow = (int)(width / spacing);
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, along = i % perRow;
            int column = row % 2 == 0 ? along : perRow - 1 - along;
            points.Add(new Vector2(left + column * spacing, top - row * (rowGap ?? spacing)));
        }
        return points;
    }

    internal static GameHost Level(GameContent content, int levelIndex)
    {
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = false });
        var host = new GameHost(new HostOptions { LogToConsole = false, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets") });
        PrefsManager.level = levelIndex;
        host.LoadFirstScene(CracklineScenes.Game);
        host.RunFrames(3);
        return host;
    }

    private static DrawingManager Drawing => LevelManager.Instance!.drawingManager!;

    private static void DrawingSteps(GameContent content, int[] sizes)
    {
        using var host = Level(content, 0);
        var drawing = Drawing;
        var path = Loops(sizes.Max() + 1, 1.3f);
        var pointer = StartStroke(drawing, path[0]);
        var world = PhysicsWorld.Current!;
        var (steps, bytes) = (new Dictionary<int, List<double>>(), new Dictionary<int, List<double>>());
        var (bare, bareOut) = (new Dictionary<int, double>(), new Dictionary<int, double>());
        var watch = new Stopwatch();
        for (int i = 1; i <= sizes.Max(); i++)
        {
            pointer.Position = new Vector3(path[i], 0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            drawing.DrawVisibleLine();
            world.Sync();
            double step = watch.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            int size = sizes.FirstOrDefault(s => i > s - 20 && i <= s);
            if (size == 0) continue;
            (steps.TryGetValue(size, out var p) ? p : steps[size] = new()).Add(step);
            (bytes.TryGetValue(size, out var b) ? b : bytes[size] = new()).Add(allocated);
            if (i == size) (bare[size], bareOut[size]) = (BareGrowth(drawing.newVerticies, enabled: true), BareGrowth(drawing.newVerticies, enabled: false));
        }
        if (drawing.newVerticies.Count != sizes.Max() + 1) throw new InvalidOperationException($"the stroke took {drawing.newVerticies.Count} points, not {sizes.Max() + 1}");
        foreach (int size in sizes)
        {
            double p = Median(steps[size]);
            Console.WriteLine(string.Format(Inv, "  {0,4} points: {1:0.000} ms a step, {2:0} bytes a step; bare Aether, the same change to a body of {0} pieces: {3:0.000} ms in the world, {4:0.000} ms disabled; ratios {5:0.0}, {6:0.0}",
                size, p, Median(bytes[size]), bare[size], bareOut[size], p / bare[size], p / bareOut[size]));
        }
        Console.WriteLine(string.Format(Inv, "  step at {0} points / step at {1} points: {2:0.00}  (target 2 or less)", sizes.Max(), sizes.Min(), Median(steps[sizes.Max()]) / Median(steps[sizes.Min()])));
    }

    // A bare static sensor body with one quad per segment, made to grow as one in-band point grows the stroke; in the
    // world, or disabled (the library's own way to keep a body out of the simulation, as the line being drawn is).
    private static double BareGrowth(IReadOnlyList<Vector2> centre, bool enabled)
    {
        var world = new nkast.Aether.Physics2D.Dynamics.World(new nkast.Aether.Physics2D.Common.Vector2(0, -9.81f));
        var body = world.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        body.Enabled = enabled;
        var quads = BandOutline.Quads(centre, 0.12f);
        foreach (var q in quads.Take(quads.Count - 2)) body.CreateFixture(q(0)).IsSensor = true;
        world.Step(0.02f);
        var times = new List<double>();
        var watch = new Stopwatch();
        for (int round = 0; round < 21; round++)
        {
            watch.Restart();
            body.Remove(body.FixtureList[body.FixtureList.Count - 1]);
            body.CreateFixture(quads[^2](0)).IsSensor = true;
            body.CreateFixture(quads[^1](0)).IsSensor = true;
            world.Step(0.02f);
            times.Add(watch.Elapsed.TotalMilliseconds);
            body.Remove(body.FixtureList[body.FixtureList.Count - 1]);
        }
        return Median(times);
    }

    private static void Plays(GameContent content)
    {
        int going = GoingUp(content);
        // wall time and frames of the median play, so a longer play can be told from slower frames
        (double Ms, int Frames) Play(Func<LevelScript> script)
        {
            var plays = new List<(double, int)>();
            for (int round = 0; round < 3; round++)
            {
                using var host = Level(content, going);
                int before = host.FramesRun;
                var watch = Stopwatch.StartNew();
                PlaySession.Run(host, script());
                plays.Add((watch.Elapsed.TotalMilliseconds, host.FramesRun - before));
            }
            return plays.OrderBy(p => p.Item1).ElementAt(plays.Count / 2);
        }
        var solution = Play(() => LevelScript.Solution(content.Levels[going]));
        double solutionFrame = solution.Ms / solution.Frames;
        foreach (var (name, speed, seed) in new[] { ("a 10-second scribble across the board (40-120 px a frame)", 50f, 11), ("another, through the walls", 50f, 5) })
        {
            var scribble = Play(() => ScribbleScript(seed, speed));
            double frame = scribble.Ms / scribble.Frames;
            Console.WriteLine(string.Format(Inv, "  {0}: {1:0} ms, {2} frames; the solution {3:0} ms, {4} frames; ratio {5:0.00}  (target 4 or less); per frame {6:0.000} ms against {7:0.000} ms, ratio {8:0.00}",
                name, scribble.Ms, scribble.Frames, solution.Ms, solution.Frames, scribble.Ms / solution.Ms, frame, solutionFrame, frame / solutionFrame));
        }
    }

    // the level the stalls were recorded on, wherever the chapters now place it
    internal static int GoingUp(GameContent content)
    {
        int going = content.Levels.ToList().FindIndex(l => l.Name == "Going up");
        return going >= 0 ? going : throw new InvalidOperationException("no level \"Going up\"");
    }

    // 150 jumps across the board, drawn at 50 px a frame
    internal static LevelScript ScribbleScript(int seed, float speed = 50f) => LevelScript.Stroke(Jumps(new Random(seed), 150), speed);

    private static IEnumerable<Vector2> Jumps(Random random, int count)
    {
        yield return new Vector2(0, 0.5f);
        for (int i = 0; i < count; i++) yield return new Vector2((float)(random.NextDouble() * 5 - 2.5), (float)(random.NextDouble() * 8 - 4));
    }

    // The finish and the first step into one list, the next two steps (each) into the other.
    private static void Timed(Action finish, Action step, List<double> release, List<double> later)
    {
        var watch = Stopwatch.StartNew();
        finish();
        step();
        release.Add(watch.Elapsed.TotalMilliseconds);
        watch.Restart();
        step();
        step();
        later.Add(watch.Elapsed.TotalMilliseconds / 2);
    }

    // Returns the release (finish and first step) in milliseconds.
    private static double Release(GameContent content, List<Vector2> path, string name)
    {
        var (release, later, bareRelease, bareLater) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        int pieces = 0, drawn = 0;
        for (int round = 0; round < 6; round++)
        {
            using var host = Level(content, 0);
            var drawing = Drawing;
            var world = PhysicsWorld.Current!;
            // drawn point by point, as the game draws it: the finish meets the line the drawing left
            var pointer = StartStroke(drawing, path[0]);
            for (int i = 1; i < path.Count; i++)
            {
                pointer.Position = new Vector3(path[i], 0);
                drawing.DrawVisibleLine();
                world.Sync();
            }
            // a point the board refuses is skipped and the gap after it filled, so a scribble may take a few more
            drawn = drawing.newVerticies.Count;
            pointer.Position = new Vector3(path[^1] + new Vector2(0.1f, 0), 0);
            var before = PhysicsBench.CloneWorld(world.World);
            world.Sync();
            Settle();
            Timed(() =>
            {
                drawing.makeLinePhysics();
                drawing.clone!.Layer = Layers.NameToLayer("Drawing");
                world.Sync();
            }, () => world.OnFixedStep(Time.FixedDeltaTime), release, later);
            pieces = drawing.pathPolygonCollider!.PieceCount;

            // bare: the same pieces made on a body of a bare copy of the world, then the same steps
            // with the game's filters, so the bare body meets what the game's does
            var gameBody = world.World.BodyList.First(b => b.Tag is Rigidbody2D rb && rb == drawing.pathRigidbody);
            var shapes = gameBody.FixtureList
                .Select(f => (Shape: Massless(f.Shape), f.IsSensor, f.Friction, f.Restitution, f.CollisionCategories, f.CollidesWith)).ToList();
            Settle();
            Timed(() =>
            {
                var body = before.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
                // filled while disabled: each filter set on a piece in the world would queue it for pairing once more
                body.Enabled = false;
                foreach (var piece in shapes)
                {
                    var fixture = body.CreateFixture(piece.Shape);
                    (fixture.IsSensor, fixture.Friction, fixture.Restitution) = (piece.IsSensor, piece.Friction, piece.Restitution);
                    (fixture.CollisionCategories, fixture.CollidesWith) = (piece.CollisionCategories, piece.CollidesWith);
                }
                body.Enabled = true;
                (body.Mass, body.LocalCenter, body.Inertia) = (gameBody.Mass, gameBody.LocalCenter, gameBody.Inertia);
            }, () => before.Step(Time.FixedDeltaTime), bareRelease, bareLater);
        }
        double r = Median(release.Skip(1).ToList()), l = Median(later.Skip(1).ToList());
        double br = Median(bareRelease.Skip(1).ToList()), bl = Median(bareLater.Skip(1).ToList());
        Console.WriteLine(string.Format(Inv, "  {0} ({8} points drawn, {1} pieces): release {2:0.00} ms, steps 2-3 {3:0.00} ms each; bare Aether, the same pieces made and stepped: {4:0.00} ms, {5:0.00} ms; ratios {6:0.00}, {7:0.00}",
            name, pieces, r, l, br, bl, r / br, l / bl, drawn));
        return r;
    }

    // A copy at density 0: the bare body is given the game body's mass data once, not recomputed at every piece.
    private static nkast.Aether.Physics2D.Collision.Shapes.Shape Massless(nkast.Aether.Physics2D.Collision.Shapes.Shape shape)
    {
        var copy = shape.Clone();
        copy.Density = 0;
        return copy;
    }

    private static void FallingFrames(GameContent content, int count, bool report)
    {
        using var host = Level(content, 1);
        var drawing = Drawing;
        var path = Zigzag(count - 1, DrawingManager.FallbackVerticesDistance, top: 4.2f, rowGap: 0.13f);
        drawing.mousePointer!.Transform.Position = new Vector3(path[0], 0);
        drawing.prepareDraw();
        drawing.newVerticies.Clear();
        drawing.newVerticies.AddRange(path);
        drawing.mousePointer.Transform.Position = new Vector3(path[^1] + new Vector2(0.1f, 0), 0);
        drawing.makeLinePhysics();
        // As the touch-up does: a finished stroke lives on the layer that meets the level.
        drawing.clone!.Layer = Layers.NameToLayer("Drawing");
        var world = PhysicsWorld.Current!;
        world.Sync();
        var clone = PhysicsBench.CloneWorld(world.World);
        float before = Time.TimeSinceStart;
        var frames = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < 180; i++)
        {
            watch.Restart();
            host.Step();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        int steps = (int)Math.Round((Time.TimeSinceStart - before) / Time.FixedDeltaTime);
        watch.Restart();
        for (int i = 0; i < steps; i++) clone.Step(Time.FixedDeltaTime);
        double bare = watch.Elapsed.TotalMilliseconds / frames.Count;
        if (!report) return;
        double median = Median(frames), p95 = Percentile(frames, 0.95);
        double mean = frames.Average();
        int worst = frames.IndexOf(frames.Max());
        Console.WriteLine(string.Format(Inv, "  frame median {0:0.00} ms, mean {1:0.00} ms, p95 {2:0.00} ms, worst {3:0.00} ms (frame {4}); bare step {5:0.00} ms per frame, ratio of means {6:0.00}  (target p95 under 16 ms)",
            median, mean, p95, frames.Max(), worst, bare, mean / bare));
    }

    // A collection left over from the set-up must not land inside a single timed call.
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double q)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }
}
