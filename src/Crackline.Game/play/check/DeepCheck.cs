using System.Diagnostics;
using System.Globalization;
using Crackline.Game.Data;

namespace Crackline.Game.Play.Check;

/// <summary>Every level file of an assets folder measured and held against the thresholds.</summary>
/// <param name="Places">Each level's place within its chapter (0 for a chapter's first), which decides how easy it may be.</param>
public sealed record DeepCheck(IReadOnlyList<LevelReport> Reports, IReadOnlyList<IReadOnlyList<string>> Faults, IReadOnlyList<ChapterPlace> Places, TimeSpan Elapsed, LevelCheckSettings Settings)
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
        var setPlaces = PlacesInChapters(assetsDirectory, shipped.Length, settings);
        // a file outside the set is held to the rules past a chapter's opening levels
        var places = indexes.Select(i => i < shipped.Length ? setPlaces[i] : new ChapterPlace(settings.OpeningLevels, false)).ToArray();
        var faults = reports.Select((r, i) => LevelJudge.Faults(r, places[i], settings)).ToArray();
        return new DeepCheck(reports, faults, places, clock.Elapsed, settings) { LevelIndexes = indexes };
    }

    // The chapter file decides where a chapter starts; a folder of levels without one (a test's) counts in fixed-length chapters.
    internal static ChapterPlace[] PlacesInChapters(string assetsDirectory, int count, LevelCheckSettings settings)
    {
        // without chapters there is no finale to hold to the strictest rule
        var fixedLength = Enumerable.Range(0, count).Select(i => new ChapterPlace(i % settings.ChapterLength, false)).ToArray();
        if (!File.Exists(Path.Combine(assetsDirectory, ChapterLoader.FileName))) return fixedLength;
        ChapterPlace[] places;
        // a level in the making is often in no chapter yet; it is still measured, as if in chapters of fixed length
        try
        {
            var levels = LevelLoader.LoadAll(Path.Combine(assetsDirectory, "levels")).Select(l => l.level).ToArray();
            places = ChapterPlace.Of(ChapterLoader.Load(assetsDirectory, levels).Select(c => c.Levels!.Count)).ToArray();
        }
        catch (LevelFileException)
        {
            return fixedLength;
        }
        return places.Length == count ? places : fixedLength;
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
            ReportTable.Write(output, Reports[i], IndexOf(i), Places[i], Settings, Faults[i]);
            foreach (var fault in Faults[i]) output.WriteLine("  fault: " + fault);
            output.WriteLine();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"deep check: {Faults.Count(f => f.Count == 0)} of {Reports.Count} levels pass ({Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores)"));
        if (!Settings.Enforce) output.WriteLine($"deep check: thresholds are reported, not enforced (\"enforce\" in settings/{LevelCheckSettings.FileName})");
    }
}
