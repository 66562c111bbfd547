using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>
/// The editing model: the document, its undo history, the selection, the grid and the field being
/// typed. Every change goes through <see cref="Apply"/>, which refuses an edit the level's validator
/// refuses and keeps its message in <see cref="Status"/>. No scene is needed to run it.
/// </summary>
public sealed class LevelEditor
{
    /// <summary>Grid steps that <see cref="CycleGrid"/> goes through; 0 is snapping off.</summary>
    public static readonly float[] GridSteps = [0.25f, 0.05f, 0f];

    private const float MinimumSize = 0.05f;
    private readonly EditHistory _history = new();
    private int _grid;
    private string? _dragStart;
    private string? _dragValid;

    public LevelEditor(LevelDocument document)
    {
        Document = document;
        _saved = document.Snapshot();
    }

    private string _saved;

    /// <summary>The document differs from the file as last opened or saved.</summary>
    public bool Unsaved => Document.Snapshot() != _saved;

    public LevelDocument Document { get; }

    /// <summary>Goes up with every change of the document, so a view knows when to rebuild.</summary>
    public int Version { get; private set; }

    public PartRef? Selected { get; private set; }

    /// <summary>The palette entry a press on empty board places; null: a press there clears the selection.</summary>
    public PaletteEntry? Placing { get; set; }

    public string Status { get; set; } = "";

    /// <summary>The field being typed into, with the text so far; null when none is.</summary>
    public (PartField field, string text)? Typing { get; private set; }

    public float Grid => GridSteps[_grid];

    public bool CanUndo => _history.CanUndo;
    public bool CanRedo => _history.CanRedo;

    /// <summary>Angle steps of a turn: coarse on the grid, fine without.</summary>
    public float AngleStep => Grid > 0 ? 15f : 1f;

    public void CycleGrid()
    {
        _grid = (_grid + 1) % GridSteps.Length;
        Status = Grid > 0 ? "grid " + Grid.ToString("0.##", CultureInfo.InvariantCulture) : "grid off";
    }

    public float Snap(float v) => Rounding.Snap(v, Grid);

    public void Select(PartRef? part)
    {
        Selected = part;
        Typing = null;
    }

    /// <summary>The fields the panel shows: the selected part's, or the level's own.</summary>
    public IReadOnlyList<PartField> PanelFields => Selected is { } p ? p.Kind.Fields : PartKinds.LevelFields;

    public JsonObject PanelNode => Selected is { } p ? Document.Part(p) : Document.Root;

    /// <summary>Runs an edit; refused (the document as it was, the validator's message in <see cref="Status"/>) when it leaves a part the game would not load.</summary>
    public bool Apply(string name, Action<JsonObject> edit)
    {
        string before = Document.Snapshot();
        edit(Document.Root);
        if (Refused(before)) return false;
        string after = Document.Snapshot();
        if (after == before) return true;
        _history.Push(new EditStep(name, before, after));
        Changed(name);
        return true;
    }

    private bool Refused(string restoreTo)
    {
        if (Selected is { } p && Document.Contains(p)) p.Kind.Normalize?.Invoke(Document.Part(p));
        if (Document.PartFault() is not { } fault) return false;
        Document.Restore(restoreTo);
        Status = fault.Message;
        return true;
    }

    private void Changed(string name)
    {
        Version++;
        Status = name;
        if (Selected is { } s && !Document.Contains(s)) Selected = null;
    }

    public bool Undo() => Back(_history.Undo(), s => s.Before, "undo ");

    public bool Redo() => Back(_history.Redo(), s => s.After, "redo ");

    private bool Back(EditStep? step, Func<EditStep, string> state, string word)
    {
        if (step is null) return false;
        Document.Restore(state(step));
        Typing = null;
        Changed(word + step.Name);
        return true;
    }

    public PartRef? PartAt(Vector2 world) =>
        Document.Parts().Select(p => (p, g: PartGeometry.Of(p.Kind, Document.Part(p))))
            .Where(x => x.g.Contains(world)).OrderBy(x => x.g.Area).Select(x => (PartRef?)x.p).FirstOrDefault();

    public Handle? HandleAt(Vector2 world)
    {
        if (Selected is not { } p) return null;
        foreach (var h in PartGeometry.Handles(p.Kind, Document.Part(p)))
            if (Vector2.Distance(h.At, world) <= PartGeometry.HandleRadius) return h;
        return null;
    }

