/*
 * Stores settings in one in-memory dictionary held through PerRun, with ints and strings sharing
 * the keys; nothing is written to disk.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Storage;

public static class Prefs
{
    private static readonly PerRun<Dictionary<string, object>> Values = new(() => new Dictionary<string, object>());

    /// <summary>
    /// A missing key and a value of another type both give the default: after SetString("Level",
    /// "3"), GetInt("Level", 1) returns 1.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Values.Value.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public static void SetInt(string key, int value) => Values.Value[key] = value;
    public static string GetString(string key, string defaultValue = "") => Values.Value.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public static void SetString(string key, string value) => Values.Value[key] = value;
    public static bool HasKey(string key) => Values.Value.ContainsKey(key);
    public static void DeleteKey(string key) => Values.Value.Remove(key);
}
