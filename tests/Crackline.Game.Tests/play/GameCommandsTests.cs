/*
 * Runs the game's commands as the program would and checks their exit codes, their printed text
 * and what they leave on disk. Run starts a new host for each request, but all runs of one test
 * share the data folder under _dir, so saved progress carries over unless the test deletes that
 * folder in between. Recordings made by one run are replayed by later ones, headless or in
 * UnevenWindow, and LastBodies holds where the bodies ended for comparison. The level checks need
 * no host and work on a copy of the assets.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Hosting;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Rendering;
using Crackline.Engine.Storage;
using Crackline.Game.Data;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play;

public sealed class GameCommandsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own folder and
    /// Dispose removes it with all that the runs wrote.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "crackline-commands-" + Guid.NewGuid().ToString("N"));

    public GameCommandsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    // One program run: a fresh host over the shipped scenes, as the program starts it.
    private (int code, string output, string errors) Run(PlayRequest options, Action? beforeRun = null, IHostBackend? window = null)
    {
        // Scenes are registered before the host is made, and the main menu is left out when a play
        // is scripted.
        CracklineScenes.Register(SceneRun.Content, new SceneOptions { ShowMainMenu = options.Play is null });
        using var host = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = Path.Combine(_dir, "data"), AssetsDirectory = SceneRun.AssetsDirectory }, window);
        // Called once the host exists and before the command starts, so a callback can look at the
        // store as the command will find it.
        beforeRun?.Invoke();
        var (output, errors) = (new StringWriter(), new StringWriter());
        int code = GameCommands.Run(options, host, SceneRun.Content.Levels, output, errors);
        // The bodies must be read here, while the host still lives; it is disposed when the method
        // returns.
        LastBodies = Bodies();
        return (code, output.ToString().Trim(), errors.ToString().Trim());
    }

    /// <summary>
    /// The exit code follows the outcome: 0 for a won level, 1 for a failed one, which also prints
    /// its reason on a second line.
    /// </summary>
    [Theory]
    [InlineData("solution", 4, 0, "won level 4")]
    [InlineData("nothing", 4, 1, "failed level 4\nreason: the stroke never became a body")]
    public void Scripted_play_prints_the_result_and_exits_with_it(string play, int level, int code, string lines)
    {
        var result = Run(new PlayRequest { Play = play, Level = level });
        Assert.Equal((code, lines), (result.code, result.output.ReplaceLineEndings("\n")));
    }

    [Fact]
    public void A_recorded_stroke_replays_to_the_same_outcome_on_its_level()
    {
        string file = Path.Combine(_dir, "stroke.json");
        Assert.Equal(0, Run(new PlayRequest { Play = "solution", Level = 6, RecordPath = file }).code);
        var recording = RecordedPlay.Load(file);
        Assert.Equal(6, recording.Level);
        Assert.Contains(recording.Frames, f => f.Down);
        // Removes the progress the recorded run saved, so the replay starts from an empty store as
        // that run did. The replay request names no level, so level 6 has to come from the
        // recording.
        Directory.Delete(Path.Combine(_dir, "data"), true);
        var replay = Run(new PlayRequest { Play = file });
        Assert.Equal((0, "won level 6"), (replay.code, replay.output));
    }

    /// <summary>Where every body of the scene was when the last run ended.</summary>
    private string LastBodies { get; set; } = "";

    /// <summary>
    /// Builds one string of name@x,y entries. The R format keeps every digit needed to read the
    /// same float back, so two equal strings mean equal positions, not merely close ones.
    /// </summary>
    private static string Bodies() => string.Join(";", Engine.Core.SceneManager.GetActiveScene().GetRootGameObjects()
        .SelectMany(r => r.GetComponentsInChildren<Engine.Physics.Rigidbody2D>())
        .Select(b => $"{b.GameObject.Name}@{b.Transform.Position.X:R},{b.Transform.Position.Y:R}"));

    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(9, 3)]
    public void A_recorded_stroke_replayed_in_a_window_with_uneven_frames_ends_as_it_does_headless(int level, int seed)
    {
        string file = Path.Combine(_dir, "stroke.json");
        Assert.Equal(0, Run(new PlayRequest { Play = "solution", Level = level, RecordPath = file }).code);
        Directory.Delete(Path.Combine(_dir, "data"), true);
        var headless = Run(new PlayRequest { Play = file });
        // Kept aside because the next call to Run overwrites LastBodies.
        string headlessBodies = LastBodies;
        Directory.Delete(Path.Combine(_dir, "data"), true);
        var window = Run(new PlayRequest { Play = file }, window: new UnevenWindow(seed));
        Assert.Equal((0, $"won level {level}"), (headless.code, headless.output));
        // Compares exit code, output and errors at once.
        Assert.Equal(headless, window);
        // Without this check two runs that left no line at all would also compare as equal.
        Assert.Contains("Drawing0@", headlessBodies);
        Assert.Equal(headlessBodies, LastBodies);
    }

    // A window whose frames take from 5 to 60 ms, as a loaded desktop gives them.
    private sealed class UnevenWindow(int seed) : IHostBackend, IRenderBackend
    {
        /// <summary>
        /// Seeded, so a failing case meets the same frame lengths when it is run again.
        /// </summary>
        private readonly Random _random = new(seed);
        public double Now { get; private set; }
        /// <summary>
        /// The window never asks to close, so the run has to end by itself when the replay is over.
        /// </summary>
        public bool KeepRunning => true;
        public IInputSource Input { get; } = new ScriptedInput();
        public IRenderBackend Renderer => this;
        public IAudioDevice Audio { get; } = new SilentAudioDevice();
        public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;
        public void Render(DrawList list) { }
        /// <summary>
        /// NextDouble lies from 0 up to but not including 1, so a frame lasts at least 5 ms and
        /// stays under 60 ms; a draw of 0.5 gives 5 + 27.5 = 32.5 ms.
        /// </summary>
        public void BeginFrame(GameHost host) => Now += 0.005 + _random.NextDouble() * 0.055;
        public void EndFrame(GameHost host) { }
        public void Shutdown() { }
    }

    /// <summary>
    /// Four ways to be refused: a frame time that is not a number, level 0 where levels count from
    /// 1, a field the format does not have, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": 1, \"frames\": [{\"seconds\": \"NaN\", \"down\": true, \"x\": 0, \"y\": 0}]}")]
    [InlineData("{\"level\": 0, \"frames\": []}")]
    [InlineData("{\"level\": 1, \"frames\": [], \"speed\": 2}")]
    [InlineData("not json")]
    public void A_recording_that_cannot_be_replayed_is_refused_with_its_path(string text)
    {
        string file = Path.Combine(_dir, "bad.json");
        File.WriteAllText(file, text);
        var (code, _, errors) = Run(new PlayRequest { Play = file });
        Assert.Equal(GameCommands.Refused, code);
        Assert.Contains(file, errors);
    }

    [Fact]
    public void Level_one_on_a_fresh_store_writes_no_level_while_a_later_level_is_saved_one_below()
    {
        // Levels are stored from 0, so level 1 would be stored as 0 and is not written at all,
        // while level 5 is stored as 4. The callback first makes sure the store starts without the
        // key.
        Run(new PlayRequest { Level = 1, Frames = 3 }, () => Assert.False(Prefs.HasKey("Level")));
        Assert.False(StoredEntries().TryGetProperty("Level", out _));
        Run(new PlayRequest { Level = 5, Frames = 3 });
        Assert.Equal(4, StoredEntries().GetProperty("Level").GetProperty("int").GetInt32());
    }

    /// <summary>
    /// Reads the file afresh on each call, so call it after Run has returned and its host is
    /// disposed.
    /// </summary>
    private System.Text.Json.JsonElement StoredEntries() =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "data", "prefs.json"))).RootElement.GetProperty("entries");

    [Fact]
    public void Checking_levels_names_the_file_and_field_of_a_fault_and_fails()
    {
        // The check runs on a copy because the test adds a broken level, which must not reach the
        // shipped assets other tests read.
        string assets = Path.Combine(_dir, "assets");
        foreach (var sub in new[] { "levels", "settings" })
        {
            Directory.CreateDirectory(Path.Combine(assets, sub));
            foreach (var f in Directory.GetFiles(Path.Combine(SceneRun.AssetsDirectory, sub))) File.Copy(f, Path.Combine(assets, sub, Path.GetFileName(f)));
        }
        File.Copy(Path.Combine(SceneRun.AssetsDirectory, ChapterLoader.FileName), Path.Combine(assets, ChapterLoader.FileName));
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The untouched copy must pass first; otherwise the failures below could come from
        // something other than the added file.
        Assert.Equal(0, GameCommands.CheckLevels(assets, output, errors));
        File.WriteAllText(Path.Combine(assets, "levels", "99-broken.json"), "{\"badEggs\": [{\"x\": 9, \"y\": 0}], \"solution\": [[0, 0], [1, 0]]}");
        Assert.Equal(1, GameCommands.CheckLevels(assets, output, errors));
        Assert.Contains("99-broken.json", errors.ToString());
        Assert.Contains("badEggs[0].x", errors.ToString());

        // A sound level that no chapter holds.
        File.WriteAllText(Path.Combine(assets, "levels", "99-broken.json"), "{\"id\": \"extra\", \"badEggs\": [{\"x\": 0, \"y\": 0}], \"solution\": [[0, 1], [1, 1]]}");
        // The writer still holds the first fault's text, so it is emptied to let the next
        // assertion see only the new one.
        errors.GetStringBuilder().Clear();
        Assert.Equal(1, GameCommands.CheckLevels(assets, output, errors));
        Assert.Contains("chapters.json: chapters: level \"extra\" is in no chapter", errors.ToString());
    }

    [Fact]
    public void Measuring_one_level_beside_a_broken_level_file_is_refused_with_that_file_named()
    {
        string assets = Path.Combine(_dir, "assets");
        // Copies the whole tree with its subfolders. File.Copy does not create folders, so each
        // target folder is made first.
        foreach (var file in Directory.GetFiles(SceneRun.AssetsDirectory, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(assets, Path.GetRelativePath(SceneRun.AssetsDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // The broken file is not the one being measured: 101 is asked for and 102 is at fault, yet
        // the command must refuse, name 102 and print no result.
        File.WriteAllText(Path.Combine(assets, "levels", "102-two-bad-eggs.json"), "{ \"name\": null }");
        var (output, errors) = (new StringWriter(), new StringWriter());

        int code = GameCommands.CheckOneLevel(Path.Combine(assets, "levels", "101-first-crack.json"), assets, output, errors);

        Assert.Equal(GameCommands.Refused, code);
        Assert.StartsWith("crackline: 102-two-bad-eggs.json:", errors.ToString());
        Assert.Empty(output.ToString());
    }
}
