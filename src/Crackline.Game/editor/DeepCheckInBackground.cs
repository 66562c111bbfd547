/*
 * Runs the deep check of one level file on a pool thread and turns its result into a report of
 * text rows. Start launches the work and keeps its task; the caller polls, and TakeReport hands
 * the finished report over once. Report does the conversion inside that same task, so a failure
 * there is caught along with a failed check.
 */
using System.Globalization;
using Crackline.Game.Chapters;
using Crackline.Game.Data;
using Crackline.Game.Drawing;
using Crackline.Game.Play.Check;

namespace Crackline.Game.Editor;

/// <summary>The game's deep check of one saved file, run off the frame loop; its measuring happens in child runs of the program.</summary>
public sealed class DeepCheckInBackground(string assetsDirectory, ChildCommand child) : ILevelCheckRunner
{
    private Task<CheckReport>? _check;

    public bool Running => _check is { IsCompleted: false };

    public void Start(string path) => _check = Task.Run(() => Report(DeepCheck.Run(assetsDirectory, child, path), LevelLoader.Load(path)));

    public CheckReport? TakeReport()
    {
        if (_check is not { IsCompleted: true } done) return null;
        // Forgetting the task makes the next call return null, so a report is taken once only.
        _check = null;
        // A failed task wraps its error in an AggregateException, so the inner message is shown; a
        // cancelled task has no exception and reads "cancelled".
        return done.IsCompletedSuccessfully ? done.Result : new CheckReport(false, "the check could not run", [], [done.Exception?.InnerException?.Message ?? "cancelled"]);
    }

    public static CheckReport Report(DeepCheck check, LevelFile level)
    {
        var report = check.Reports[0];
        var faults = check.Faults[0];
        int index = check.LevelIndexes.Count > 0 ? check.LevelIndexes[0] : 0;
        string title = ReportTable.Title(report, index, faults);
        if (report.Error is { } error) return new CheckReport(false, title, [], [error]);
        // A measure whose Holds is null gets an empty verdict, as does the stars row, which
        // therefore never decides whether the check passes.
        var rows = ReportTable.Rows(report, check.Places[0], check.Settings)
            .Select(r => new[] { r.Measure, r.Value, r.Threshold, r.Holds is { } h ? (h ? "ok" : "FAIL") : "" }).Append(Stars(level)).ToArray();
        return new CheckReport(faults.Count == 0, title, rows, faults);
    }

    // What the stored solution earns, against the level's star thresholds (its own, or derived from the solution).
    private static string[] Stars(LevelFile level)
    {
        var thresholds = StarThresholds.Of(level);
        // A level without a stored solution is rated with 0 ink.
        float ink = level.Solution is { } points ? StrokeInk.Length(points) : 0;
        return ["stars of the solution", string.Create(CultureInfo.InvariantCulture, $"{thresholds.Rate(ink)} ({ink:0.00} ink)"),
            string.Create(CultureInfo.InvariantCulture, $"3 ≤ {thresholds.ThreeStarInk:0.00}, 2 ≤ {thresholds.TwoStarInk:0.00}"), ""];
    }
}
