/*
 * Builds the editor's UI once, then redraws it from the session every frame. Build creates the
 * canvas, hands over the session and calls BuildBars, which lays out the palette, actions, status
 * line, a fixed set of field rows and the hidden check table. Buttons change the editor or session
 * directly and never touch the panel's look; LateUpdate reads the state back, so key presses and
 * clicks show up the same way. EditorInput finds the pressed field through FieldRows, which
 * depends on row i showing PanelFields[i].
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Scenes.UI;

namespace Crackline.Game.Editor;

/// <summary>The editor's tools on the engine's UI: the palette, the actions, the property panel, the status line and the check's table.</summary>
public sealed class EditorPanel : Behaviour
{
    private static readonly Color Bar = new(0.17f, 0.18f, 0.26f, 0.92f);
    private static readonly Color Row = new(1, 1, 1, 0.9f);
    private static readonly Color Typing = Color.FromHex("#FFE3C2");

    public EditorSession? session;
    public Action? playtest;

    private readonly List<(PaletteEntry entry, Image image)> _palette = new();
    /// <summary>
    /// A fixed pool of rows, reused for whatever is selected; the index here is also the index into
    /// PanelFields.
    /// </summary>
    private readonly List<(Image image, Text text)> _fields = new();
    private Text? _status;
    private GameObject? _table;
    private RectTransform? _tableCard;
    /// <summary>
    /// What the table was last built from, together with _shownRunning; ShowTable compares both to
    /// avoid recreating its labels each frame.
    /// </summary>
    private CheckReport? _shownReport;
    private bool _shownRunning;

    /// <summary>The field rows' rectangles, in the order of the panel's fields.</summary>
    public IReadOnlyList<Image> FieldRows => _fields.Select(f => f.image).ToArray();

    public static EditorPanel Build(EditorSession session, Action playtest)
    {
        var canvas = UiFactory.CreateCanvas("EditorUi", sortingOrder: 10);
        var panel = canvas.GameObject.AddComponent<EditorPanel>();
        // Must be set before BuildBars, which takes the editor from the session.
        panel.session = session;
        panel.playtest = playtest;
        panel.BuildBars(canvas.Transform);
        return panel;
    }

    private void BuildBars(Transform root)
    {
        // The palette's two rows are centred at -26 and -74 and are 44 high, so they fit in the
        // bar's 100 units.
        var top = UiKit.Place("Tools", root, Anchors.Top, new Vector2(0, -50), new Vector2(540, 100));
        UiKit.Fill(top, Bar);
        var editor = session!.Editor;
        foreach (var (entry, i) in PartKinds.Palette.Select((e, i) => (e, i)))
        {
            // A second press on the armed entry disarms it. The closure holds one editor for good,
            // which works because the session never swaps its Editor.
            var button = UiKit.Button("Place " + entry.Label, root, entry.Label, Anchors.TopLeft, EditorLayout.PaletteAt(i), EditorLayout.PaletteButton, UiKit.Ink,
                () => editor.Placing = editor.Placing == entry ? null : entry, 13);
            _palette.Add((entry, button.GetComponent<Image>()!));
        }
        (string label, Action act)[] actions =
        [
            ("Undo", () => editor.Undo()), ("Redo", () => editor.Redo()), ("Grid", editor.CycleGrid), ("Delete", () => editor.Delete()),
            ("Play", () => playtest?.Invoke()), ("Save", () => session.Save()), ("Check", () => session.ShowReport = !session.ShowReport),
        ];
        // List order is the order down the margin: Undo sits at y -140 and Check, at index 6, at
        // -140 - 6 * 52 = -452.
        foreach (var ((label, act), i) in actions.Select((a, i) => (a, i)))
            UiKit.Button(label, root, label, Anchors.TopLeft, EditorLayout.ActionAt(i), EditorLayout.ActionButton, UiKit.Accent, act, 13);

        var bottom = UiKit.Place("Properties", root, Anchors.Bottom, new Vector2(0, 70), new Vector2(540, 140));
        UiKit.Fill(bottom, Bar);
        _status = UiKit.Label("Status", root, "", Anchors.BottomLeft, EditorLayout.StatusAt, new Vector2(524, 20), 14, Color.White, alignment: TextAnchor.MiddleLeft);
        // Makes 3 * 5 = 15 rows, filled column by column: row 4 ends the first column and row 5
        // starts the second at the top.
        for (int i = 0; i < EditorLayout.FieldColumns * EditorLayout.FieldRows; i++)
        {
            var rect = UiKit.Place("Field" + i, root, Anchors.BottomLeft, EditorLayout.FieldAt(i), EditorLayout.FieldSize);
            var image = UiKit.Fill(rect, Row);
            var text = UiKit.Label("Text", rect, "", Anchors.Center, Vector2.Zero, EditorLayout.FieldSize - new Vector2(8, 0), 14, UiKit.Ink, alignment: TextAnchor.MiddleLeft);
            _fields.Add((image, text));
        }
        BuildTable(root);
    }

    private void BuildTable(Transform root)
    {
        var shade = UiKit.Place("CheckTable", root, Anchors.Center, new Vector2(0, 20), new Vector2(524, 560));
        UiKit.Fill(shade, new Color(0.08f, 0.08f, 0.12f, 0.88f), UiKit.Rounded);
        _table = shade.GameObject;
        _tableCard = shade;
        _table.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (session is null) return;
        // Polling comes first because it may replace the report and the status, both of which are
        // drawn further down in this same frame.
        session.Poll();
        var editor = session.Editor;
        foreach (var (entry, image) in _palette) image.Color = editor.Placing == entry ? UiKit.Accent : UiKit.Ink;
        var fields = editor.PanelFields;
        var node = editor.PanelNode;
        for (int i = 0; i < _fields.Count; i++)
        {
            var (image, text) = _fields[i];
            bool shown = i < fields.Count;
            // Hiding a spare row also takes it out of EditorInput's hit test, which looks at
            // active rows only.
            image.GameObject.SetActive(shown);
            if (!shown) continue;
            var f = fields[i];
            bool typing = editor.Typing is { } t && t.field == f;
            // The row being typed shows the raw text with an underscore as its caret, "12" as
            // "12_"; the others show the value stored in the document.
            string value = typing ? editor.Typing!.Value.text + "_" : LevelDocument.Show(node, f);
            text.Content = f.Name + "  " + value;
            image.Color = typing ? Typing : Row;
        }
        string what = editor.Selected is { } p ? p.Kind.Label + " " + p.Path : "level";
        // With unsaved changes, no selection and a grid of 0.5 this starts "* level · grid 0.5 ·
        // ". The invariant culture keeps the decimal point on every system.
        _status!.Content = $"{(editor.Unsaved ? "* " : "")}{what} · {(editor.Grid > 0 ? "grid " + editor.Grid.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "grid off")} · {editor.Status}";
        ShowTable();
    }

    private void ShowTable()
    {
        bool running = session!.Checker?.Running ?? false;
        // Asking for the table is not enough: it stays hidden until a check is running or has left
        // a report.
        bool show = session.ShowReport && (running || session.Report is not null);
        _table!.SetActive(show);
        // Nothing is recorded while hidden, so a report that changed meanwhile is noticed on the
        // next showing, and an unchanged one reuses its labels.
        if (!show || (_shownReport == session.Report && _shownRunning == running)) return;
        _shownReport = session.Report;
        _shownRunning = running;
        // Goes through a copy, so destroying children cannot disturb the list being walked.
        foreach (var child in _tableCard!.Children.ToArray()) Destroy(child.GameObject);
        // A running check hides any older report, leaving only the title and the key hint.
        var report = running ? null : session.Report;
        var title = report?.Title ?? "deep check of " + System.IO.Path.GetFileName(session.Path) + " running…";
        var lines = new List<(string[] cells, Color colour, bool bold)> { ([title], report is null ? Color.White : report.Passed ? UiKit.Good : UiKit.Bad, true) };
        if (report is { Rows.Count: > 0 }) lines.Add((["measure", "value", "threshold", ""], UiKit.Gold, true));
        // Each row needs at least four cells, since the fourth holds the verdict that picks the
        // colour.
        foreach (var row in report?.Rows ?? []) lines.Add((row, row[3] == "FAIL" ? UiKit.Bad : Color.White, false));
        foreach (var fault in report?.Faults ?? []) lines.Add((["fault: " + fault], UiKit.Bad, false));
        lines.Add((["S saves and checks again · C hides this table"], Color.Gray, false));
        const float rowHeight = 24;
        // The columns add up to 500, the width of a single-cell line; with 12 units on each side
        // that fills the card's 524.
        float[] widths = [200, 110, 140, 50];
        // The card grows with its content: five lines give 24 + 5 * 24 = 144.
        _tableCard.SizeDelta = new Vector2(524, 24 + lines.Count * rowHeight);
        for (int r = 0; r < lines.Count; r++)
        {
            var (cells, colour, bold) = lines[r];
            float x = 12;
            for (int c = 0; c < cells.Length; c++)
            {
                float width = cells.Length == 1 ? 500 : widths[c];
                // Labels are placed by their centre, hence the half width: the first column starts
                // at 12 and is centred at 112, the second starts at 212.
                UiKit.Label("Cell", _tableCard, cells[c], Anchors.TopLeft, new Vector2(x + width / 2, -22 - r * rowHeight), new Vector2(width, rowHeight),
                    cells.Length == 1 ? 14 : 15, colour, bold, TextAnchor.MiddleLeft);
                x += width;
            }
        }
    }
}
