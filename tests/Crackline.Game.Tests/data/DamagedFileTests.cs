/*
 * Damages the game's data files in small ways and checks that the fault is reported by file and
 * field. The main theory edits a temporary copy of the assets, runs LevelCheck over it, then loads
 * the game content: either loading throws a LevelFileException, or the game runs and must log the
 * fault. Further tests cover a player data folder and confirm that number fields found by
 * reflection have a range in Limits. The log event is shared by the whole process, so the listener
 * is removed even when a run fails.
 */
using Crackline.Engine.Core;
using Crackline.Game.Data;
using Crackline.Game.Play;
using Crackline.Game.Play.Check;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Data;

/// <summary>Each kind of file the game reads, damaged a few typical ways: a message naming the file and the field, never an exception.</summary>
public class DamagedFileTests
{
    // file under assets/, text replaced in the shipped file, replacement, field the message names
    public static TheoryData<string, string, string, string> Damages => new()
    {
        { "levels/101-first-crack.json", "\"badEggs\": [", "\"badEggs\": [null, ", "badEggs[0]" },
        { "levels/101-first-crack.json", "\"obstacles\": [", "\"obstacles\": [null, ", "obstacles[0]" },
        { "levels/203-tap-the-wheel.json", "\"radius\": 0.4", "\"radius\": 1e30", "wheel.radius" },
        { "levels/201-ride-the-lift.json", "\"speed\": 1.2", "\"speed\": -1.2", "lifts[0].speed" },
        { "settings/scene.json", ",\n  \"lineColors\": [\"#2B2D42\", \"#E63946\", \"#1D7FD6\", \"#2A9D4B\", \"#F4A100\", \"#9B5DE5\"]", "", "lineColors" },
        { "settings/scene.json", "\"pointer\": { \"radius\": 0.05, \"frequency\": 25, \"dampingRatio\": 1, \"maxForce\": 10000, \"mass\": 0.1 }", "\"pointer\": null", "pointer" },
        { "settings/scene.json", "\"verticesDistance\": 0.1", "\"verticesDistance\": 0.000001", "verticesDistance" },
        { "settings/scene.json", "\"strokeMass\": 1", "\"strokeMass\": -1", "strokeMass" },
        { "settings/physics-tuning.json", "\"lineMass\": 1", "\"lineMass\": 1e30", "lineMass" },
        { "settings/egg-skins.json", "[", "[null, ", "[0]" },
        { "settings/egg-skins.json", "\"shell\": \"#8E5BD6\"", "\"shell\": null", "[0].shell" },
        { "settings/links.json", "\"https://crackline.example/privacy\"", "null", "privacyPolicyUrl" },
        { "settings/links.json", "{", "[", "$" },
        { "settings/shop.json", "\"price\": 100", "\"price\": -100", "items[3].price" },
        { "settings/shop.json", "\"items\": [", "\"items\": [null, ", "items[0]" },
        { "settings/shop.json", "\"kind\": \"Ad\"", "\"kind\": 7", "items[2].kind" },
        { "settings/events-tracker.json", "\"Coins\"", "null", "userCashPref" },
        { "settings/level-check.json", "\"speeds\": [0.6, 1.2, 2.4]", "\"speeds\": null", "speeds" },
        { "services/ads-admob.json", "\"initializeSeconds\": 0.3", "\"initializeSeconds\": -0.3", "initializeSeconds" },
        { "services/ads-admob.json", "\"countdownSeconds\": 5", "\"countdownSeconds\": 1e308", "countdownSeconds" },
        { "services/ads-max.json", "\"failingAdUnits\": []", "\"failingAdUnits\": null", "failingAdUnits" },
        { "services/ads-max.json", "\"presentFailures\": []", "\"presentFailures\": [null]", "presentFailures[0]" },
        { "services/consent.json", "\"answerSeconds\": 0.2", "\"answerSeconds\": -1", "answerSeconds" },
        { "services/analytics.json", "\"dependencyCheckSeconds\": 0.25", "\"dependencyCheckSeconds\": -0.25", "firebase.dependencyCheckSeconds" },
        { "services/analytics.json", "\"byteBrew\": {", "\"byteBrew\": null, \"unused\": {", "byteBrew" },
        { "services/remote-config.json", "\"values\": { \"ADGap\": 30 }", "\"values\": null", "values" },
        { "services/remote-config.json", "\"fetchSeconds\": 0.8", "\"fetchSeconds\": -5", "fetchSeconds" },
        { "services/device.json", "\"apiLevel\": 33", "\"apiLevel\": null", "apiLevel" },
        { "services/device.json", "{", "[", "$" },
    };

