using System.Globalization;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Feedback;

namespace Crackline.Game.Drawing;

public enum ColliderTypeChoices { Polygon_Collider = 0, Edge_Collider = 1 }

/// <summary>The body side: the stroke object, its dots, its outline and the finished body.</summary>
public partial class DrawingManager
{
    public GameObject? path;
    public GameObject? clone;
    public static int cloneNumber
    {
        get => CloneNumber.Value;
        set => CloneNumber.Value = value;
    }
    private static readonly PerRun<int> CloneNumber = new(0);

    public LineRenderer? pathLineRenderer;
    public PolygonCollider2D? pathPolygonCollider;
    public EdgeCollider2D? pathEdgeCollider;
    public Rigidbody2D? pathRigidbody;
    public GameObject[] dotPrefabs = Array.Empty<GameObject>();
    public int LineMaterialIndex;
    public GameObject? pointPrefab;
    public List<Vector2> newVerticies = new();
    public List<Vector2> newVerticies_ = new();
    public List<Vector2> newVerticies2 = new();
    public float colliderAngle;
    public Vector2 centerOfMass;
    public int centerOfMassCount;
    public Color colorStart = new(0.5f, 0.5f, 0.5f, 1f);
    public Color colorEnd = new(0.5f, 0.5f, 0.5f, 1f);
    public PhysicsMaterial2D? material;
    public Material? lineMaterial;
    public float widthStart = 0.1f;
    public float widthEnd = 0.1f;
    public int massCenterPrecision = 100;
    public bool dynamicMass = true;
    public float massScale = 1f;
    public float gravityScale = 1f;
    public bool fixedPosition;
    public ColliderTypeChoices colliderType;
    public bool showMassCenter;
    public GameObject? massCenter;
    public GameObject? massCenterClone;
    public bool isPermanent = true;
    public float lifeTime = 2f;

    private bool _badColourReported;
    // Points the drawing outline in newVerticies2 was last built for; it grows from there.
    private int _outlineBuiltFor;

    /// <summary>World units a finished body's merged piece may stick out of the drawn line, on average.</summary>
    public const float PieceTolerance = 0.01f;

    public void StarPrefab()
    {
        if (path is null) return;
        var p = PointerPosition;
        clone = Instantiate(path, p, 0f);
        clone.Name = "Drawing" + cloneNumber.ToString(CultureInfo.InvariantCulture);
        clone.Tag = "Line";
        cloneNumber += 1;
        pathLineRenderer = clone.GetComponent<LineRenderer>();
        pathRigidbody = clone.GetComponent<Rigidbody2D>();
        if (pathRigidbody is not null)
        {
            // a line being drawn never moves: as a static body its pieces are not swept again at every step
            pathRigidbody.BodyType = RigidbodyType2D.Static;
            pathRigidbody.GravityScale = gravityScale;
            // a trigger that breaks nothing and that no query may stop at: out of the simulation until
            // the finish, the pointer and the segment checks never meet its pieces however long it grows
            pathRigidbody.Simulated = false;
        }
        clone.Transform.Position = Vector3.Zero;
        clone.Transform.Rotation = 0f;
        if (pathRigidbody is not null) pathRigidbody.CenterOfMass = Vector2.Zero;
        if (pathLineRenderer is not null)
        {
            pathLineRenderer.StartColor = colorStart;
            pathLineRenderer.EndColor = colorEnd;
            pathLineRenderer.StartWidth = widthStart;
            pathLineRenderer.EndWidth = widthEnd;
        }
        newVerticies.Clear();
        newVerticies_.Clear();
        newVerticies2.Clear();
        _outlineBuiltFor = 0;
        if (pathLineRenderer is not null)
        {
            pathLineRenderer.PositionCount = 1;
            pathLineRenderer.SortingOrder = -10;
            pathLineRenderer.SetPosition(0, new Vector3(p.X, p.Y, p.Z - CameraZ));
        }
        // the ink starts where the line does, though the first point has no dot
        if (clone.GetComponent<DotChain>() is { } ink) ink.Lead = new Vector3(p.X, p.Y, p.Z - CameraZ);
        var local = new Vector2(p.X, p.Y) - new Vector2(clone.Transform.Position.X, clone.Transform.Position.Y);
        newVerticies.Add(local);
        newVerticies_.Add(local);
        if (clone.GetComponent<EdgeCollider2D>() is { } edge) Destroy(edge);
        pathPolygonCollider = clone.GetComponent<PolygonCollider2D>();
        if (pathPolygonCollider is not null)
        {
            pathPolygonCollider.SetPath(0, newVerticies2);
            pathPolygonCollider.IsTrigger = true;
            // joined into pieces while drawn, so the release joins only the last segments
            pathPolygonCollider.MergeAhead = PieceTolerance;
        }
    }

