using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;
using Crackline.Game.Data;
using Crackline.Game.Play.Check;
using Crackline.Game.Scenes;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Play;

/// <summary>
/// Every file the game reads, each with the reader the game uses, for --check-levels. A reader
/// returns its fault as "FILE: FIELD: problem", or null when the file is sound.
/// </summary>
public static class CheckedFiles
{
    private static readonly Dictionary<string, Func<string, string, string?>> SettingsReaders = new(StringComparer.Ordinal)
    {
        // scene.json, physics-tuning.json and egg-skins.json are read together.
        ["scene.json"] = (assets, _) => Try(() => SettingsLoader.Load(assets)),
        ["physics-tuning.json"] = (assets, _) => Try(() => SettingsLoader.Load(assets)),
        ["egg-skins.json"] = (assets, _) => Try(() => SettingsLoader.Load(assets)),
        [GameLinks.FileName] = (assets, _) => Try(() => GameLinks.Load(assets)),
        [ShopSettings.FileName] = (assets, _) => Try(() => ShopSettings.Load(assets, SettingsLoader.Load(assets).Scene.LineColors)),
        [EventsTrackerSettings.FileName] = (_, path) => EventsTrackerSettings.Read(path).problem,
        ["ads-settings.json"] = (_, path) => Try(() => AdsSettingLoader.Load(path)),
        [LevelCheckSettings.FileName] = (assets, _) => Try(() => LevelCheckSettings.Load(assets)),
    };

    /// <summary>Checks the assets folder's files (and the data folder's, when given); reports each file read.</summary>
    public static IReadOnlyList<string> Check(string assetsDirectory, string? dataDirectory, Action<string> read)
    {
        var faults = new List<string>();
        void Add(string? fault) { if (fault is not null) faults.Add(fault); }

        string settings = Path.Combine(assetsDirectory, "settings");
        foreach (var name in SettingsReaders.Keys)
            if (!File.Exists(Path.Combine(settings, name))) faults.Add($"{name}: $: missing file");
        var sceneFault = new HashSet<string>();
        foreach (var path in JsonFiles(settings))
        {
            string name = Path.GetFileName(path);
            read(path);
            if (!SettingsReaders.TryGetValue(name, out var reader)) continue;
            // The three files read together report a fault once.
            if (reader(assetsDirectory, path) is { } fault && sceneFault.Add(fault)) faults.Add(fault);
        }
        foreach (var path in JsonFiles(Path.Combine(assetsDirectory, "services")))
        {
            read(path);
            Add(ServiceLimits.CheckFile(path));
        }
        string levels = Path.Combine(assetsDirectory, "levels");
        if (!Directory.Exists(levels)) faults.Add($"{levels}: folder: no level folder");
        var loaded = new List<(string, LevelFile)>();
        foreach (var path in JsonFiles(levels))
        {
            read(path);
            Add(Try(() => loaded.Add((Path.GetFileName(path), LevelLoader.Load(path)))));
        }
        Add(Try(() => LevelLoader.CheckUniqueIds(loaded)));
        // The chapters are held to the levels' order only once every level reads.
        string chapters = Path.Combine(assetsDirectory, ChapterLoader.FileName);
        if (File.Exists(chapters)) read(chapters);
        if (faults.Count == 0) Add(Try(() => ChapterLoader.Load(assetsDirectory, loaded.Select(l => l.Item2).ToArray())));
        if (dataDirectory is not null) CheckData(dataDirectory, read, Add);
        return faults;
    }

    private static void CheckData(string dataDirectory, Action<string> read, Action<string?> add)
    {
        string store = Path.Combine(dataDirectory, Prefs.FileName);
        if (File.Exists(store) || File.Exists(store + ".bak"))
        {
            read(store);
            if (KeyValueStore.Inspect(store) is { } problem) add($"{store}: $: {problem}");
        }
        // Of the services settings, the data folder may override these two.
        foreach (string name in new[] { "remote-config.json", "analytics.json" })
        {
            string path = Path.Combine(dataDirectory, "services", name);
            if (!File.Exists(path)) continue;
            read(path);
            add(ServiceLimits.CheckFile(path));
        }
    }

    private static IEnumerable<string> JsonFiles(string directory) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory, "*.json").OrderBy(f => f, StringComparer.Ordinal) : [];

    private static string? Try(Action read)
    {
        try { read(); return null; }
        catch (LevelFileException e) { return e.Message; }
        catch (InvalidDataException e) { return e.Message; }
    }
}
