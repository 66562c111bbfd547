using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>Pointer drags on the board: live on the document, one undo step when the drag ends.</summary>
public sealed partial class LevelEditor
{
    private Handle? _dragHandle;
    private Vector2 _dragFrom;
    private bool _dragging;

    /// <summary>A press on the board: a place for the armed palette, else a handle of the selection, a part, or empty board.</summary>
    public void Press(Vector2 world)
    {
        // a click away from a field being typed keeps what was typed, as leaving a text box does
        if (Typing is not null) CommitTyping();
        _dragStart = null;
        // an armed palette places wherever it is pressed, over another part or a handle too (an egg on a shelf)
        if (Placing is { } entry)
        {
            Place(entry, world);
            return;
        }
        _dragHandle = HandleAt(world);
        if (_dragHandle is null)
        {
            if (PartAt(world) is not { } hit)
            {
                Select(null);
                return;
            }
            Select(hit);
        }
        _dragStart = _dragValid = Document.Snapshot();
        _dragFrom = world;
        _dragging = false;
    }

    /// <summary>World units the pointer must travel before a press becomes a drag, so a click changes nothing.</summary>
    public const float DragDeadZone = 0.04f;

    public void Drag(Vector2 world)
    {
        if (_dragStart is null || Selected is not { } p) return;
        if (!_dragging && Vector2.Distance(world, _dragFrom) < DragDeadZone) return;
        _dragging = true;
        Document.Restore(_dragStart);
        var node = Document.Part(p);
        if (_dragHandle is { } h) DragHandle(p, node, h.Role, world);
        else
        {
            var g = PartGeometry.Of(p.Kind, node);
            var to = g.Center + (world - _dragFrom);
            MoveBy(p, new Vector2(Snap(to.X), Snap(to.Y)) - g.Center);
        }
        if (Refused(_dragValid!))
        {
            Status = "";
            return;
        }
        _dragValid = Document.Snapshot();
        Version++;
    }

    private void DragHandle(PartRef p, JsonObject node, HandleRole role, Vector2 world)
    {
        var g = PartGeometry.Of(p.Kind, node);
        switch (role)
        {
            case HandleRole.Size when g.Shape == PartShape.Circle:
                SetSize(p.Kind, node, "radius", Vector2.Distance(world, g.Center));
                break;
            case HandleRole.Size:
                var local = g.ToLocal(world);
                SetSize(p.Kind, node, "width", 2 * MathF.Abs(local.X));
                SetSize(p.Kind, node, "height", 2 * MathF.Abs(local.Y));
                break;
            case HandleRole.Turn:
                var d = world - g.Center;
                float degrees = float.RadiansToDegrees(MathF.Atan2(d.Y, d.X)) - 90f;
                Turn(node, MathF.Round(degrees / AngleStep) * AngleStep);
                break;
            default:
                bool horizontal = (string?)node["axis"] == "horizontal";
                node[role == HandleRole.Lower ? "lower" : "upper"] = Snap(horizontal ? world.X : world.Y);
                break;
        }
    }

    // Only the sizes the kind has: a field it lacks would make a file the game refuses.
    private void SetSize(PartKind kind, JsonObject node, string field, float value)
    {
        if (kind.Field(field) is not null) node[field] = MathF.Max(MinimumSize, Snap(value));
    }

    public void Release()
    {
        if (_dragStart is null || Selected is not { } p) return;
        string before = _dragStart, after = Document.Snapshot();
        _dragStart = null;
        if (before == after) return;
        string name = _dragHandle is { Role: var role } ? role switch
        {
            HandleRole.Size => "resize ",
            HandleRole.Turn => "turn ",
            _ => "limit ",
        } + p.Kind.Label : "move " + p.Kind.Label;
        _history.Push(new EditStep(name, before, after));
        Changed(name);
    }
}