    /// <summary>A point that landed in the spacing band: it extends the line and rebuilds the outline.</summary>
    private void AddInBandPoint(Vector3 p)
    {
        var at = new Vector3(p.X, p.Y, p.Z - CameraZ);
        posCount += 1;
        pathLineRenderer!.PositionCount = posCount + 1;
        pathLineRenderer.SetPosition(posCount, at);
        AddDot(at);
        AudioManager.instance?.StartDrawSfx();
        newVerticies_.Add(new Vector2(p.X, p.Y));
        newVerticies.Add(new Vector2(p.X, p.Y));
        GrowOutline();
    }

    /// <summary>The outline and collider grown to every point so far: only the pairs from the previous newest point on move.</summary>
    private void GrowOutline()
    {
        int builtFor = newVerticies2.Count == 2 * _outlineBuiltFor ? _outlineBuiltFor : 0;
        colliderAngle = StrokeOutline.ExtendDrawing(newVerticies, builtFor, widthStart, widthEnd, newVerticies2, colliderAngle);
        _outlineBuiltFor = newVerticies.Count;
        if (pathPolygonCollider is not null)
        {
            // pairs before the previous newest point did not move
            if (widthStart == widthEnd && builtFor >= 2) pathPolygonCollider.SetGrownBand(newVerticies2, builtFor - 1);
            else pathPolygonCollider.SetPath(0, newVerticies2);
            pathPolygonCollider.SharedMaterial = material;
        }
    }

    /// <summary>
    /// After a frame's fill points: with one width along the line the outline catches up at the cost of the
    /// points added, so a fast stroke is joined into pieces while drawn as a slow one is (a width ramp would
    /// rebuild the whole outline: it waits for the next in-band point or the finish).
    /// </summary>
    private void FilledGap()
    {
        if (widthStart == widthEnd && newVerticies.Count > _outlineBuiltFor) GrowOutline();
    }

    /// <summary>A point placed to fill a gap; the outline catches up once the frame's gap is filled.</summary>
    private void AddFillPoint(Vector3 x)
    {
        AddDot(x);
        newVerticies_.Add(new Vector2(x.X, x.Y));
        newVerticies.Add(new Vector2(x.X, x.Y));
        posCount += 1;
        pathLineRenderer!.PositionCount = posCount + 1;
        pathLineRenderer.SetPosition(posCount, x);
    }

    private void AddDot(Vector3 at)
    {
        var dot = DotTemplate();
        if (dot is not null && clone is not null) Instantiate(dot, at, 0f, clone.Transform);
    }

    // The colour index comes from the store and the shop; an index past the templates would crash every stroke.
    private GameObject? DotTemplate()
    {
        if (dotPrefabs.Length == 0) return null;
        if (LineMaterialIndex >= 0 && LineMaterialIndex < dotPrefabs.Length) return dotPrefabs[LineMaterialIndex];
        if (!_badColourReported)
        {
            Log.Warning($"DrawingManager: line colour {LineMaterialIndex} has no dot template; using colour 0");
            _badColourReported = true;
        }
        return dotPrefabs[0];
    }

