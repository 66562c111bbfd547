using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Crackline.Game.Data;

/// <summary>Reads and checks level files; a bad file is refused with a message naming the file and the field.</summary>
public static class LevelLoader
{
    /// <summary>Half the board in world units (the camera shows 5.625 × 10).</summary>
    public const float BoardHalfWidth = 2.8125f;
    public const float BoardHalfHeight = 5f;

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = GameJson.Resolver,
    };

    /// <summary>Every *.json in the folder, in name order.</summary>
    public static IReadOnlyList<(string file, LevelFile level)> LoadAll(string directory)
    {
        if (!Directory.Exists(directory)) throw new LevelFileException(directory, "folder", "no level folder");
        var files = Directory.GetFiles(directory, "*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        if (files.Length == 0) throw new LevelFileException(directory, "folder", "no level files");
        var levels = LoadInOrder(files);
        CheckUniqueIds(levels);
        return levels;
    }

    // read side by side to shorten start-up; the first bad file in name order is still the one refused
    private static (string file, LevelFile level)[] LoadInOrder(string[] files)
    {
        var loaded = new (string file, LevelFile? level, ExceptionDispatchInfo? error)[files.Length];
        Parallel.For(0, files.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            try { loaded[i] = (Path.GetFileName(files[i]), Load(files[i]), null); }
            catch (Exception e) { loaded[i] = (Path.GetFileName(files[i]), null, ExceptionDispatchInfo.Capture(e)); }
        });
        foreach (var entry in loaded) entry.error?.Throw();
        return loaded.Select(l => (l.file, l.level!)).ToArray();
    }

    /// <summary>Saved progress is keyed by id, so two files must never share one.</summary>
    public static void CheckUniqueIds(IEnumerable<(string file, LevelFile level)> levels)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (file, level) in levels)
        {
            if (seen.TryGetValue(level.Id!, out var first)) throw new LevelFileException(file, "id", $"\"{level.Id}\" is also the id of {first}");
            seen[level.Id!] = file;
        }
    }

    public static LevelFile Load(string path) => Finish(Path.GetFileName(path), GameFile.Read<LevelFile>(path, Limits.Level, Json));

    public static LevelFile Parse(string file, string json) => Finish(file, GameFile.Parse<LevelFile>(file, json, Limits.Level, Json));

    private static LevelFile Finish(string file, LevelFile level)
    {
        LevelValidator.Check(file, level);
        // Older files: no id means the file name's, no version means version 1.
        level.Id ??= Path.GetFileNameWithoutExtension(file);
        level.Version ??= 1;
        return level;
    }
}
