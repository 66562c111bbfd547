/*
 * Builds the playing half of the game scene: layers, camera, paper, side walls, level manager,
 * drawing manager and tuning. Build sets the layer rules first, then creates one set of physics
 * materials and passes it to the walls, levels, drawing and Adjustment, so a value tuned on a
 * material reaches whatever uses it. The drawing manager is filled with templates for the stroke,
 * its dots and its points, made with Prefab.Create. Layers decide what may touch what: the paper
 * and pointer touch nothing, and ropes touch only the drawn line's points.
 */
using Crackline.Game.Chapters;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Data;
using Crackline.Game.Feedback;

namespace Crackline.Game.Scenes;

public static class GameSceneParts
{
    /// <summary>
    /// These are layer indices, not masks; a query mask needs the shifted bit, so layer 9 is 512.
    /// </summary>
    public const int OnDrawLayer = 8;
    public const int DrawingLayer = 9;
    public const int RopeLayer = 10;

    /// <summary>Names the game's layers; the pointer's layer and the paper's collide with nothing.</summary>
    public static void DefineLayers()
    {
        // the paper is there for the pointer's query only: touching it, every line piece and part would be a contact a step
        IgnoreEveryLayer(Layers.IgnoreRaycast);
        Layers.Define(OnDrawLayer, "OnDraw");
        Layers.Define(DrawingLayer, "Drawing");
        IgnoreEveryLayer(OnDrawLayer);
        Layers.Define(RopeLayer, "Rope");
        // Rope collides with the Drawing layer alone, which is where the line's points are put.
        // The calls above do not touch that pair, so the order among them does no harm.
        IgnoreEveryLayer(RopeLayer, DrawingLayer);
    }

    /// <summary>
    /// The loop includes the layer itself. With no exception, i != null is true for each index, so
    /// every pair is ignored; with except 9, the flag is false at 9 and that one pair is set to
    /// collide.
    /// </summary>
    private static void IgnoreEveryLayer(int layer, int? except = null)
    {
        for (int i = 0; i <= Layers.MaxIndex; i++) Physics2D.IgnoreLayerCollision(layer, i, i != except);
    }

    /// <summary>Builds the level manager, drawing manager, tuning, camera and paper, linked together.</summary>
    public static GameParts Build(Scene scene, GameSettings settings, IReadOnlyList<LevelFile> levels)
    {
        DefineLayers();
        var materials = GameMaterials.Create();
        var camera = BuildCamera();
        var paper = BuildPaper();
        // The walls share the green obstacles' material, so tuning green friction or bounce
        // changes the walls too.
        BoardWalls.Build(materials.GreenObstacle);
        var levelManager = BuildLevelManager(settings, levels, materials);
        var drawing = BuildDrawing(scene, settings, materials);
        // Done after both managers exist; the level manager is built without its drawing manager.
        levelManager.drawingManager = drawing;
        var adjustment = BuildAdjustment(settings, materials, drawing);
        return new GameParts(levelManager, drawing, adjustment, camera, paper);
    }

    public static CameraBehaviour BuildCamera()
    {
        var go = new GameObject("Main Camera");
        // Stands back from the board, which lies at z 0, so that the board is in front of the
        // camera.
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        // Orthographic size is half the view's height, so the board's full height exactly fills
        // the view.
        cam.OrthographicSize = LevelLoader.BoardHalfHeight;
        cam.BackgroundColor = Color.FromHex("#D8E6EF");
        return go.AddComponent<CameraBehaviour>();
    }

