using System.Diagnostics;
using System.Globalization;
using Crackline.Game.Data;

namespace Crackline.Game.Play.Check;

/// <summary>Every level file of an assets folder measured and held against the thresholds.</summary>
/// <param name="Places">Each level's place within its chapter (0 for a chapter's first), which decides how easy it may be.</param>
public sealed record DeepCheck(IReadOnlyList<LevelReport> Reports, IReadOnlyList<IReadOnlyList<string>> Faults, IReadOnlyList<int> Places, TimeSpan Elapsed, LevelCheckSettings Settings)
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
        var places = PlacesInChapters(assetsDirectory, files.Length, settings);
        var faults = reports.Select((r, i) => LevelJudge.Faults(r, places[i], settings)).ToArray();
        return new DeepCheck(reports, faults, places, clock.Elapsed, settings);
    }

    // The chapter file decides where a chapter starts; a folder of levels without one (a test's) counts in fixed-length chapters.
    internal static int[] PlacesInChapters(string assetsDirectory, int count, LevelCheckSettings settings)
    {
        if (!File.Exists(Path.Combine(assetsDirectory, ChapterLoader.FileName)))
            return Enumerable.Range(0, count).Select(i => i % settings.ChapterLength).ToArray();
        var levels = LevelLoader.LoadAll(Path.Combine(assetsDirectory, "levels")).Select(l => l.level).ToArray();
        var places = ChapterLoader.Load(assetsDirectory, levels).SelectMany(c => Enumerable.Range(0, c.Levels!.Count)).ToArray();
        return places.Length == count ? places : Enumerable.Range(0, count).Select(i => i % settings.ChapterLength).ToArray();
    }

    /// <summary>A table per level, its faults, and a closing line with the count and the time taken.</summary>
    public void Write(TextWriter output)
    {
        for (int i = 0; i < Reports.Count; i++)
        {
            ReportTable.Write(output, Reports[i], i, Places[i], Settings, Faults[i]);
            foreach (var fault in Faults[i]) output.WriteLine("  fault: " + fault);
            output.WriteLine();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"deep check: {Faults.Count(f => f.Count == 0)} of {Reports.Count} levels pass ({Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores)"));
        if (!Settings.Enforce) output.WriteLine($"deep check: thresholds are reported, not enforced (\"enforce\" in settings/{LevelCheckSettings.FileName})");
    }
}
