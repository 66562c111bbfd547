using System.Globalization;
using System.Reflection;

namespace Crackline.Engine.Core;

/// <summary>
/// The log of each app run in a file of its own: <c>app.log</c> is the current run, older runs
/// move to <c>app.1.log</c>, <c>app.2.log</c>, … and the oldest beyond the kept count is deleted.
/// </summary>
public static class RunLogFiles
{
    public const int Kept = 5;

    /// <summary>The game's version, as <c>--version</c> prints it.</summary>
    public static string Version { get; } =
        typeof(RunLogFiles).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>Makes room for a new run in <paramref name="logsDirectory"/> and returns the new log's path.</summary>
    public static string StartNew(string logsDirectory, string fileName, int kept = Kept)
    {
        Directory.CreateDirectory(logsDirectory);
        string stem = Path.GetFileNameWithoutExtension(fileName), extension = Path.GetExtension(fileName);
        string Older(int n) => Path.Combine(logsDirectory, $"{stem}.{n}{extension}");
        string current = Path.Combine(logsDirectory, fileName);
        try
        {
            File.Delete(Older(kept - 1));
            for (int n = kept - 2; n >= 1; n--)
                if (File.Exists(Older(n))) File.Move(Older(n), Older(n + 1), overwrite: true);
            if (File.Exists(current)) File.Move(current, Older(1), overwrite: true);
        }
        // another instance starting at the same moment moved them first; this run's log still opens
        catch (IOException) { }
        return current;
    }

    /// <summary>The first line of a run's log: when, which version, how it was started.</summary>
    public static string Header(string appName, DateTimeOffset startedAt, IReadOnlyList<string> arguments, int seed, string? dataDirectory) =>
        string.Create(CultureInfo.InvariantCulture,
            $"=== {appName} {Version} run started {startedAt.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z · arguments: {(arguments.Count == 0 ? "(none)" : string.Join(' ', arguments.Select(Quoted)))} · seed {seed} · data folder {dataDirectory ?? "(none)"} ===");

    /// <summary>The last line of a run's log.</summary>
    public static string Footer(string reason, int frames) =>
        string.Create(CultureInfo.InvariantCulture, $"=== run ended: {reason} after {frames} frames ===");

    private static string Quoted(string argument) =>
        argument.Length > 0 && argument.All(c => !char.IsWhiteSpace(c) && c != '"') ? argument : "\"" + argument.Replace("\"", "\\\"") + "\"";
}
