using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Crackline.Game.Play.Check;

/// <summary>
/// Measures every level file, each in a child process of its own (hosts in one process share the
/// run's static state), as many at once as there are cores.
/// </summary>
public static class DeepCheckRunner
{
    /// <summary>The flag that makes the program measure one level file and print its report.</summary>
    public const string ChildFlag = "--check-level";

    // A level plays in seconds; a child far past this is stuck and must not hold up the whole check.
    private static readonly TimeSpan DefaultChildTimeout = TimeSpan.FromMinutes(3);

    public static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    public static IReadOnlyList<LevelReport> Measure(IReadOnlyList<string> levelFiles, ChildCommand child, int parallel, TimeSpan? childTimeout = null)
    {
        var timeout = childTimeout ?? DefaultChildTimeout;
        var reports = new LevelReport[levelFiles.Count];
        Parallel.For(0, levelFiles.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) },
            i => reports[i] = RunChild(levelFiles[i], child, timeout));
        return reports;
    }

    private static LevelReport RunChild(string file, ChildCommand child, TimeSpan timeout)
    {
        var failed = new LevelReport { File = Path.GetFileName(file) };
        try
        {
            using var process = Process.Start(child.Start(new[] { ChildFlag, file }))!;
            var errors = process.StandardError.ReadToEndAsync();
            var outputRead = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                failed.Error = $"the check of this level did not finish within {timeout.TotalSeconds:0.#} s";
                return failed;
            }
            string output = outputRead.Result;
            string? line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith('{'));
            if (process.ExitCode == 0 && line is not null) return JsonSerializer.Deserialize<LevelReport>(line, Json)!;
            failed.Error = $"the check of this level gave no report (exit {process.ExitCode}): {Tail(errors.Result)}";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or JsonException or IOException)
        {
            failed.Error = $"the check of this level could not run: {e.Message}";
        }
        return failed;
    }

    private static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.TakeLast(3));
    }
}
