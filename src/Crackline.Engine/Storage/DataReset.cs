namespace Crackline.Engine.Storage;

/// <summary>
/// Puts a data folder back to a first launch: the store with its backup and any copies set aside
/// (the progress, the rating stars, the tips seen) and the services' records go; the desktop
/// settings and the logs stay.
/// </summary>
public static class DataReset
{
    public const string ServicesFolder = "services";

    /// <summary>What a reset of <paramref name="dataDirectory"/> would remove, files and folders.</summary>
    public static IReadOnlyList<string> Targets(string dataDirectory)
    {
        var targets = new List<string>();
        if (Directory.Exists(dataDirectory))
            targets.AddRange(Directory.GetFiles(dataDirectory, Prefs.FileName + "*").Order(StringComparer.Ordinal));
        string services = Path.Combine(dataDirectory, ServicesFolder);
        if (Directory.Exists(services)) targets.Add(services);
        return targets;
    }

    /// <summary>Removes the <see cref="Targets"/>; returns what was removed.</summary>
    public static IReadOnlyList<string> Clear(string dataDirectory)
    {
        var targets = Targets(dataDirectory);
        foreach (string target in targets)
        {
            if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
            else File.Delete(target);
        }
        if (targets.Count > 0) DirectorySync.Flush(dataDirectory);
        return targets;
    }
}
