using Crackline.Engine.Core;

namespace Crackline.Engine.Storage;

/// <summary>
/// The store's file on disk with its last good copy beside it (<c>&lt;file&gt;.bak</c>).
/// A write goes to a temporary file that is flushed to disk and then renamed over the file, the
/// replaced file becoming the last good copy, so a crash at any moment leaves a whole file.
/// </summary>
internal sealed class StoreFile
{
    public StoreFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        TempPath = Path + ".tmp";
    }

    public string Path { get; }
    public string BackupPath { get; }
    private string TempPath { get; }
    private string Directory => System.IO.Path.GetDirectoryName(Path)!;

    /// <summary>
    /// Reads the store. An unreadable file is reported, moved aside and replaced by its last good
    /// copy; when that is unreadable too the store starts empty, and that is reported as well.
    /// </summary>
    public Dictionary<string, StoreEntry> Load()
    {
        System.IO.Directory.CreateDirectory(Directory);
        File.Delete(TempPath);
        var (entries, problem) = TryRead(Path);
        if (entries is not null) return entries;
        var (backup, backupProblem) = TryRead(BackupPath);
        if (problem is null && backupProblem is null && backup is null) return new(StringComparer.Ordinal);

        string aside = problem is null ? "" : $"; the unreadable file was moved to {MoveAside()}";
        if (backup is not null)
        {
            Log.Error($"Store {Path} {problem ?? "is missing"}{aside}; restored from its last good copy {BackupPath}");
            TryWrite(backup);
            return backup;
        }
        Log.Error($"Store {Path} {problem ?? "is missing"} and its last good copy {BackupPath} {backupProblem ?? "is missing"}{aside}; starting with an empty store");
        return new(StringComparer.Ordinal);
    }

    /// <summary>Writes the whole store; false (and an error in the log) when the disk refused.</summary>
    public bool TryWrite(IReadOnlyDictionary<string, StoreEntry> entries)
    {
        try
        {
            Write(StoreFormat.Write(entries));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store {Path} could not be saved: {e.Message}");
            return false;
        }
    }

    private void Write(byte[] bytes)
    {
        System.IO.Directory.CreateDirectory(Directory);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Path)) ReplaceKeepingBackup();
        else File.Move(TempPath, Path);
        DirectorySync.Flush(Directory);
    }

    private void ReplaceKeepingBackup()
    {
        try
        {
            // Links the old file as the backup, then renames: the store's path always names a whole file.
            File.Replace(TempPath, Path, BackupPath, ignoreMetadataErrors: true);
        }
        catch (IOException) when (File.Exists(TempPath))
        {
            // Folders without hard links: copy the backup first, then rename over.
            File.Copy(Path, BackupPath, overwrite: true);
            File.Move(TempPath, Path, overwrite: true);
        }
    }

    /// <summary>What is wrong with the store at this path, and whether its last good copy could stand in; null when sound or absent. Changes nothing.</summary>
    public static string? Inspect(string path)
    {
        var (entries, problem) = TryRead(path);
        if (entries is not null || problem is null) return null;
        var (backup, backupProblem) = TryRead(path + ".bak");
        return backup is not null ? $"{problem}; the last good copy {path}.bak is sound and will be restored"
            : $"{problem}; the last good copy {path}.bak {backupProblem ?? "is missing"}";
    }

    private static (Dictionary<string, StoreEntry>? entries, string? problem) TryRead(string path)
    {
        if (!File.Exists(path)) return (null, null);
        try { return (StoreFormat.Read(File.ReadAllBytes(path)), null); }
        catch (InvalidDataException e) { return (null, $"cannot be read: {e.Message}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, $"cannot be read: {e.Message}"); }
    }

    private string MoveAside()
    {
        int n = 1;
        while (File.Exists($"{Path}.corrupt-{n}")) n++;
        string aside = $"{Path}.corrupt-{n}";
        try
        {
            File.Move(Path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}
