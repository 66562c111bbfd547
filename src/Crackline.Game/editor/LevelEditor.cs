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
public sealed partial class LevelEditor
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
