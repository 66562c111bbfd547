namespace Crackline.Engine.Storage;

/// <summary>Whether the player's data folder can hold the store and the log, checked before anything is written there.</summary>
public static class DataFolderCheck
{
    /// <summary>Creates the folder when missing and proves it writable; returns what is wrong, or null.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return $"{folder}: is a file, not a folder";
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{folder}: cannot be created ({e.Message})";
        }
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{folder}: cannot be written ({e.Message})";
        }
    }
}
