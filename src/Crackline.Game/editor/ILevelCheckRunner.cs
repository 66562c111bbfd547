namespace Crackline.Game.Editor;

/// <summary>A saved level's check as the editor shows it: a title, a table of measures, and the faults found.</summary>
/// <param name="Rows">Cells of each row: measure, value, threshold, verdict ("" for a row that only notes).</param>
public sealed record CheckReport(bool Passed, string Title, IReadOnlyList<string[]> Rows, IReadOnlyList<string> Faults);

/// <summary>Checks a saved level file in the background (in child processes), so the editor keeps its frames.</summary>
public interface ILevelCheckRunner
{
    /// <summary>Starts checking the file; the report of a check still running is dropped.</summary>
    void Start(string path);

    /// <summary>True while a check runs.</summary>
    bool Running { get; }

    /// <summary>The finished check's report, once; null while it runs or when none was started.</summary>
    CheckReport? TakeReport();
}