    /// <summary>
    /// Each case breaks one spot, and the expected field follows from it: putting null first in
    /// badEggs makes element 0 the bad one, hence badEggs[0], while turning the outer brace into a
    /// bracket spoils the root, written as $.
    /// </summary>
    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_file_is_named_with_its_field_and_the_game_refuses_it_or_runs_on_defaults(string file, string find, string replace, string field)
    {
        using var assets = new AssetsCopy();
        assets.Edit(file, find, replace);
        string name = Path.GetFileName(file);
        // Both parts must stand in the same message; a file name in one fault and the field in
        // another would not satisfy the test.
        bool Names(string message) => message.Contains(name, StringComparison.Ordinal) && message.Contains(field, StringComparison.Ordinal);

        // Contains rather than a single-fault check, because one damaged value may lead to more
        // than one message.
        Assert.Contains(LevelCheck.Run(assets.Root), Names);
        // The deep check alone reads its settings; it refuses them the same way.
        if (name == LevelCheckSettings.FileName)
        {
            // The case ends here, since loading and running the game would have nothing to say
            // about these settings.
            Assert.Equal(field, Assert.Throws<LevelFileException>(() => LevelCheckSettings.Load(assets.Root)).Field);
            return;
        }

        GameContent content;
        // Content that cannot be used stops the load, and that refusal completes the case. Files
        // whose faults are survivable get past this point and are judged by the log instead.
        try { content = GameContent.Load(assets.Root); }
        catch (LevelFileException e)
        {
            Assert.Equal(name, e.File);
            // A prefix match, so the loader may name a deeper path than the case lists.
            Assert.StartsWith(field, e.Field);
            return;
        }
        var logged = new List<string>();
        // Debug lines are left out, so a fault mentioned only at debug level fails the test.
        void Listen(LogLevel level, string line) { if (level != LogLevel.Debug) logged.Add(line); }
        // Subscribed before the scene run is built, because faults in service files can be logged
        // while the game starts.
        Log.LineWritten += Listen;
        try
        {
            // The run gets both the loaded content and the damaged folder, so files read later,
            // during play, also come from the copy and not from the shipped assets.
            using var run = new SceneRun(content: content, assetsDirectory: assets.Root);
            run.UntilGame();
            // The extra frames give work that starts after the game scene opens time to read its
            // files and log.
            run.Host.RunFrames(60);
        }
        finally { Log.LineWritten -= Listen; }
        // The line must carry the game's own prefix as well as the file and field, so an unrelated
        // message that happens to hold both names does not count.
        Assert.Contains(logged, line => line.StartsWith("crackline: ", StringComparison.Ordinal) && Names(line));
    }

