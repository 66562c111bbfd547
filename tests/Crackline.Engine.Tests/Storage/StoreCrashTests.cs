/*
 * Parent side of a crash test: it starts a child program, reads its progress lines and kills it
 * after a random number of writes. RunLane repeats this on one file, and RunChildUntilKilled
 * returns the last numbers the child reported. Those numbers bound what the file may hold, and the
 * value found must be what the next child loads. Lanes run in parallel and share nothing, as each
 * has its own file and seed.
 */
using System.Diagnostics;
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Storage;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Storage;

/// <summary>
/// Kills a process that writes to a store without pause at random moments and checks, after every
/// kill, that the file is whole and holds a value that was written.
/// </summary>
public class StoreCrashTests
{
    /// <summary>
    /// Number of files under test at the same time.
    /// </summary>
    private const int Lanes = 4;
    private const int KillsPerLane = 60;

    [Fact]
    public async Task Store_killed_mid_write_always_holds_a_value_that_was_written()
    {
        using var folder = new TempFolder();
        // A fixed seed per lane repeats the same write counts, though the exact moment of a kill
        // still varies.
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(folder.File($"lane{lane}.json"), seed: 1000 + lane)));
        int[] finalCounters = await Task.WhenAll(lanes);
        // Every lane made progress across its restarts, so kills landed amid real writing.
        Assert.All(finalCounters, c => Assert.True(c > KillsPerLane, $"counter {c}"));
    }

    private static int RunLane(string path, int seed)
    {
        var random = new Random(seed);
        // Counter found in the file after the latest kill; 0 matches a first child that finds no
        // store.
        int confirmed = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            // The upper bound is exclusive, so a child is killed after 1 to 24 announced writes.
            var run = RunChildUntilKilled(path, writesBeforeKill: random.Next(1, 25));
            Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors));
            Assert.Equal(confirmed, run.Loaded);

            var entries = StoreFormat.Read(File.ReadAllBytes(path));
            int counter = entries[CrashChildKeys.Counter].Int;
            // A write that was confirmed must be there, and one that was announced may be. With
            // "wrote 7" and "writing 8" as the last lines, 7 and 8 are both valid. The lower bound
            // is 1 if no write was confirmed.
            Assert.InRange(counter, Math.Max(run.LastWrote, 1), run.LastWriting);
            string text = entries[CrashChildKeys.Text].Text!;
            // The counter is written before the text, so the text is this value's or the one before.
            Assert.Contains(text, new[] { CrashChildKeys.TextFor(counter), CrashChildKeys.TextFor(counter - 1) });
            confirmed = counter;
        }
        return confirmed;
    }

    /// <summary>
    /// LastWriting is the last counter announced before its write, LastWrote the last one confirmed
    /// after it.
    /// </summary>
    private sealed record ChildRun(int Loaded, int LastWriting, int LastWrote, List<string> Errors);

    private static ChildRun RunChildUntilKilled(string path, int writesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreCrashChild.dll"));
        start.ArgumentList.Add(path);
        using var child = Process.Start(start)!;
        // Draining the error stream keeps the child from blocking on a full pipe; its text is not
        // used.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();

        // Starting at -1 makes a child that never reports "loaded" fail the comparison with the
        // confirmed counter.
        int loaded = -1, writing = 0, wrote = 0, writesSeen = 0;
        var errors = new List<string>();
        bool killed = false;
        // Reading goes on after the kill until the pipe closes, so lines the child had already
        // sent still raise the bounds.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            var (word, number) = Split(line);
            switch (word)
            {
                case "loaded": loaded = number; break;
                case "writing": writing = number; writesSeen++; break;
                case "wrote": wrote = number; break;
                default: errors.Add(line); break;
            }
            if (!killed && writesSeen >= writesBeforeKill)
            {
                child.Kill();
                killed = true;
            }
        }
        child.WaitForExit();
        // A child that ends before the kill has crashed or stopped early, which counts as an
        // error.
        if (!killed) errors.Add($"the child stopped by itself with exit code {child.ExitCode}");
        return new ChildRun(loaded, writing, wrote, errors);
    }

    /// <summary>
    /// Splits "wrote 12" into ("wrote", 12). A line without a number, or one starting with "error
    /// ", comes back whole and so lands among the caller's errors.
    /// </summary>
    private static (string word, int number) Split(string line)
    {
        int space = line.IndexOf(' ');
        if (space < 0 || line.StartsWith("error ", StringComparison.Ordinal)) return (line, 0);
        // NumberStyles.None accepts digits alone: no sign, spaces or separators.
        return int.TryParse(line.AsSpan(space + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? (line[..space], n)
            : (line, 0);
    }

    /// <summary>
    /// Prefers the host named by the environment if that file exists, and otherwise looks up dotnet
    /// on the path.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
