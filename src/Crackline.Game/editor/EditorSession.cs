using Crackline.Game.Scenes;

namespace Crackline.Game.Editor;

/// <summary>
/// One editing session across its scenes (editing, play-test): the file, the editing model, the
/// background check and its last report. The scenes are rebuilt; the session is not.
/// </summary>
public sealed class EditorSession(string path, LevelEditor editor, GameContent content, ILevelCheckRunner? checker = null)
{
    public string Path { get; } = path;
    public LevelEditor Editor { get; } = editor;
    public GameContent Content { get; } = content;
    public ILevelCheckRunner? Checker { get; } = checker;

    /// <summary>The last check's report, shown in the table.</summary>
    public CheckReport? Report { get; set; }

    public bool ShowReport { get; set; }

    /// <summary>The last play-test's result, kept until it is kept or the next play-test starts.</summary>
    public PlaytestResult? LastPlay { get; set; }

    /// <summary>Saves the file and starts its check in the background; false (reason in the status) when refused.</summary>
    public bool Save()
    {
        if (!Editor.Save(Path)) return false;
        if (Checker is null) return true;
        Checker.Start(Path);
        Report = null;
        ShowReport = true;
        Editor.Status += " · checking…";
        return true;
    }

    /// <summary>Picks up a finished check, if there is one.</summary>
    public void Poll()
    {
        if (Checker?.TakeReport() is not { } report) return;
        Report = report;
        Editor.Status = report.Passed ? "check passed" : "check: see the table";
    }
}

public enum PlaytestOutcome { Won, Failed }

public sealed record PlaytestResult(PlaytestOutcome Outcome, string Reason, PlayRecording Play);
