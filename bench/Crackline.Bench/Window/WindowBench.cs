using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Crackline.Bench.Game;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Raylib.Window;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.UI;
using Monetization.AdsManagement;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Bench.Window;

/// <summary>
/// Window frames (unthrottled, software GL under Xvfb) of the game beside a bare Raylib-cs window
/// of the same size drawing the same number of dot quads, in one run: a level with no stroke, with
/// a stroke of 100, 1,000 and 8,000 points on screen, with each panel open, and under the
/// full-screen ads the game shows; plus the memory a stroke point costs.
/// </summary>
internal static class WindowBench
{
    private const int Frames = 180;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(string[] args)
    {
        var bare = BareQuads(new[] { 0, 100, 1000, 8000 });
        var content = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = false });
        // BENCH_SHOT=path.png keeps a picture of the 8,000-point stroke, to look at
        var shot = Environment.GetEnvironmentVariable("BENCH_SHOT");
        using var window = new RaylibWindow(new WindowSettings { TargetFps = 0, ScreenshotFrame = null, ScreenshotPath = shot, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets") });
        // every ad fills and, as for a player at the window, stays up until it is closed
        var options = new HostOptions { LogToConsole = false, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets"), Ads = new SdkOverrides { AdsFillRate = 1, Attended = true } };
        using var host = new GameHost(options, window);
        PrefsManager.level = 0;
        // from the splash, so the ads manager and its networks start as in the game
        host.LoadFirstScene(CracklineScenes.Launch);
        var firstLoadAd = new List<double>();
        // the splash lasts seconds of real time, however fast the frames are
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 60 && !(LevelManager.Instance is not null && AdsManager.Instance is { InterstitialAdAvailable: true });)
        {
            if (AppFocus.IsCovered) firstLoadAd.AddRange(Measure(host, () => AppFocus.IsCovered));
            CloseCovers();
            host.Step();
        }
        if (LevelManager.Instance is null) throw new InvalidOperationException("the level never opened after the splash");
        if (AdsManager.Instance is not { InterstitialAdAvailable: true } ads) throw new InvalidOperationException("no interstitial loaded");
        // the level's first seconds draw its entrance and load what each new picture needs
        host.RunFrames(300);
        var plain = Measure(host);
        // the game's own path: a level's end declares the gap over and asks for an interstitial
        ads.adsGapOver = true;
        ads.PlayInterstitialAd("GameOver");
        if (!AppFocus.IsCovered) throw new InvalidOperationException("the interstitial did not show");
        host.RunFrames(30);
        var interstitial = Measure(host, () => AppFocus.IsCovered);
        CloseCovers();
        host.RunFrames(30);
        Console.WriteLine("window: frame times in ms, p50 / p95 / p99 (180 unthrottled frames after 30 unmeasured)");
        Report("bare window, no quads", bare[0]);
        Report("level, no stroke", plain, bare[0]);
        Report($"under a full-screen interstitial ({interstitial.Count} frames)", interstitial, plain);
        if (firstLoadAd.Count > 0) Report($"under the app-open ad of the first load ({firstLoadAd.Count} frames)", firstLoadAd, plain);
        foreach (var (name, panel) in Panels())
        {
            panel.SetActive(true);
            Report($"panel {name} open", Measure(host), plain);
            panel.SetActive(false);
        }
        long before = Environment.WorkingSet;
        var drawing = LevelManager.Instance!.drawingManager!;
        var path = StrokeBench.Loops(8001, 1.3f);
        StrokeStart.Begin(drawing, path[0]);
        int drawn = 0;
        foreach (int n in new[] { 100, 1000, 8000 })
        {
            for (; drawn < n; drawn++)
            {
                drawing.mousePointer!.Transform.Position = new Vector3(path[drawn + 1], 0);
                drawing.DrawVisibleLine();
            }
            host.RunFrames(30);
            Report($"stroke of {n} points on screen", Measure(host), bare[n]);
        }
        if (shot is not null) { window.ScreenshotAtNextFrame(host); host.Step(); }
        GC.Collect();
        Console.WriteLine(string.Format(Inv, "  memory: working set grew {0:0.0} MB with the 8000-point stroke, {1:0.0} KB a point", (Environment.WorkingSet - before) / 1e6, (Environment.WorkingSet - before) / 1e3 / 8000));
    }

    // as the close button does, so the game hears the ad end
    private static void CloseCovers()
    {
        FullScreenAdView.Current?.Close();
        while (AppFocus.Top is { } cover) AppFocus.Uncover(cover);
    }

    private static IEnumerable<(string, GameObject)> Panels()
    {
        var ui = UiManager.instance!;
        foreach (var (name, panel) in new[] { ("line colour", ui.colorPanel), ("settings", ui.SettingsPanel), ("win", ui.winPanel), ("fail", ui.FailPanel), ("main menu", ui.mainMenuPanel) })
            if (panel is not null) yield return (name, panel);
    }

    private static List<double> Measure(GameHost host, Func<bool>? whilst = null)
    {
        var frames = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < Frames && (whilst is null || whilst()); i++)
        {
            watch.Restart();
            host.Step();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        return frames;
    }

    // A bare Raylib-cs window of the same size drawing n quads of a small dot texture a frame, for each n.
    private static Dictionary<int, List<double>> BareQuads(int[] counts)
    {
        InitWindow(540, 960, "bare");
        var image = GenImageColor(16, 16, new Raylib_cs.Color(0, 0, 0, 0));
        ImageDrawCircle(ref image, 8, 8, 7, new Raylib_cs.Color(43, 45, 66, 255));
        var dot = LoadTextureFromImage(image);
        UnloadImage(image);
        var path = StrokeBench.Loops(counts.Max(), 1.3f);
        var all = counts.ToDictionary(n => n, n => Quads(dot, path, n));
        UnloadTexture(dot);
        CloseWindow();
        return all;
    }

    private static List<double> Quads(Texture2D dot, List<Vector2> path, int n)
    {
        var frames = new List<double>();
        var watch = new Stopwatch();
        for (int f = 0; f < Frames + 30; f++)
        {
            watch.Restart();
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(251, 248, 239, 255));
            for (int i = 0; i < n; i++)
            {
                var p = new Vector2(270 + path[i].X * 96, 480 - path[i].Y * 96);
                DrawTexturePro(dot, new Rectangle(0, 0, 16, 16), new Rectangle(p.X, p.Y, 13, 13), new Vector2(6.5f), 0, Raylib_cs.Color.White);
            }
            EndDrawing();
            if (f >= 30) frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        return frames;
    }

    private static void Report(string name, List<double> frames, List<double>? reference = null)
    {
        string figures = Figures(frames);
        string against = reference is null ? "" : string.Format(Inv, "; reference {0}; p95 ratio {1:0.00}", Figures(reference), Percentile(frames, 0.95) / Percentile(reference, 0.95));
        Console.WriteLine($"  {name}: {figures}{against}");
    }

    private static string Figures(List<double> f) => string.Format(Inv, "{0:0.00} / {1:0.00} / {2:0.00}", Percentile(f, 0.5), Percentile(f, 0.95), Percentile(f, 0.99));

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }
}
