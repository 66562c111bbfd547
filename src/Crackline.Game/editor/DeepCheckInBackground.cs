using Crackline.Game.Play.Check;

namespace Crackline.Game.Editor;

/// <summary>The game's deep check of one saved file, run off the frame loop; its measuring happens in child runs of the program.</summary>
public sealed class DeepCheckInBackground(string assetsDirectory, ChildCommand child) : ILevelCheckRunner
{
    private Task<CheckReport>? _check;

    public bool Running => _check is { IsCompleted: false };

    public void Start(string path) => _check = Task.Run(() => Report(DeepCheck.Run(assetsDirectory, child, path)));

    public CheckReport? TakeReport()
    {
        if (_check is not { IsCompleted: true } done) return null;
        _check = null;
        return done.IsCompletedSuccessfully ? done.Result : new CheckReport(false, "the check could not run", [], [done.Exception?.InnerException?.Message ?? "cancelled"]);
    }

    public static CheckReport Report(DeepCheck check)
    {
        var report = check.Reports[0];
        var faults = check.Faults[0];
        int index = check.LevelIndexes.Count > 0 ? check.LevelIndexes[0] : 0;
        string title = ReportTable.Title(report, index, faults);
        if (report.Error is { } error) return new CheckReport(false, title, [], [error]);
        var rows = ReportTable.Rows(report, index, check.Settings)
            .Select(r => new[] { r.Measure, r.Value, r.Threshold, r.Holds is { } h ? (h ? "ok" : "FAIL") : "" }).ToArray();
        return new CheckReport(faults.Count == 0, title, rows, faults);
    }
}
