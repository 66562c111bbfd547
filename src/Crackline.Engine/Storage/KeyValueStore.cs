namespace Crackline.Engine.Storage;

/// <summary>
/// Integers and texts under text keys. A file-backed store writes every change to disk before the
/// call returns; an in-memory store lives as long as the object. Keys and values may hold any
/// text; a key holds one value, and reading it as the other type gives the default.
/// </summary>
public sealed class KeyValueStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, StoreEntry> _entries;
    private readonly StoreFile? _file;
    private bool _unsaved;

    private KeyValueStore(StoreFile? file)
    {
        _file = file;
        _entries = file?.Load() ?? new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
    }

    /// <summary>A store that keeps nothing after it is dropped.</summary>
    public static KeyValueStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store kept in this file, recovering it when it cannot be read.</summary>
    public static KeyValueStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return new KeyValueStore(new StoreFile(path));
    }

    /// <summary>What is wrong with the store file at this path (null when sound or absent); reads only.</summary>
    public static string? Inspect(string path) => StoreFile.Inspect(path);

    /// <summary>Full path of the file, or null for an in-memory store.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>True while a change could not be written to disk (the next change or <see cref="Save"/> retries).</summary>
    public bool HasUnsavedChanges { get { lock (_gate) return _unsaved; } }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _entries.TryGetValue(key, out var e) && !e.IsText ? e.Int : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _entries.TryGetValue(key, out var e) && e.IsText ? e.Text! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _entries.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Put(key, StoreEntry.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoreEntry.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.Remove(key) || _unsaved) Persist();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_entries.Count == 0 && !_unsaved) return;
            _entries.Clear();
            Persist();
        }
    }

    /// <summary>
    /// Every change is already on disk when its call returns; this only retries a write the disk
    /// refused. True when the file holds the store.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            if (_unsaved) Persist();
            return !_unsaved;
        }
    }

    private void Put(string key, StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var old) && old == entry && !_unsaved) return;
            _entries[key] = entry;
            Persist();
        }
    }

    private void Persist()
    {
        if (_file is null) return;
        _unsaved = !_file.TryWrite(_entries);
    }
}
