namespace Crackline.Game.Editor;

/// <summary>The check of a saved level as a table: a header row and rows of cells, or a line saying why there is none.</summary>
public sealed record CheckReport(bool Passed, IReadOnlyList<string> Lines);

/// <summary>Checks a saved level file in the background (in child processes), so the editor keeps its frames.</summary>
public interface ILevelCheckRunner
{
    /// <summary>Starts checking the file; a check still running is abandoned.</summary>
    void Start(string path);

    /// <summary>True while a check runs.</summary>
    bool Running { get; }

    /// <summary>The finished check's report, once; null while it runs or when none was started.</summary>
    CheckReport? TakeReport();
}
