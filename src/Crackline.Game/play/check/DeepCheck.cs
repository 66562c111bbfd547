using System.Diagnostics;
using System.Globalization;

namespace Crackline.Game.Play.Check;

/// <summary>Every level file of an assets folder measured and held against the thresholds.</summary>
public sealed record DeepCheck(IReadOnlyList<LevelReport> Reports, IReadOnlyList<IReadOnlyList<string>> Faults, TimeSpan Elapsed, LevelCheckSettings Settings)
{
    /// <summary>Each report's place in the game's order (a file outside the set comes after its last level).</summary>
    public IReadOnlyList<int> LevelIndexes { get; init; } = [];

    public bool AllPass => Faults.All(f => f.Count == 0);
    public bool AnyUnmeasured => Reports.Any(r => r.Error is not null);

    /// <summary>Measures the level files (in name order, the game's order) in child processes, as many at once as there are cores.</summary>
    /// <param name="onlyFile">One level file to measure instead of the set (a level in the making).</param>
    public static DeepCheck Run(string assetsDirectory, ChildCommand child, string? onlyFile = null)
    {
        var settings = LevelCheckSettings.Load(assetsDirectory);
        var shipped = Directory.GetFiles(Path.Combine(assetsDirectory, "levels"), "*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var files = onlyFile is null ? shipped : [onlyFile];
        var indexes = files.Select(f => PlaceInSet(f, shipped)).ToArray();
        var clock = Stopwatch.StartNew();
        var reports = DeepCheckRunner.Measure(files, child, Environment.ProcessorCount);
        var faults = reports.Select((r, i) => LevelJudge.Faults(r, indexes[i], settings)).ToArray();
        return new DeepCheck(reports, faults, clock.Elapsed, settings) { LevelIndexes = indexes };
    }

    private static int PlaceInSet(string file, string[] shipped)
    {
        int at = Array.FindIndex(shipped, s => Path.GetFileName(s) == Path.GetFileName(file));
        return at >= 0 ? at : shipped.Length;
    }

    private int IndexOf(int report) => report < LevelIndexes.Count ? LevelIndexes[report] : report;

    /// <summary>A table per level, its faults, and a closing line with the count and the time taken.</summary>
    public void Write(TextWriter output)
    {
        for (int i = 0; i < Reports.Count; i++)
        {
            ReportTable.Write(output, Reports[i], IndexOf(i), Settings, Faults[i]);
            foreach (var fault in Faults[i]) output.WriteLine("  fault: " + fault);
            output.WriteLine();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"deep check: {Faults.Count(f => f.Count == 0)} of {Reports.Count} levels pass ({Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores)"));
        if (!Settings.Enforce) output.WriteLine($"deep check: thresholds are reported, not enforced (\"enforce\" in settings/{LevelCheckSettings.FileName})");
    }
}
