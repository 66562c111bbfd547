using System.Diagnostics;
using System.Globalization;

namespace Crackline.Game.Play.Check;

/// <summary>Every level file of an assets folder measured and held against the thresholds.</summary>
public sealed record DeepCheck(IReadOnlyList<LevelReport> Reports, IReadOnlyList<IReadOnlyList<string>> Faults, TimeSpan Elapsed, LevelCheckSettings Settings)
{
    public bool AllPass => Faults.All(f => f.Count == 0);
    public bool AnyUnmeasured => Reports.Any(r => r.Error is not null);

    /// <summary>Measures the level files (in name order, the game's order) in child processes, as many at once as there are cores.</summary>
    public static DeepCheck Run(string assetsDirectory, ChildCommand child)
    {
        var settings = LevelCheckSettings.Load(assetsDirectory);
        var files = Directory.GetFiles(Path.Combine(assetsDirectory, "levels"), "*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var clock = Stopwatch.StartNew();
        var reports = DeepCheckRunner.Measure(files, child, Environment.ProcessorCount);
        var faults = reports.Select((r, i) => LevelJudge.Faults(r, i, settings)).ToArray();
        return new DeepCheck(reports, faults, clock.Elapsed, settings);
    }

    /// <summary>A table per level, its faults, and a closing line with the count and the time taken.</summary>
    public void Write(TextWriter output)
    {
        for (int i = 0; i < Reports.Count; i++)
        {
            ReportTable.Write(output, Reports[i], i, Settings, Faults[i]);
            foreach (var fault in Faults[i]) output.WriteLine("  fault: " + fault);
            output.WriteLine();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"deep check: {Faults.Count(f => f.Count == 0)} of {Reports.Count} levels pass ({Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores)"));
        if (!Settings.Enforce) output.WriteLine($"deep check: thresholds are reported, not enforced (\"enforce\" in settings/{LevelCheckSettings.FileName})");
    }
}
