/*
 * Polls the keyboard and the left mouse button each frame and passes them to the session's
 * LevelEditor, which owns every change to the level. Update handles keys first, then the pointer.
 * A press is claimed by a field row, else swallowed by another UI graphic, else given to the
 * board. _field and _boardDrag remember that claim over the following frames, so a drag keeps its
 * target wherever the pointer goes. The session, panel and play-test callback are assigned from
 * outside, and nothing runs until session is set.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Game.Editor;

/// <summary>
/// Turns the frame's pointer and keys into the editing model's operations: presses on the board
/// select, place, move and handle parts; drags along a number field change it by steps; keys do the rest.
/// </summary>
public sealed class EditorInput : Behaviour
{
    /// <summary>Pixels of horizontal drag per step of a number field.</summary>
    public const float PixelsPerStep = 8f;

    public EditorSession? session;
    public EditorPanel? panel;
    public Action? playtest;

    private bool _boardDrag;
    private int? _field;
    private float _fieldFromX;
    /// <summary>
    /// Steps already applied in this drag, so each frame sends the editor only the difference.
    /// </summary>
    private int _fieldSteps;

    protected override void Update()
    {
        if (session is null) return;
        Keys(session.Editor);
        Pointer(session.Editor);
    }

    private void Pointer(LevelEditor editor)
    {
        var screen = InputState.MousePosition;
        if (InputState.GetMouseButtonDown(0))
        {
            if (FieldUnder(screen) is { } i)
            {
                // Pressing another field keeps the text typed so far; pressing the field being
                // typed leaves its text open.
                if (editor.Typing is { } t && t.field != editor.PanelFields[i]) editor.CommitTyping();
                (_field, _fieldFromX, _fieldSteps) = (i, screen.X, 0);
                return;
            }
            // A press on a palette or action button must not also select or place something on the
            // board behind it.
            if (EventSystem.Current?.GraphicUnder(screen) is not null || Camera.Main is not { } cam) return;
            _boardDrag = true;
            editor.Press(World(cam, screen));
            return;
        }
        // PanelFields is read afresh each frame, so the remembered index is checked against its
        // current count before use.
        if (_field is { } field && field < editor.PanelFields.Count)
        {
            // The cast truncates toward zero: 20 pixels right gives 2 steps, 20 left gives -2, and
            // less than 8 either way gives 0.
            int steps = (int)((screen.X - _fieldFromX) / PixelsPerStep);
            // Going from 20 to 30 pixels sends 3 - 2 = 1 step. When DragField returns false the
            // count stays, so the whole outstanding difference is tried again next frame.
            if (steps != _fieldSteps && editor.DragField(editor.PanelFields[field], steps - _fieldSteps)) _fieldSteps = steps;
            if (InputState.GetMouseButtonUp(0))
            {
                // Only a release close to the start with no step applied counts as a click, so a
                // long drag whose steps were all turned down does not open the field.
                if (_fieldSteps == 0 && MathF.Abs(screen.X - _fieldFromX) < PixelsPerStep) editor.Click(editor.PanelFields[field]);
                _field = null;
            }
            return;
        }
        if (!_boardDrag || Camera.Main is not { } c) return;
        // Drag runs before Release in the same frame, so the pointer's last position is part of
        // the finished move.
        editor.Drag(World(c, screen));
        if (InputState.GetMouseButtonUp(0))
        {
            editor.Release();
            _boardDrag = false;
        }
    }

    private static Vector2 World(Camera cam, Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    private int? FieldUnder(Vector2 screen)
    {
        if (panel is null) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        var rows = panel.FieldRows;
        for (int i = 0; i < rows.Count; i++)
        {
            // The panel deactivates rows it has no field for; skipping them lets a press there go
            // on to the other checks.
            if (!rows[i].GameObject.ActiveInHierarchy) continue;
            rows[i].RectTransform.GetScreenCorners(corners);
            if (screen.X >= corners[0].X && screen.X <= corners[2].X && screen.Y >= corners[0].Y && screen.Y <= corners[2].Y) return i;
        }
        return null;
    }

    private void Keys(LevelEditor editor)
    {
        // Letters and digits are text while a field is typed, so Z must not undo nor 3 arm the
        // palette.
        if (editor.Typing is not null)
        {
            TypingKeys(editor);
            return;
        }
        // With the grid off, arrows and resizing still need a distance, so they use 0.01.
        float step = editor.Grid > 0 ? editor.Grid : 0.01f;
        if (Down(Key.Z)) editor.Undo();
        if (Down(Key.Y)) editor.Redo();
        if (Down(Key.G)) editor.CycleGrid();
        if (Down(Key.Delete) || Down(Key.Backspace)) editor.Delete();
        if (Down(Key.Left)) editor.Nudge(new Vector2(-step, 0));
        if (Down(Key.Right)) editor.Nudge(new Vector2(step, 0));
        if (Down(Key.Up)) editor.Nudge(new Vector2(0, step));
        if (Down(Key.Down)) editor.Nudge(new Vector2(0, -step));
        if (Down(Key.Q)) editor.Turn(editor.AngleStep);
        if (Down(Key.E)) editor.Turn(-editor.AngleStep);
        if (Down(Key.Equal)) editor.Grow(step);
        if (Down(Key.Minus)) editor.Grow(-step);
        if (Down(Key.Tab)) SelectNext(editor);
        // Escape works in two stages: the first press disarms the palette, the next clears the
        // selection.
        if (Down(Key.Escape))
        {
            if (editor.Placing is not null) editor.Placing = null;
            else editor.Select(null);
        }
        // Relies on the digit keys being consecutive in Key: i = 2 is Digit3 and the third entry.
        // The limit of 9 keeps the sum from running past Digit9.
        for (int i = 0; i < PartKinds.Palette.Count && i < 9; i++)
            if (Down(Key.Digit1 + i)) editor.Placing = editor.Placing == PartKinds.Palette[i] ? null : PartKinds.Palette[i];
        if (Down(Key.Digit0)) editor.Placing = null;
        if (Down(Key.S)) session!.Save();
        if (Down(Key.C)) session!.ShowReport = !session.ShowReport;
        if (Down(Key.P)) playtest?.Invoke();
    }

    private static void SelectNext(LevelEditor editor)
    {
        var parts = editor.Document.Parts().ToList();
        if (parts.Count == 0) return;
        // No selection, or one not in the list, gives -1 and so picks part 0; with three parts,
        // the last one (2) wraps to 3 % 3 = 0.
        int at = editor.Selected is { } s ? parts.IndexOf(s) : -1;
        editor.Select(parts[(at + 1) % parts.Count]);
    }

    /// <summary>
    /// Call only while Typing is set. Characters are sent before the commit at the end, so one
    /// pressed in the same frame as Enter is included.
    /// </summary>
    private static void TypingKeys(LevelEditor editor)
    {
        bool text = editor.Typing!.Value.field.Type == FieldType.Text;
        for (int d = 0; d <= 9; d++)
            if (Down(Key.Digit0 + d)) editor.Type((char)('0' + d));
        if (Down(Key.Minus)) editor.Type('-');
        if (Down(Key.Period)) editor.Type('.');
        if (text)
        {
            if (Down(Key.Space)) editor.Type(' ');
            for (var k = Key.A; k <= Key.Z; k++)
                if (Down(k)) editor.Type((char)('a' + (k - Key.A)));
        }
        if (Down(Key.Backspace)) editor.Backspace();
        if (Down(Key.Escape)) editor.CancelTyping();
        if (Down(Key.Enter) || Down(Key.Tab)) editor.CommitTyping();
    }

    private static bool Down(Key key) => InputState.GetKeyDown(key);
}
