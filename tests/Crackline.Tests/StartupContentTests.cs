using Crackline.CommandLine;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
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
    private readonly ManualResetEventSlim _gate = new();

    public StartupContentTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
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
        Assert.False(firstFrame.contentRead, "the first frame did not wait for the content");
        Assert.NotNull(LevelManager.Instance);
    }

    [Fact]
    public void A_file_refused_while_the_splash_shows_ends_the_run_with_the_line_and_code_of_a_refusal_before_it()
    {
        string assets = BrokenAssetsCopy();
        string before = Assert.Throws<LevelFileException>(() => GameContent.Load(assets)).Message;
        var content = PendingContent.Start(assets, () => { Wait(); return GameContent.Load(assets); });
        var (code, firstFrame, errors) = Run(content);
        Assert.Equal(Usage.BadCommandLine, code);
        Assert.True(firstFrame.splash);
        Assert.Equal($"crackline: {before}", errors.Trim());
        Assert.Null(LevelManager.Instance);
    }

    [Theory]
    [InlineData("remote-config.json", """{ "fetchSeconds": -5 }""")]
    [InlineData("analytics.json", "{ torn")]
    public void A_services_file_read_while_the_window_opens_is_told_as_when_read_at_the_start(string file, string text)
    {
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(Path.Combine(data, "services"));
        File.WriteAllText(Path.Combine(data, "services", file), text);
        var options = LaunchOptionsParser.Parse(["--headless", "--data-dir", data]).Options!;
        string Told(Task<ServiceSettingsSet>? early)
        {
            var lines = new List<string>();
            void Listen(LogLevel level, string line) { if (level != LogLevel.Debug) lines.Add(line); }
            Log.LineWritten += Listen;
            try { using var host = new GameHost(options.ToHostOptions() with { ServiceSettings = early }); }
            finally { Log.LineWritten -= Listen; }
            return Assert.Single(lines, line => line.Contains(file, StringComparison.Ordinal));
        }
        var early = Launcher.ReadServices(options);
        Assert.NotNull(early);
        Assert.Equal(Told(null), Told(early));
        // a reset may delete the player's copy, so that run reads after it
        Assert.Null(Launcher.ReadServices(LaunchOptionsParser.Parse(["--headless", "--data-dir", data, "--reset-data"]).Options!));
    }

    [Theory]
    [InlineData("ads-settings.json")]
    [InlineData("events-tracker.json")]
    public void A_launch_settings_file_read_ahead_is_told_as_when_the_scene_reads_it(string file)
    {
        string assets = AssetsCopy();
        File.WriteAllText(Path.Combine(assets, "settings", file), "{ torn");
        string Told(Func<LaunchSettings?> early)
        {
            var lines = new List<string>();
            void Listen(LogLevel level, string line) { if (level != LogLevel.Debug) lines.Add(line); }
            Log.LineWritten += Listen;
            try
            {
                SceneManager.Register(CracklineScenes.Launch, "Launch", _ => LaunchScene.Build(assets, early()));
                using var host = new GameHost(new HostOptions { AssetsDirectory = assets, LogToConsole = false });
                host.LoadFirstScene(CracklineScenes.Launch);
            }
            finally { Log.LineWritten -= Listen; }
            return Assert.Single(lines, line => line.Contains(file, StringComparison.Ordinal));
        }
        var content = PendingContent.Start(assets, () => throw new InvalidDataException("not read here"));
        Assert.Equal(Told(() => null), Told(content.TakeLaunchSettings));
        // taken once: a later launch scene reads the files again
        Assert.Null(content.TakeLaunchSettings());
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
        host.Runtime.AddSystem(watch);
        var errors = new StringWriter();
        int code = Launcher.Play(options, content, host, null, TextWriter.Null, errors);
        return (code, watch.Seen, errors.ToString());
    }

    private string BrokenAssetsCopy()
    {
        string copy = AssetsCopy();
        string level = Directory.GetFiles(Path.Combine(copy, "levels"), "*.json").Order(StringComparer.Ordinal).Last();
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"x\":", "\"ex\":"));
        return copy;
    }

    private string AssetsCopy()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "assets"), copy = Path.Combine(_dir, "assets");
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    // What the first frame shows; then lets the reading go on.
    private sealed class FirstFrame(PendingContent content, ManualResetEventSlim gate) : IEngineSystem
    {
        public (bool splash, bool contentRead) Seen { get; private set; }

        public void OnFrameEnd()
        {
            if (gate.IsSet) return;
            Seen = (SplashManager._instance is not null, content.IsRead);
            gate.Set();
        }
    }
}