    private void FinishStroke()
    {
        if (mousePointer?.GetComponent<CircleCollider2D>() is { } circle) circle.IsTrigger = true;
        makeLinePhysics();
        int drawingLayer = Layers.NameToLayer("Drawing");
        if (clone.IsAlive() && drawingLayer >= 0) clone!.Layer = drawingLayer;
        posCount = 0;
        if (newVerticies.Count < 3 || (widthStart == 0 && widthEnd == 0))
        {
            cloneNumber -= 1;
            if (clone.IsAlive()) Destroy(clone);
            var p = PointerPosition;
            makeAPoint(new Vector3(p.X, p.Y, 0));
        }
        else Level.LevelManager.Instance?.LineBecameBody();
    }

    public void makeLinePhysics()
    {
        if (pathPolygonCollider is not null) pathPolygonCollider.IsTrigger = false;
        var p = PointerPosition;
        newVerticies.Add(new Vector2(p.X, p.Y));
        int n = newVerticies.Count;
        colliderAngle = StrokeOutline.FinishDrawing(newVerticies, _outlineBuiltFor, widthStart, widthEnd, newVerticies2, colliderAngle, out int keptPairs);
        _outlineBuiltFor = 0;
        if (pathPolygonCollider is not null)
        {
            // far fewer pieces than segments: the step cost of a long or scribbled body stays low; the pieces
            // joined while drawing are kept, so letting go of a long line costs what letting go of a short one does
            if (keptPairs > 0) pathPolygonCollider.FinishGrownBand(newVerticies2, keptPairs, PieceTolerance);
            else
            {
                pathPolygonCollider.MergeTolerance = PieceTolerance;
                pathPolygonCollider.SetPath(0, newVerticies2);
            }
            pathPolygonCollider.SharedMaterial = material;
        }
        CalculatesPrevCenterOfMassAndMass(n - 1);
        if (pathRigidbody is null) return;
        pathRigidbody.Mass = dynamicMass ? pathRigidbody.Mass * massScale : massScale;
        if (centerOfMassCount > 0) centerOfMass /= centerOfMassCount;
        if (n >= 3 && !(widthStart == 0 && widthEnd == 0) && centerOfMassCount > 0) pathRigidbody.CenterOfMass = centerOfMass;
        if (showMassCenter && massCenter is not null && clone is not null)
        {
            massCenterClone = Instantiate(massCenter, Transform.Position, 0f);
            massCenterClone.Transform.SetParent(clone.Transform, true);
            massCenterClone.Transform.LocalPosition = new Vector3(centerOfMass, 0);
        }
        // a scribble wedged in walls would otherwise repeat the time-of-impact pass for every piece
        pathRigidbody.ContinuousWhileTouching = false;
        pathRigidbody.Simulated = true;
        pathRigidbody.BodyType = RigidbodyType2D.Dynamic;
    }

    public void CalculatesPrevCenterOfMassAndMass(float width)
    {
        var (sum, count) = StrokeOutline.CentreSamples(newVerticies, (int)width, massCenterPrecision);
        centerOfMass += sum;
        centerOfMassCount += count;
        if (dynamicMass && newVerticies.Count >= 3 && pathRigidbody is not null) pathRigidbody.Mass += width;
    }

    public void makeAPoint(Vector3 position)
    {
        if (pointPrefab is null) return;
        var point = Instantiate(pointPrefab, position, 0f);
        if (point.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colorStart;
        if (point.GetComponent<Rigidbody2D>() is { } body)
        {
            body.UseAutoMass = true;
            float auto = body.Mass;
            body.UseAutoMass = false;
            body.Mass = auto * (Adjustment.instance?.lineMass ?? 1f);
        }
        if (point.GetComponent<Collider2D>() is { } collider) collider.SharedMaterial = material;
        // The template's own renderer must stay on, or every later stroke would be drawn invisible.
        if (pathLineRenderer is not null && !pathLineRenderer.GameObject.IsTemplate) pathLineRenderer.Enabled = false;
    }
}
