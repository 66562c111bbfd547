/*
 * Tests starting the game while its content is still loading in the background. The content reader
 * blocks on a gate that the FirstFrame system opens at the end of the first frame, which makes the
 * order certain: a frame first, then the content. Run plays the whole start headless and returns
 * the exit code, what the first frame saw and the error text. One test uses the real assets and
 * reaches the game, the other uses a damaged copy and must be refused.
 */
using Crackline.CommandLine;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.UI;

namespace Crackline.Tests;

/// <summary>The splash comes up while the content is still read; the game scene waits for it, and a bad file is still refused.</summary>
public sealed class StartupContentTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "crackline-startup-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the content reader, which waits on it, and by FirstFrame, which opens it.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new();

    public StartupContentTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Releases a reader still waiting if a test failed early, so it need not sit out its
        // timeout.
        _gate.Set();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void The_splash_runs_before_the_content_is_read_and_the_game_scene_waits_for_it()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var content = PendingContent.Start(assets, () => { Wait(); return GameContent.Load(assets); });
        var (code, firstFrame, _) = Run(content);
        Assert.Equal(GameCommands.Won, code);
        Assert.True(firstFrame.splash, "the splash is up in the first frame");
        // Had the launch waited for the content, the gate would have opened by timeout and the
        // content would count as read here.
        Assert.False(firstFrame.contentRead, "the first frame did not wait for the content");
        Assert.NotNull(LevelManager.Instance);
    }

    [Fact]
    public void A_file_refused_while_the_splash_shows_ends_the_run_with_the_line_and_code_of_a_refusal_before_it()
    {
        string assets = BrokenAssetsCopy();
        // Loading the same broken files directly gives the expected message, so the test does not
        // spell out the wording.
        string before = Assert.Throws<LevelFileException>(() => GameContent.Load(assets)).Message;
        var content = PendingContent.Start(assets, () => { Wait(); return GameContent.Load(assets); });
        var (code, firstFrame, errors) = Run(content);
        Assert.Equal(Usage.BadCommandLine, code);
        Assert.True(firstFrame.splash);
        Assert.Equal($"crackline: {before}", errors.Trim());
        // The refusal has to come before the game scene, so no level manager may exist.
        Assert.Null(LevelManager.Instance);
    }

    // a launch scene that waited for the content would never see the gate open: it opens on its own then
    private void Wait() => _gate.Wait(TimeSpan.FromSeconds(20));

    private (int code, (bool splash, bool contentRead) firstFrame, string errors) Run(PendingContent content)
    {
        CracklineScenes.Register(content, new SceneOptions());
        // long enough for the splash to end and the game scene to load
        var options = LaunchOptionsParser.Parse(["--headless", "--data-dir", Path.Combine(_dir, "data"), "--frames", "900"]).Options!;
        using var host = new GameHost(options.ToHostOptions());
        var watch = new FirstFrame(content, _gate);
        // Added before Play, so that the watcher is present when the first frame ends.
        host.Runtime.AddSystem(watch);
        var errors = new StringWriter();
        int code = Launcher.Play(options, content, host, null, TextWriter.Null, errors);
        return (code, watch.Seen, errors.ToString());
    }

    private string BrokenAssetsCopy()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "assets"), copy = Path.Combine(_dir, "assets");
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's place below the assets folder, because the loader is pointed at
            // the copy as a whole.
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Ordinal order makes the choice of level the same under any culture.
        string level = Directory.GetFiles(Path.Combine(copy, "levels"), "*.json").Order(StringComparer.Ordinal).Last();
        // Renaming the "x" keys leaves valid JSON that lacks a name the level reader needs, so the
        // refusal is about content and not syntax.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"x\":", "\"ex\":"));
        return copy;
    }

    // What the first frame shows; then lets the reading go on.
    private sealed class FirstFrame(PendingContent content, ManualResetEventSlim gate) : IEngineSystem
    {
        public (bool splash, bool contentRead) Seen { get; private set; }

        public void OnFrameEnd()
        {
            // The gate doubles as the "already seen" mark: later frames return here and cannot
            // overwrite the first reading.
            if (gate.IsSet) return;
            // The reading is taken before the gate opens; the other way round, the loader could
            // finish in between and spoil it.
            Seen = (SplashManager._instance is not null, content.IsRead);
            gate.Set();
        }
    }
}