    public bool Place(PaletteEntry entry, Vector2 world)
    {
        var at = OnBoard(new Vector2(Snap(world.X), Snap(world.Y)));
        PartRef added = default;
        bool done = Apply("place " + entry.Label, _ =>
        {
            var part = entry.NewPart(at.X, at.Y);
            part["x"] = at.X;
            part["y"] = at.Y;
            added = Document.Add(entry.Kind, Order(entry.Kind, part));
            Selected = added;
        });
        if (!done) Selected = null;
        return done;
    }

    // Fields in the kind's order, the way a hand-written file lists them.
    private static JsonObject Order(PartKind kind, JsonObject part)
    {
        var ordered = new JsonObject();
        foreach (var f in kind.Fields)
            if (part[f.Name] is { } v) ordered[f.Name] = v.DeepClone();
        foreach (var (key, v) in part)
            if (ordered[key] is null && v is not null) ordered[key] = v.DeepClone();
        return ordered;
    }

    private static Vector2 OnBoard(Vector2 p) => new(
        Math.Clamp(p.X, -LevelLoader.BoardHalfWidth, LevelLoader.BoardHalfWidth),
        Math.Clamp(p.Y, -LevelLoader.BoardHalfHeight, LevelLoader.BoardHalfHeight));

    public bool Delete()
    {
        if (Selected is not { } p) return false;
        return Apply("delete " + p.Kind.Label, _ => { Document.Remove(p); Selected = null; });
    }

    public bool Nudge(Vector2 by)
    {
        if (Selected is not { } p) return false;
        return Apply("move " + p.Kind.Label, _ => MoveBy(p, by));
    }

    private void MoveBy(PartRef p, Vector2 by)
    {
        var node = Document.Part(p);
        var g = PartGeometry.Of(p.Kind, node);
        var to = OnBoard(new Vector2(Rounding.Round(g.Center.X + by.X), Rounding.Round(g.Center.Y + by.Y)));
        node["x"] = to.X;
        node["y"] = to.Y;
        p.Kind.Moved?.Invoke(node, to.X - g.Center.X, to.Y - g.Center.Y);
    }

    public bool Turn(float degrees)
    {
        if (Selected is not { } p || !p.Kind.Rotates) return false;
        return Apply("turn " + p.Kind.Label, _ => Turn(Document.Part(p), Number(Document.Part(p), "rotation") + degrees));
    }

    private static void Turn(JsonObject node, float degrees)
    {
        float d = Rounding.Round(((degrees % 360) + 540) % 360 - 180);
        node["rotation"] = d;
    }

    /// <summary>Grows (or with a negative step shrinks) the selected part's size fields.</summary>
    public bool Grow(float by)
    {
        if (Selected is not { } p) return false;
        return Apply("resize " + p.Kind.Label, _ =>
        {
            var node = Document.Part(p);
            foreach (var name in new[] { "width", "height", "radius" })
                if (p.Kind.Field(name) is { } f) node[name] = MathF.Max(MinimumSize, Rounding.Round(LevelDocument.Number(node, f) + by));
        });
    }

    private static float Number(JsonObject node, string name) => node[name] is JsonValue v && v.TryGetValue(out float f) ? f : 0;

    // ---- pointer drags: live on the document, one undo step when the drag ends

    private Handle? _dragHandle;
    private Vector2 _dragFrom;
    private bool _dragging;

