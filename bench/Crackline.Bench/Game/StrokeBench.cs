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
using Crackline.Game.Scenes;

namespace Crackline.Bench.Game;

/// <summary>
/// The stroke's costs in the real game scene, each beside the bare physics work it contains:
/// (a) one in-band point as the stroke grows, against rebuilding its collider alone;
/// (b) the finish (makeLinePhysics with its collider), against making the same dynamic collider alone;
/// (c) whole headless frames while a 2000-point stroke falls among a level's bodies, against
/// stepping a bare copy of that physics world.
/// </summary>
internal static class StrokeBench
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(string[] args)
    {
        var content = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        Console.WriteLine("stroke: in-band point (median of the 20 points reaching each size)");
        InBandPoints(content, new[] { 100, 1000, 2000 });
        Console.WriteLine("stroke: finish (median of 8 after a warm-up)");
        foreach (int n in new[] { 1000, 2000 }) Finish(content, n);
        Console.WriteLine("stroke: frames while a 2000-point stroke falls among level 2's bodies, breaks its eggs and comes to rest (180 frames, after one unmeasured run)");
        FallingFrames(content, 2000, report: false);
        FallingFrames(content, 2000, report: true);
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

    private static GameHost Level(GameContent content, int levelIndex)
    {
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = false });
        var host = new GameHost(new HostOptions { LogToConsole = false, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets") });
        PrefsManager.level = levelIndex;
        host.LoadFirstScene(CracklineScenes.Game);
        host.RunFrames(3);
        return host;
    }

    private static DrawingManager Drawing => LevelManager.Instance!.drawingManager!;

    private static void InBandPoints(GameContent content, int[] sizes)
    {
        using var host = Level(content, 0);
        var drawing = Drawing;
        float spacing = drawing.verticesDistance + 0.01f;
        var path = Zigzag(sizes.Max() + 1, spacing);
        var pointer = drawing.mousePointer!.Transform;
        pointer.Position = new Vector3(path[0], 0);
        drawing.prepareDraw();
        drawing.isBeginDrawOnTouch = true;
        // prepareDraw put the stroke under the (unmoved) mouse; start it at the path's first point instead.
        pointer.Position = new Vector3(path[0], 0);
        drawing.newVerticies[0] = drawing.newVerticies_[0] = path[0];
        drawing.pathLineRenderer!.SetPosition(0, new Vector3(path[0], 0));
        var world = PhysicsWorld.Current!;
        // The same outline built alone, far off the board so the stroke's own checks never meet it.
        var scratch = new GameObject("Scratch");
        scratch.Transform.Position = new Vector3(1000f, 0, 0);
        scratch.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bare = scratch.AddComponent<PolygonCollider2D>();
        bare.IsTrigger = true;
        var (points, rebuilds) = (new Dictionary<int, List<double>>(), new Dictionary<int, List<double>>());
        var watch = new Stopwatch();
        for (int i = 1; i <= sizes.Max(); i++)
        {
            pointer.Position = new Vector3(path[i], 0);
            watch.Restart();
            drawing.DrawVisibleLine();
            world.Sync();
            double point = watch.Elapsed.TotalMilliseconds;
            int size = sizes.FirstOrDefault(s => i > s - 20 && i <= s);
            if (size == 0) continue;
            watch.Restart();
            bare.SetPath(0, drawing.newVerticies2);
            world.Sync();
            double rebuild = watch.Elapsed.TotalMilliseconds;
            (points.TryGetValue(size, out var p) ? p : points[size] = new()).Add(point);
            (rebuilds.TryGetValue(size, out var r) ? r : rebuilds[size] = new()).Add(rebuild);
        }
        if (drawing.newVerticies.Count != sizes.Max() + 1) throw new InvalidOperationException($"the stroke took {drawing.newVerticies.Count} points, not {sizes.Max() + 1}");
        foreach (int size in sizes)
        {
            double p = Median(points[size]), r = Median(rebuilds[size]);
            Console.WriteLine(string.Format(Inv, "  {0,4} points: {1:0.000} ms per point, collider rebuild alone {2:0.000} ms, ratio {3:0.00}  (target under 2 ms at 2000)",
                size, p, r, p / r));
        }
    }

    private static void Finish(GameContent content, int count)
    {
        var (finish, bare) = (new List<double>(), new List<double>());
        var path = Zigzag(count - 1, DrawingManager.FallbackVerticesDistance);
        for (int round = 0; round < 9; round++)
        {
            using var host = Level(content, 0);
            var drawing = Drawing;
            drawing.mousePointer!.Transform.Position = new Vector3(path[0], 0);
            drawing.prepareDraw();
            drawing.newVerticies.Clear();
            drawing.newVerticies.AddRange(path);
            drawing.mousePointer.Transform.Position = new Vector3(path[^1] + new Vector2(0.1f, 0), 0);
            var world = PhysicsWorld.Current!;
            world.Sync();
            Settle();
            var watch = Stopwatch.StartNew();
            drawing.makeLinePhysics();
            world.Sync();
            finish.Add(watch.Elapsed.TotalMilliseconds);

            var scratch = new GameObject("Scratch");
            scratch.Transform.Position = new Vector3(1000f, 0, 0);
            var body = scratch.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            var collider = scratch.AddComponent<PolygonCollider2D>();
            world.Sync();
            Settle();
            watch.Restart();
            collider.SetPath(0, drawing.newVerticies2);
            body.BodyType = RigidbodyType2D.Dynamic;
            world.Sync();
            bare.Add(watch.Elapsed.TotalMilliseconds);
        }
        double f = Median(finish.Skip(1).ToList()), b = Median(bare.Skip(1).ToList());
        Console.WriteLine(string.Format(Inv, "  {0,4} points: finish {1:0.00} ms, dynamic collider alone {2:0.00} ms, ratio {3:0.00}  (target under 5 ms at 1000)", count, f, b, f / b));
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