    /// <summary>The drawable area: a sheet of paper over the board, seen only by the pointer's query.</summary>
    public static GameObject BuildPaper()
    {
        var paper = new GameObject("Paper") { Tag = "Paper", Layer = Layers.IgnoreRaycast };
        var box = paper.AddComponent<BoxCollider2D>();
        // The board constants are half extents, so they are doubled to cover it from edge to edge.
        box.Size = new Vector2(LevelLoader.BoardHalfWidth * 2, LevelLoader.BoardHalfHeight * 2);
        // A trigger can be found by a query without pushing bodies away.
        box.IsTrigger = true;
        var sprite = paper.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("paper", SpriteShape.Box, box.Size, Color.FromHex("#FBF8EF"));
        sprite.SortingOrder = -100;
        // Paper past the board's edges, so a camera shake never shows a strip of the background.
        var bleed = new GameObject("PaperBleed") { Layer = Layers.IgnoreRaycast };
        bleed.Transform.SetParent(paper.Transform, false);
        var under = bleed.AddComponent<SpriteRenderer>();
        // One unit more in each direction leaves half a unit of spare paper on every side. Its
        // order of -101 keeps it under the sheet at -100, with the ruled lines above both at -99.
        under.Sprite = new Sprite("paper-bleed", SpriteShape.Box, box.Size + new Vector2(1f), Color.FromHex("#FBF8EF"));
        under.SortingOrder = -101;
        var look = paper.AddComponent<ChapterLook>();
        // Nineteen rules half a unit apart run from -4.5 to 4.5, with rule 9 at height 0. They are
        // as wide as the bleed, so a shake does not show their ends.
        look.rules = Enumerable.Range(0, 19)
            .Select(i => PaperLine("Rule", new Vector3(0, -4.5f + i * 0.5f, 0), new Vector2(box.Size.X + 1f, 0.015f), ChapterLook.PlainRule))
            .ToArray();
        // a notebook's margin, in the chapter's colour
        look.margin = PaperLine("Margin", new Vector3(-LevelLoader.BoardHalfWidth + 0.42f, 0, 0), new Vector2(0.025f, box.Size.Y + 1f), Color.Clear);
        return paper;

        // Uses the paper from the enclosing method as parent, so the lines move with the sheet and
        // their positions count from its centre.
        SpriteRenderer PaperLine(string name, Vector3 at, Vector2 size, Color colour)
        {
            var line = new GameObject(name) { Layer = Layers.IgnoreRaycast };
            line.Transform.SetParent(paper.Transform, false);
            line.Transform.LocalPosition = at;
            var r = line.AddComponent<SpriteRenderer>();
            // white, so the renderer's colour is the line's colour
            r.Sprite = Sprite.Box("paper-" + name.ToLowerInvariant(), size, Color.White);
            r.Color = colour;
            r.SortingOrder = -99;
            return r;
        }
    }

    public static LevelManager BuildLevelManager(GameSettings settings, IReadOnlyList<LevelFile> levels, GameMaterials materials)
    {
        var builder = new LevelBuilder(materials, settings);
        var go = new GameObject("LevelManager");
        var manager = go.AddComponent<LevelManager>();
        // Hands over a count and a function rather than finished levels, so LevelTemplates decides
        // when a level is built. The index picks the file and is also passed on to name the level.
        manager.levels = new LevelTemplates(levels.Count, i => builder.Build(levels[i], i));
        // GameScene passes the same LevelsPlayed result to the roster; keep the two calls alike so
        // both hold the same number of levels.
        manager.totalLevel = settings.Scene.LevelsPlayed(levels.Count);
        manager.Timer = settings.Scene.Timer;
        manager.Confetti = Confetti.Build();
        return manager;
    }

    public static DrawingManager BuildDrawing(Scene scene, GameSettings settings, GameMaterials materials)
    {
        var go = new GameObject("DrawingManager");
        var drawing = go.AddComponent<DrawingManager>();
        drawing.mousePointer = BuildPointer(settings.Scene.Pointer);
        drawing.blockLine = BuildBlockLine();
        drawing.path = BuildStrokeTemplate(settings.Scene.StrokeMass);
        // One dot template per line colour, in the settings' order, so index i in this array
        // stands for colour i in the settings.
        drawing.dotPrefabs = settings.Scene.LineColors.Select((c, i) => BuildDot(i, Color.FromHex(c), settings.Physics.LineThickness)).ToArray();
        drawing.pointPrefab = BuildPoint(settings.Physics.LineThickness);
        drawing.material = materials.Line;
        drawing.lineMaterial = new Material("Line", Color.FromHex("#2B2D42"));
        drawing.verticesDistance = settings.Scene.VerticesDistance;
        // Only the Default layer counts as solid here, which leaves out the paper, the pointer,
        // the drawn line and ropes.
        int solid = Layers.GetMask("Default");
        drawing.layerMask = solid;
        drawing.layers = solid;
        // The paper lies on this layer and is missing from the solid mask, so the pointer needs a
        // mask of its own to find it.
        drawing.pointerLayer = 1 << Layers.IgnoreRaycast;
        return drawing;
    }

