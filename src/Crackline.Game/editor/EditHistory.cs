namespace Crackline.Game.Editor;

/// <summary>One edit as undo and redo see it: the document before and after, whole.</summary>
public sealed record EditStep(string Name, string Before, string After);

/// <summary>Undo and redo over whole-document snapshots: a level is small, and a snapshot restores it exactly.</summary>
public sealed class EditHistory
{
    private readonly Stack<EditStep> _undo = new();
    private readonly Stack<EditStep> _redo = new();

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    public void Push(EditStep step)
    {
        _undo.Push(step);
        _redo.Clear();
    }

    /// <summary>The step undone, whose <see cref="EditStep.Before"/> the document returns to; null when there is none.</summary>
    public EditStep? Undo()
    {
        if (!_undo.TryPop(out var step)) return null;
        _redo.Push(step);
        return step;
    }

    public EditStep? Redo()
    {
        if (!_redo.TryPop(out var step)) return null;
        _undo.Push(step);
        return step;
    }
}
