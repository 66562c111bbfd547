using System.Text.Json;

namespace Crackline.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and texts, bound per app run to
/// <c>&lt;data&gt;/prefs.json</c>, or kept in memory when the host has no data folder.
/// </summary>
public static class Prefs
{
    private static readonly object Gate = new();
    private static Dictionary<string, JsonElement> _values = new();
    private static string? _path;

    internal static void Bind(string? dataDirectory)
    {
        lock (Gate)
        {
            _path = dataDirectory is null ? null : Path.Combine(dataDirectory, "prefs.json");
            _values = _path is not null && File.Exists(_path)
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(_path)) ?? new()
                : new();
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;
    }

    public static bool HasKey(string key)
    {
        lock (Gate) return _values.ContainsKey(key);
    }

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));
    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void DeleteKey(string key)
    {
        lock (Gate) { _values.Remove(key); Write(); }
    }

    private static void Set(string key, JsonElement value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) { _values[key] = value; Write(); }
    }

    private static void Write()
    {
        if (_path is null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        string temp = _path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(_values));
        File.Move(temp, _path, overwrite: true);
    }
}