    [Fact]
    public void With_a_data_folder_the_check_reads_its_store_and_remote_config_too()
    {
        // A fresh GUID in the name keeps runs in parallel from sharing a folder.
        string data = Path.Combine(Path.GetTempPath(), "crackline-checkdata-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "services"));
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{ torn");
            // 1e30 is valid JSON but out of range, so this tests the range rule and not the
            // parser, which the torn prefs.json covers.
            File.WriteAllText(Path.Combine(data, "services", "remote-config.json"), """{ "fetchSeconds": 1e30 }""");
            var read = new List<string>();
            // The callback collects the path of each file read. Without it, a file the check
            // skipped would look the same as one without faults.
            var faults = LevelCheck.Run(SceneRun.AssetsDirectory, data, read.Add);
            Assert.Contains(Path.Combine(data, "prefs.json"), read);
            Assert.Contains(Path.Combine(SceneRun.AssetsDirectory, "settings", "links.json"), read);
            Assert.Contains(Path.Combine(SceneRun.AssetsDirectory, "services", "device.json"), read);
            // The fault must mention the last good copy too, which tells the reader of the report
            // what the game will fall back on.
            Assert.Contains(faults, f => f.Contains("prefs.json") && f.Contains("last good copy"));
            Assert.Contains(faults, f => f.Contains("remote-config.json: fetchSeconds:"));
            // Checking changes nothing: the damaged store is still there to be recovered at start.
            Assert.Equal("{ torn", File.ReadAllText(Path.Combine(data, "prefs.json")));
        }
        finally { Directory.Delete(data, true); }
    }

    [Fact]
    public void Every_number_a_level_or_settings_file_holds_has_a_range()
    {
        // Pairs a root type with the name its ranges are filed under in Limits. A new settings
        // type with numbers is checked only once it is added here.
        var kinds = new (Type type, string kind)[]
        {
            (typeof(LevelFile), Limits.Level), (typeof(SceneSettings), "scene.json"), (typeof(PhysicsTuning), "physics-tuning.json"),
        };
        // A null range means the field has no entry in Limits. Collecting the pairs first makes a
        // failure list the missing fields together instead of stopping at the first.
        var missing = kinds.SelectMany(k => NumberFields(k.type, "").Select(f => (k.kind, f)))
            .Where(k => Limits.Of(k.kind, k.f) is null)
            .ToArray();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Walks a type's public properties and yields the path of each number it finds, written as
    /// Limits expects it. For a list property BadEggs whose items have X, the prefix becomes
    /// badEggs[]. and the result is badEggs[].x. It recurses into nested types, so a type that
    /// contains itself would never end.
    /// </summary>
    private static IEnumerable<string> NumberFields(Type type, string prefix)
    {
        foreach (var p in type.GetProperties())
        {
            // Only the first letter is lowered, which matches the JSON spelling: VerticesDistance
            // becomes verticesDistance.
            string name = prefix + char.ToLowerInvariant(p.Name[0]) + p.Name[1..];
            // Unwrapping Nullable lets an optional number such as float? count as a number;
            // otherwise it would match no branch and be passed over silently.
            var t = Nullable.GetUnderlyingType(p.PropertyType) ?? p.PropertyType;
            // The order of the branches matters: an array is a class too, so point lists must be
            // caught before the general list branch, which would otherwise walk the array's own
            // properties, such as Length.
            if (t == typeof(float) || t == typeof(double) || t == typeof(int)) yield return name;
            else if (t == typeof(List<float[]>)) yield return name + "[][]";
            else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && t.GetGenericArguments()[0].IsClass && t.GetGenericArguments()[0] != typeof(string))
                foreach (var inner in NumberFields(t.GetGenericArguments()[0], name + "[].")) yield return inner;
            else if (t.IsClass && t != typeof(string) && t.Namespace == typeof(LevelFile).Namespace)
                foreach (var inner in NumberFields(t, name + ".")) yield return inner;
        }
    }

    /// <summary>A copy of the shipped assets in a temporary folder, removed afterwards.</summary>
    private sealed class AssetsCopy : IDisposable
    {
        /// <summary>
        /// Set by the initializer, which runs before the constructor body that copies into it.
        /// </summary>
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "crackline-damaged-" + Guid.NewGuid().ToString("N"));

        public AssetsCopy()
        {
            // Walks all subfolders and rebuilds the same relative layout, because the loaders look
            // for files by folder, such as levels or settings.
            foreach (var source in Directory.GetFiles(SceneRun.AssetsDirectory, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(Root, Path.GetRelativePath(SceneRun.AssetsDirectory, source));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(source, target);
            }
        }

        /// <summary>Replaces the first occurrence of a text in one file.</summary>
        public void Edit(string file, string find, string replace)
        {
            // Works on the copy under Root, so the shipped file stays as it is for the other
            // tests.
            string path = Path.Combine(Root, file);
            string text = File.ReadAllText(path);
            int at = text.IndexOf(find, StringComparison.Ordinal);
            // Fails loudly when a shipped file has been reworded; without this the damage would
            // not happen and the case would fail later for a misleading reason.
            Assert.True(at >= 0, $"{file} has no {find}");
            File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
        }

        public void Dispose()
        {
            // Deleting a missing folder throws, and an exception from Dispose would hide the
            // test's own failure.
            if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        }
    }
}
