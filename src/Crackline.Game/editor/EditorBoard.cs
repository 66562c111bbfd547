/*
 * Keeps the editor's picture in step with the document by comparing, late in each frame, the
 * editor's grid, version and selection with the values last built. Three separate object trees
 * hold the level, the overlay and the grid, and each is thrown away and rebuilt whole when its own
 * inputs change. Nothing here edits the document; it is only read to build from.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Scenes;

namespace Crackline.Game.Editor;

/// <summary>
/// The board while editing: the level as the game's own builder makes it, rebuilt after every change,
/// with the grid, the selection's outline, its handles and a lift's travel drawn over it.
/// </summary>
public sealed class EditorBoard : Behaviour
{
    private static readonly Color Selection = Color.FromHex("#FF8C42");
    private static readonly Color Clear = new(0, 0, 0, 0);
    private const int OverlayOrder = 60;

    public LevelEditor? editor;
    public LevelBuilder? builder;

    /// <summary>
    /// The document version last built. A change to the document shows on the board only if the
    /// editor's Version changes with it.
    /// </summary>
    private int _builtVersion = -1;
    private PartRef? _builtSelection;
    /// <summary>
    /// Starts at -1 so that a grid of 0, meaning no lines, still differs and is handled on the
    /// first pass.
    /// </summary>
    private float _builtGrid = -1;
    private GameObject? _level;
    private GameObject? _overlay;
    private GameObject? _grid;

    /// <summary>The level's objects as built for the board (for tests and the window alike).</summary>
    public GameObject? Level => _level;

    // The paper runs past the board; the frame shows where parts may stand.
    protected override void Start()
    {
        var edge = new GameObject("BoardEdge");
        var r = edge.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("editor-board-edge", SpriteShape.Box, new Vector2(LevelLoader.BoardHalfWidth, LevelLoader.BoardHalfHeight) * 2, Clear, new Color(0.35f, 0.45f, 0.6f, 0.7f), 0.03f);
        // One above the grid lines at -98, so the frame stays visible over them.
        r.SortingOrder = -97;
    }

    protected override void LateUpdate()
    {
        if (editor is null || builder is null) return;
        if (editor.Grid != _builtGrid) BuildGrid();
        // A new selection alone rebuilds just the overlay. A new version rebuilds both, because
        // outline and handles take their places from the document.
        if (editor.Version == _builtVersion && editor.Selected == _builtSelection) return;
        if (editor.Version != _builtVersion) BuildLevel();
        BuildOverlay();
        _builtVersion = editor.Version;
        _builtSelection = editor.Selected;
    }

    private void BuildLevel()
    {
        if (_level is not null) Destroy(_level);
        // The builder's result serves only as a template: the board shows an instantiated copy,
        // and the template object is destroyed so the level does not appear twice.
        var template = builder!.Build(editor!.Document.ForBuilding(), 0);
        _level = Instantiate(template.GameObject);
        _level.Name = "EditedLevel";
        Destroy(template.GameObject);
    }

    private void BuildOverlay()
    {
        if (_overlay is not null) Destroy(_overlay);
        _overlay = new GameObject("Selection");
        // With nothing selected the old overlay is already gone and an empty one stays in its
        // place.
        if (editor!.Selected is not { } p) return;
        var node = editor.Document.Part(p);
        var g = PartGeometry.Of(p.Kind, node);
        // The outline stands 0.04 clear on each side: a part with half size (1, 0.5) gets one of
        // 2.08 by 1.08.
        var outline = Piece("Outline", g.Center, g.Degrees, g.Shape == PartShape.Box
            ? new Sprite("editor-outline", SpriteShape.Box, g.HalfSize * 2 + new Vector2(0.08f), Clear, Selection, 0.035f)
            : new Sprite("editor-outline-round", SpriteShape.Circle, g.HalfSize * 2 + new Vector2(0.08f), Clear, Selection, 0.035f));
        outline.SortingOrder = OverlayOrder;
        var handles = PartGeometry.Handles(p.Kind, node);
        foreach (var h in handles)
        {
            var dot = Piece("Handle" + h.Role, h.At, 0, new Sprite("editor-handle-" + h.Role, SpriteShape.Circle, new Vector2(PartGeometry.HandleRadius * 1.4f), Color.White, Selection, 0.04f));
            // Handles sit at 62, over the travel line at 61 and the outline at 60, so neither
            // covers them.
            dot.SortingOrder = OverlayOrder + 2;
        }
        var lower = handles.FirstOrDefault(h => h.Role == HandleRole.Lower);
        var upper = handles.FirstOrDefault(h => h.Role == HandleRole.Upper);
        // FirstOrDefault gives a default handle when no role matches, so both roles are checked
        // before a travel line is drawn between them.
        if (lower.Role == HandleRole.Lower && upper.Role == HandleRole.Upper)
        {
            // The travel is a thin box laid along the line between the two handles. From (0, 0) to
            // (0, 3) it is 3 long, centred at (0, 1.5) and turned 90 degrees.
            var d = upper.At - lower.At;
            float degrees = float.RadiansToDegrees(MathF.Atan2(d.Y, d.X));
            var travel = Piece("Travel", (lower.At + upper.At) / 2, degrees, Sprite.Box("editor-travel-" + d.Length().ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(d.Length(), 0.04f), Selection * new Color(1, 1, 1, 0.6f)));
            travel.SortingOrder = OverlayOrder + 1;
        }
    }

    /// <summary>
    /// Needs _overlay to exist already, since each piece becomes its child and goes when the
    /// overlay is destroyed.
    /// </summary>
    private SpriteRenderer Piece(string name, Vector2 at, float degrees, Sprite sprite)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_overlay!.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalRotation = degrees;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    // Lines every grid step; a fine grid shows its coarse lines only, the fine ones would hide the board.
    private void BuildGrid()
    {
        // Recorded before the early return below, so a grid of 0 is not rebuilt every frame.
        _builtGrid = editor!.Grid;
        if (_grid is not null) Destroy(_grid);
        _grid = new GameObject("Grid");
        if (_builtGrid <= 0) return;
        // A grid finer than GridSteps[0] is drawn at that step instead, in a stronger colour.
        float step = MathF.Max(_builtGrid, LevelEditor.GridSteps[0]);
        var colour = new Color(0.35f, 0.55f, 0.8f, _builtGrid < step ? 0.35f : 0.22f);
        float w = LevelLoader.BoardHalfWidth, h = LevelLoader.BoardHalfHeight;
        // Starting from a whole multiple of the step keeps a line through 0: a half width of 5 and
        // a step of 2 give -4, -2, 0, 2, 4. The small tolerance keeps the line on the far edge
        // when repeated adding overshoots it slightly.
        for (float x = -MathF.Floor(w / step) * step; x <= w + 1e-4f; x += step) Line(new Vector2(x, 0), new Vector2(0.012f, h * 2), colour);
        for (float y = -MathF.Floor(h / step) * step; y <= h + 1e-4f; y += step) Line(new Vector2(0, y), new Vector2(w * 2, 0.012f), colour);
    }

    private void Line(Vector2 at, Vector2 size, Color colour)
    {
        var go = new GameObject("GridLine");
        go.Transform.SetParent(_grid!.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Box("editor-grid", size, colour);
        r.SortingOrder = -98;
    }
}
