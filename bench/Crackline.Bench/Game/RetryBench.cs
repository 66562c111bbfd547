/*
 * Measures whether reloading a level gets slower with the length of the stroke left on it. Run
 * registers the scenes once, then calls Retry for each size; every call builds its own host, draws
 * and releases a stroke, and times only the reload. The medians are compared with that of the
 * shortest stroke.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Crackline.Engine.Hosting;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.UI;

namespace Crackline.Bench.Game;

/// <summary>
/// Retry after a long stroke beside retry after a short one, headless on level 1: the stroke drawn
/// point by point as the pointer moves, let go, one second of play, then the retry button's reload;
/// timed from the frame that reloads the scene to the end of the new scene's first frame.
/// </summary>
internal static class RetryBench
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private const int Rounds = 5;

    public static void Run(string[] args)
    {
        var content = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = false });
        Retry(100);
        // The report looks up 100 and 8000 by key, so both must stay in this list. The 100-point
        // row compares with itself and shows a ratio of 1.00.
        var sizes = new[] { 100, 1000, 8000 };
        var medians = sizes.ToDictionary(n => n, n => Median(Enumerable.Range(0, Rounds).Select(_ => Retry(n)).ToList()));
        Console.WriteLine($"retry: the frame that reloads the level and the new level's first frame (median of {Rounds} after one unmeasured run)");
        foreach (int n in sizes)
            Console.WriteLine(string.Format(Inv, "  after a {0}-point stroke: {1:0.00} ms; reference, after a 100-point stroke: {2:0.00} ms; ratio {3:0.00}", n, medians[n], medians[100], medians[n] / medians[100]));
        Console.WriteLine(string.Format(Inv, "  retry after 8000 points / retry after 100 points: {0:0.00}  (target 2 or less)", medians[8000] / medians[100]));
    }

    private static double Retry(int points)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets") });
        PrefsManager.level = 0;
        host.LoadFirstScene(Crackline.Game.Scenes.CracklineScenes.Game);
        host.RunFrames(3);
        var drawing = LevelManager.Instance!.drawingManager!;
        // One point more than the moves, because path[0] begins the stroke and each later point is
        // one move.
        var path = StrokeBench.Loops(points + 1, 1.3f);
        StrokeStart.Begin(drawing, path[0]);
        var pointer = drawing.mousePointer!.Transform;
        for (int i = 1; i <= points; i++)
        {
            pointer.Position = new Vector3(path[i], 0);
            drawing.DrawVisibleLine();
        }
        // A skipped or extra point would make the sizes incomparable, so 100 moves must leave
        // exactly 101 vertices.
        if (drawing.newVerticies.Count != points + 1) throw new InvalidOperationException($"the stroke took {drawing.newVerticies.Count} points, not {points + 1}");
        drawing.onTouchUp();
        host.RunFrames(60);
        // Clears the garbage left by drawing and play, so its collection is less likely to land in
        // the timed part.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = Stopwatch.StartNew();
        UiManager.instance!.OnClickRetry();
        host.Step();
        host.Step();
        double ms = watch.Elapsed.TotalMilliseconds;
        if (LevelManager.Instance?.drawingManager?.clone is not null) throw new InvalidOperationException("the retry kept the stroke");
        return ms;
    }

    /// <summary>
    /// With five rounds this takes index 2, the third smallest.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
