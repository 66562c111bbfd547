using Crackline.Engine.Core;

namespace Crackline.Engine.Storage;

/// <summary>
/// The player's persistent store as the game reaches it. Each app run binds it to
/// <c>&lt;data folder&gt;/prefs.json</c>, or to a fresh in-memory store when the host has no data folder.
/// </summary>
public static class Prefs
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly PerRun<KeyValueStore> Bound = new(KeyValueStore.InMemory);

    /// <summary>The store this app run uses.</summary>
    public static KeyValueStore Store => Bound.Value;

    /// <summary>Binds the store for the rest of this app run.</summary>
    public static void Bind(KeyValueStore store) => Bound.Value = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>Binds the app run's store to its data folder, or to memory when there is none.</summary>
    internal static void BindForRun(string? dataDirectory) =>
        Bind(dataDirectory is null ? KeyValueStore.InMemory() : KeyValueStore.Open(Path.Combine(dataDirectory, FileName)));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();
}