    /// <summary>A press on the board: a handle of the selection, else a place for the armed palette, else a part or empty board.</summary>
    public void Press(Vector2 world)
    {
        // a click away from a field being typed keeps what was typed, as leaving a text box does
        if (Typing is not null) CommitTyping();
        _dragStart = null;
        _dragHandle = HandleAt(world);
        if (_dragHandle is null)
        {
            // an armed palette places wherever it is pressed, over another part too (an egg on a shelf)
            if (Placing is { } entry)
            {
                Place(entry, world);
                return;
            }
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
                float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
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

    // ---- the property panel

    /// <summary>A click on a field: a flag flips, a choice moves to the next, a number or text starts typing.</summary>
    public void Click(PartField field)
    {
        switch (field.Type)
        {
            case FieldType.Flag:
                bool on = LevelDocument.Show(PanelNode, field) == "yes";
                SetValue(field, JsonValue.Create(!on));
                break;
            case FieldType.Choice:
                string now = LevelDocument.Show(PanelNode, field);
                var choices = field.Choices!;
                SetValue(field, JsonValue.Create(choices[(Array.IndexOf(choices, now) + 1) % choices.Length]));
                break;
            default:
                Typing = (field, "");
                break;
        }
    }

    /// <summary>A number dragged by whole steps of its field.</summary>
    public bool DragField(PartField field, int steps) =>
        field.Type == FieldType.Number && steps != 0 && SetValue(field, JsonValue.Create(Rounding.Round(LevelDocument.Number(PanelNode, field) + steps * field.Step)));

    public void Type(char c)
    {
        if (Typing is { } t) Typing = (t.field, t.text + c);
    }

    public void Backspace()
    {
        if (Typing is { text.Length: > 0 } t) Typing = (t.field, t.text[..^1]);
    }

    public void CancelTyping() => Typing = null;

    /// <summary>Ends typing: the text becomes the field's value, or is refused with the reason.</summary>
    public bool CommitTyping()
    {
        if (Typing is not { } t) return false;
        Typing = null;
        return SetField(t.field, t.text);
    }

    public bool SetField(PartField field, string text)
    {
        // An empty entry takes an optional field out (the level's own timer, an egg's armour); the validator says if it may not go.
        if (text.Length == 0) return Apply("clear " + field.Name, _ => PanelNode.Remove(field.Name));
        if (field.Type == FieldType.Text) return SetValue(field, JsonValue.Create(text));
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
        {
            Status = $"{Path(field)}: '{text}' is not a number";
            return false;
        }
        return SetValue(field, JsonValue.Create(Rounding.Round(v)));
    }

    private string Path(PartField field) => Selected is { } p ? $"{Document.FileName}: {p.Path}.{field.Name}" : $"{Document.FileName}: {field.Name}";

    private bool SetValue(PartField field, JsonNode value) =>
        Apply("set " + field.Name, _ =>
        {
            var node = PanelNode;
            if (Selected is { } p && field.Name is "x" or "y")
            {
                var g = PartGeometry.Of(p.Kind, node);
                float to = value.GetValue<float>();
                MoveBy(p, field.Name == "x" ? new Vector2(to - g.Center.X, 0) : new Vector2(0, to - g.Center.Y));
                // a value off the board is the validator's to refuse, not the clamp's to hide
                node[field.Name] = to;
                return;
            }
            node[field.Name] = value;
        });

    // ---- play-test results

    /// <summary>
    /// A won play-test becomes the level's solution (its stroke, and its taps before or after it); a level
    /// that has one already gains it as a further solution, with its taps timed.
    /// </summary>
    public bool KeepAsSolution(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep solution", root =>
        {
            if (root["solution"] is not null)
            {
                if (root["solutions"] is not JsonArray more) root["solutions"] = more = new JsonArray();
                more.Add(Play(play));
                return;
            }
            root["solution"] = Points(play.Stroke);
            var taps = new JsonArray(play.Taps.Select(t => (JsonNode)new JsonObject { ["x"] = t.Point.X, ["y"] = t.Point.Y, ["afterStroke"] = t.AfterStroke }).ToArray());
            if (taps.Count > 0) root["solutionTaps"] = taps;
            else root.Remove("solutionTaps");
        });
    }

    /// <summary>A failed play-test becomes a stroke the level must not let win.</summary>
    public bool KeepAsMustFail(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep mustFail", root =>
        {
            if (root["mustFail"] is not JsonArray list) root["mustFail"] = list = new JsonArray();
            list.Add(Play(play));
        });
    }

    // A stroke with its taps, each at its time against the stroke.
    private static JsonObject Play(PlayRecording play)
    {
        var entry = new JsonObject { ["stroke"] = Points(play.Stroke) };
        if (play.Taps.Count > 0)
            entry["taps"] = new JsonArray(play.Taps.Select(t => (JsonNode)new JsonObject { ["x"] = t.Point.X, ["y"] = t.Point.Y, ["at"] = t.At }).ToArray());
        return entry;
    }

    /// <summary>Any play-test's stroke becomes the path the tutorial hand shows.</summary>
    public bool KeepAsTutorial(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep tutorial", root => root["tutorial"] = Points(play.Stroke));
    }

    private bool NoStroke()
    {
        Status = "the play-test drew no stroke to keep";
        return false;
    }

    private static JsonArray Points(IEnumerable<Vector2> points) =>
        new(points.Select(p => (JsonNode)new JsonArray(Rounding.Round(p.X), Rounding.Round(p.Y))).ToArray());

    // ---- saving

    /// <summary>Writes the file as the game will read it; refused, with the loader's message, when the game would refuse it.</summary>
    public bool Save(string path)
    {
        string json;
        try
        {
            json = Document.ToFileJson();
        }
        catch (LevelFileException e)
        {
            Status = e.Message;
            return false;
        }
        try
        {
            LevelFileWriter.Save(path, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Status = $"{path}: {e.Message}";
            return false;
        }
        Status = "saved " + System.IO.Path.GetFileName(path);
        _saved = Document.Snapshot();
        return true;
    }
}