    /// <summary>
    /// A weightless body pulled by a target joint instead of being placed directly. Frequency and
    /// damping set how briskly it follows, and MaxForce caps the pull.
    /// </summary>
    private static GameObject BuildPointer(PointerSettings p)
    {
        var pointer = new GameObject("MousePointer") { Layer = OnDrawLayer };
        var rb = pointer.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.Mass = p.Mass;
        rb.FreezeRotation = true;
        pointer.AddComponent<CircleCollider2D>().Radius = p.Radius;
        var joint = pointer.AddComponent<TargetJoint2D>();
        joint.Frequency = p.Frequency;
        joint.DampingRatio = p.DampingRatio;
        joint.MaxForce = p.MaxForce;
        return pointer;
    }

    private static LineRenderer BuildBlockLine()
    {
        var go = new GameObject("BlockLine");
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = 0.06f;
        line.StartColor = line.EndColor = new Color(0.9f, 0.15f, 0.15f, 0.85f);
        line.SortingOrder = 30;
        // Hidden until the drawing code wants it; its two points are enough for one straight
        // segment.
        go.SetActive(false);
        return line;
    }

    private static GameObject BuildStrokeTemplate(float mass)
    {
        var path = Prefab.Create("path");
        path.Layer = OnDrawLayer;
        var line = path.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // the dots read as one marker line drawn in one go, over the line renderer
        path.AddComponent<DotChain>().SortingOrder = 5;
        path.AddComponent<PolygonCollider2D>();
        path.AddComponent<EdgeCollider2D>();
        var rb = path.AddComponent<Rigidbody2D>();
        rb.Mass = mass;
        // Keeps the mass from the settings; automatic mass would work it out from the colliders
        // instead.
        rb.UseAutoMass = false;
        path.AddComponent<DestroyPath>();
        return path;
    }

    private static GameObject BuildDot(int index, Color colour, float thickness)
    {
        var dot = Prefab.Create("Dot" + index);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Circle("line-dot-" + index, thickness * 1.15f, colour);
        sprite.SortingOrder = 5;
        return dot;
    }

    private static GameObject BuildPoint(float thickness)
    {
        var point = Prefab.Create("Point");
        point.Tag = "Line";
        // The layer that ropes still collide with; on another layer the line would pass through
        // them.
        point.Layer = DrawingLayer;
        point.AddComponent<Rigidbody2D>();
        point.AddComponent<CircleCollider2D>().Radius = thickness;
        var sprite = point.AddComponent<SpriteRenderer>();
        // The sprite is given twice the collider's radius, so picture and collider match:
        // thickness 0.1 gives radius 0.1 and width 0.2.
        sprite.Sprite = Sprite.Circle("line-point", thickness * 2, Color.White);
        return point;
    }

    /// <summary>
    /// Copies the tuning numbers from the settings and hands over the very material objects the
    /// scene uses; new materials here would leave the tuning without effect.
    /// </summary>
    private static Adjustment BuildAdjustment(GameSettings settings, GameMaterials m, DrawingManager drawing)
    {
        var a = new GameObject("Adjustment").AddComponent<Adjustment>();
        var t = settings.Physics;
        (a.characterFriction, a.characterBounciness) = (t.CharacterFriction, t.CharacterBounciness);
        (a.targetFriction, a.targetBounciness) = (t.TargetFriction, t.TargetBounciness);
        (a.greenObstacleFriction, a.greenObstacleBounciness) = (t.GreenObstacleFriction, t.GreenObstacleBounciness);
        (a.yellowObstacleFriction, a.yellowObstacleBounciness) = (t.YellowObstacleFriction, t.YellowObstacleBounciness);
        (a.lineFriction, a.lineBounciness) = (t.LineFriction, t.LineBounciness);
        a.lineThickness = t.LineThickness;
        a.lineMass = t.LineMass;
        a.characterPhysicsMaterial2D = m.Character;
        a.targetPhysicsMaterial2D = m.Target;
        a.greenObstaclePhysicsMaterial2D = m.GreenObstacle;
        a.yellowObstaclePhysicsMaterial2D = m.YellowObstacle;
        a.linePhysicsMaterial2D = m.Line;
        a.drawingManager = drawing;
        // Live reload follows the development flag, so it is off in a normal run.
        a.liveReload = settings.Development;
        return a;
    }
}
