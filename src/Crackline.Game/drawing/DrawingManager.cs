/*
 * Runs a touch from press to release and decides which pointer positions become points of the
 * line. Update sends a press to onTouchDown, a held finger over the paper to onTouchMove and a
 * lift to Release. onTouchMove creates the stroke once the finger has moved far enough, and from
 * then on DrawVisibleLine adds points at a fixed spacing. FixedUpdate pulls a pointer body after
 * the finger, and the line follows that body. Release cancels a stroke that is too short or has
 * onTouchUp finish it, after which the manager switches itself off.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.UI;

namespace Crackline.Game.Drawing;

/// <summary>
/// Turns the player's finger into one drawn line per level: the input side (pointer body, touch
/// phases, acceptance of points, block line). The body side is in DrawingManager.Body.cs.
/// </summary>
public partial class DrawingManager : Behaviour
{
    public LevelPreFabHandler? levelPrefab;
    public GameObject? mousePointer;
    public RaycastHit2D mouseRay;
    public RaycastHit2D pointerHit;
    public RaycastHit2D pathHit;
    /// <summary>
    /// Three masks for three questions: layerMask finds what forbids a start under the finger,
    /// pointerLayer finds the paper under the pointer body, and layers finds obstacles while a gap
    /// is filled.
    /// </summary>
    public int layerMask;
    public int pointerLayer;
    public int layers;
    public bool canDraw = true;
    /// <summary>
    /// Set once the stroke object exists; from then on onTouchMove skips the start tests.
    /// </summary>
    public bool prepareDrawFinish;
    public bool isBeginDrawOnTouch;
    public Vector2 touchDownPosition;
    public Vector3 previouspos;
    public LineRenderer? blockLine;
    /// <summary>
    /// Index of the line's last point: while a stroke is drawn, the renderer's PositionCount is
    /// posCount + 1, so code that adds or drops a point must change both.
    /// </summary>
    public int posCount;
    public float verticesDistance = 0.1f;
    public bool freezeWhileDrawing;
    /// <summary>Shows the player where and why the stroke stopped.</summary>
    public StrokeStopSign? stopSign;
    private readonly StrokeCancel _cancel = new();

    /// <summary>Spacing used when the configured one would never advance (0 or less, or not a number).</summary>
    public const float FallbackVerticesDistance = 0.1f;

    /// <summary>Gap-fill points added in one frame; a longer gap is filled on the frames after.</summary>
    public const int MaxFillPointsPerFrame = 512;

    // A release that the UI swallowed; handled at the next frame the UI leaves alone.
    private bool _releaseSkipped;

    /// <summary>
    /// Resets the stroke numbering and overwrites the stroke options with fixed values, so whatever
    /// was set on those fields before Start is lost.
    /// </summary>
    protected override void Start()
    {
        int onDraw = Layers.NameToLayer("OnDraw");
        if (onDraw >= 0) Physics2D.IgnoreLayerCollision(onDraw, onDraw, true);
        mousePointer = GameObject.Find("MousePointer");
        cloneNumber = 0;
        colorStart = colorEnd = new Color(0.5f, 0.5f, 0.5f, 1f);
        lifeTime = 2;
        colliderType = ColliderTypeChoices.Polygon_Collider;
        fixedPosition = false;
        isPermanent = true;
        showMassCenter = false;
        massCenterPrecision = 100;
        dynamicMass = true;
        gravityScale = 1;
        freezeWhileDrawing = false;
        // Written as a negated test so that NaN is caught too. With a spacing of 0 every fill step
        // would land on the same spot until the frame's cap; with NaN no distance test would ever
        // pass.
        if (!(verticesDistance > 0) || !float.IsFinite(verticesDistance))
        {
            Log.Warning($"DrawingManager: point spacing {verticesDistance} would never advance; using {FallbackVerticesDistance}");
            verticesDistance = FallbackVerticesDistance;
        }
        // Until the first stroke this is the template's renderer; StarPrefab then points the field
        // at the clone's. Local space matches world space there because the clone is moved to the
        // origin.
        pathLineRenderer = path?.GetComponent<LineRenderer>();
        if (pathLineRenderer is not null)
        {
            pathLineRenderer.UseWorldSpace = false;
            pathLineRenderer.SharedMaterial = lineMaterial;
        }
        posCount = 0;
        LineMaterialIndex = PrefsManager.LineMaterialIndex;
    }

    /// <summary>
    /// Moves the joint's target rather than the body, so the pointer trails the finger as the
    /// physics steps pull it along.
    /// </summary>
    protected override void FixedUpdate()
    {
        var joint = mousePointer?.GetComponent<TargetJoint2D>();
        if (joint is null) return;
        var finger = FingerWorldPosition();
        joint.Target = new Vector2(finger.X, finger.Y);
    }

    /// <summary>
    /// The order matters: the query under the finger comes before the press, because initCanDraw
    /// reads mouseRay, and the release comes last, so the frame's final movement is drawn first.
    /// </summary>
    protected override void Update()
    {
        if (_cancel.Swallows(this)) return;
        if (InputState.TouchCount > 0 && EventSystem.IsPointerOverGameObject(InputState.GetTouch(0).FingerId))
        {
            if (InputState.GetMouseButtonUp(0)) _releaseSkipped = true;
            return;
        }
        var finger = FingerWorldPosition();
        mouseRay = PointQuery(new Vector2(finger.X, finger.Y), layerMask);

        if (InputState.GetMouseButtonDown(0))
        {
            // A new press drops a leftover release, which would otherwise end this touch in the
            // same frame.
            _releaseSkipped = false;
            onTouchDown();
            LevelManager.Instance?.currlevelHandler?.ChangeExpression();
        }

        if (InputState.GetMouseButton(0) && mousePointer is not null)
        {
            var p = mousePointer.Transform.Position;
            pointerHit = PointQuery(new Vector2(p.X, p.Y), pointerLayer);
            // Off the paper the stroke is neither extended nor ended; it goes on when the pointer
            // is back over it.
            if (pointerHit.Collider is { } paper && paper.CompareTag("Paper"))
            {
                UiManager.instance?.DrawStart();
                onTouchMove();
            }
        }

        if (InputState.GetMouseButtonUp(0) || _releaseSkipped)
        {
            _releaseSkipped = false;
            Release();
        }
    }

    private void Release()
    {
        if (pathLineRenderer.IsAlive())
        {
            // StarPrefab starts the line with one position, so a stroke needs two more points to
            // count; a shorter one is removed and the level timer does not start.
            if (pathLineRenderer!.PositionCount < 3)
            {
                if (clone.IsAlive()) Destroy(clone);
                posCount = 0;
                UiManager.instance?.DrawCancelled();
            }
            else
            {
                // Only a release that leaves a line or a point starts the level timer.
                bool leavesStroke = canDraw || clone.IsAlive();
                onTouchUp();
                if (leavesStroke) LevelManager.Instance?.PointerUp();
                else UiManager.instance?.DrawCancelled();
            }
        }
        AudioManager.instance?.StopDrawDfx();
    }

    /// <summary>The primary pointer converted to world units; z is the camera plane's.</summary>
    public static Vector3 FingerWorldPosition()
    {
        // Without a camera the screen position is returned unconverted, with z 0.
        var cam = Camera.Main;
        var screen = InputState.MousePosition;
        return cam is null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
    }

    /// <summary>
    /// The zero direction turns the ray into a test of what lies at the point itself.
    /// </summary>
    private static RaycastHit2D PointQuery(Vector2 point, int mask) =>
        Physics2D.Raycast(point, Vector2.Zero, float.PositiveInfinity, mask);

    /// <summary>
    /// Subtracted from the pointer's z, which came from the camera plane, to bring the line's
    /// points to z 0: a pointer at -10 under a camera at -10 gives 0.
    /// </summary>
    private static float CameraZ => Camera.Main?.Transform.Position.Z ?? 0f;

    private Vector3 PointerPosition => mousePointer?.Transform.Position ?? Vector3.Zero;

    public void onTouchDown()
    {
        FreezeMoving.freeze = true;
        prepareDrawFinish = false;
        newVerticies.Clear();
        canDraw = true;
        isBeginDrawOnTouch = false;
        initCanDraw();
        if (canDraw) initDrawWhenTouch();
        if (levelPrefab is { showingTutorial: true }) levelPrefab.StopTutorial();
    }

    /// <summary>
    /// Can only take canDraw away, so callers set it to true first. It relies on the mouseRay of
    /// the current frame.
    /// </summary>
    public void initCanDraw()
    {
        if (mouseRay.Hit || EventSystem.IsPointerOverGameObject(0)) canDraw = false;
        else if (!StrokeRules.MayStart(levelPrefab, FingerWorldPosition()))
        {
            canDraw = false;
            var f = FingerWorldPosition();
            stopSign?.Show(new Vector2(f.X, f.Y), StrokeStopReason.NoDrawZone);
        }
    }

    public void initDrawWhenTouch()
    {
        newVerticies.Clear();
        // A placeholder so the list is not empty; StarPrefab clears it and puts in the real first
        // point.
        newVerticies.Add(Vector2.Zero);
        if (mousePointer is null) return;
        mousePointer.Transform.Position = FingerWorldPosition();
        var p = mousePointer.Transform.Position;
        touchDownPosition = new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Until the stroke exists the start is tested again on each call, so a finger that came down
    /// on a refused spot can still begin after sliding to an allowed one.
    /// </summary>
    public void onTouchMove()
    {
        if (!prepareDrawFinish)
        {
            canDraw = true;
            initCanDraw();
        }
        if (!canDraw) return;
        if (isBeginDrawOnTouch)
        {
            drawing();
            return;
        }
        var finger = FingerWorldPosition();
        float d = Vector2.Distance(new Vector2(finger.X, finger.Y), touchDownPosition);
        // Separates a drag from a tap: 0.03 units from the touch-down position does nothing yet,
        // 0.06 starts the stroke.
        if (d > 0.05f && !prepareDrawFinish)
        {
            isBeginDrawOnTouch = true;
            prepareDraw();
        }
    }

    /// <summary>
    /// The pointer is put under the finger before StarPrefab runs, because StarPrefab takes the
    /// pointer's position as the first point. The centre-of-mass sums are zeroed here since
    /// makeLinePhysics adds to them.
    /// </summary>
    public void prepareDraw()
    {
        if (mousePointer is null) return;
        mousePointer.Transform.Position = FingerWorldPosition();
        if (mousePointer.GetComponent<CircleCollider2D>() is { } circle) circle.IsTrigger = true;
        mousePointer.Transform.LocalScale = new Vector3(widthEnd);
        StarPrefab();
        centerOfMassCount = 0;
        prepareDrawFinish = true;
        centerOfMass = Vector2.Zero;
    }

    public void drawing() => DrawVisibleLine();

    /// <summary>
    /// Compares the pointer's distance d from the last point with the spacing s. With s = 0.1, d =
    /// 0.11 takes the pointer's own position as the next point, while d = 0.35 is filled with
    /// points at 0.1, 0.2 and 0.3, and the remaining 0.05 waits for more movement.
    /// </summary>
    public void DrawVisibleLine()
    {
        if (pathLineRenderer is null || newVerticies_.Count == 0 || newVerticies.Count == 0) return;
        var p = PointerPosition;
        var p2 = new Vector2(p.X, p.Y);
        float s = verticesDistance;
        float d = Vector2.Distance(p2, newVerticies_[^1]);

        if (d > s && d < s + 0.02f)
        {
            var v = newVerticies[^1];
            // both asked every time, so the sign names the level's rule when it is the one that refused
            if (canPassWhenDraw(v, p2) & StrokeRules.Allows(levelPrefab, newVerticies, p2))
            {
                setBlockLineVisiable(false);
                AddInBandPoint(p);
            }
            else
            {
                // The refused stretch is shown from the last accepted point to the finger;
                // canPassWhenDraw has already switched the block line on.
                setBlockLine(new Vector3(v.X, v.Y, 0), FingerWorldPosition());
                stopSign?.Show(v, StrokeRules.Refusal(levelPrefab) ?? StrokeStopReason.Obstacle);
            }
        }
        else if (d > s + 0.02f)
        {
            setBlockLineVisiable(false);
            int filled = 0;
            // At a spacing of 0.1 the cap allows about 51 units of line per frame.
            while (Vector2.Distance(p2, newVerticies_[^1]) > s && filled++ < MaxFillPointsPerFrame)
            {
                int last = pathLineRenderer.PositionCount - 1;
                var l = pathLineRenderer.GetPosition(last < 1 ? 0 : last);
                var t = new Vector3(p.X, p.Y, p.Z - CameraZ);
                var diff = t - l;
                // Normalizing a zero-length vector would give NaN coordinates.
                var dir = diff.Length() > 0.00001f ? Vector3.Normalize(diff) : Vector3.Zero;
                // Tests the line's present end, not the point about to be added: a fill point that
                // landed in an obstacle is found on the next pass and taken off the renderer.
                pathHit = PointQuery(new Vector2(l.X, l.Y), layers);
                // a ring lets the line through here too, as canPassWhenDraw does for slower strokes
                if (pathHit.Collider is { } hit && !hit.CompareTag("Paper") && hit.GameObject.GetComponent<Target>() is null)
                {
                    // The first point stays: a line taken back to nothing would have no end to grow from.
                    if (pathLineRenderer.PositionCount > 1)
                    {
                        pathLineRenderer.PositionCount -= 1;
                        posCount -= 1;
                    }
                    AudioManager.instance?.StopDrawDfx();
                    stopSign?.Show(new Vector2(l.X, l.Y), StrokeStopReason.Obstacle);
                    return;
                }
                // Unlike the obstacle test, the level's rules are asked about the next point
                // before it is added.
                if (!StrokeRules.Allows(levelPrefab, newVerticies, new Vector2(l.X + dir.X * s, l.Y + dir.Y * s)))
                {
                    AudioManager.instance?.StopDrawDfx();
                    // Relies on Refusal giving a reason whenever Allows has said no; a null here
                    // would throw.
                    stopSign?.Show(new Vector2(l.X, l.Y), StrokeRules.Refusal(levelPrefab)!.Value);
                    return;
                }
                AudioManager.instance?.StartDrawSfx();
                AddFillPoint(l + dir * s);
            }
            // The early returns above skip this, so points added before them join the outline at a
            // later update or at the finish.
            FilledGap();
        }

        // The limit is a squared distance, about 0.00001 units: a pointer that is practically
        // still silences the drawing sound.
        if (Vector3.DistanceSquared(previouspos, p) >= 9.99999944e-11f) previouspos = p;
        else AudioManager.instance?.StopDrawDfx();
    }

    /// <summary>
    /// Casts from the last point to the candidate and fails on the first collider not exempted
    /// below. It also switches the block line on, so the caller has to hide it when the point
    /// passes.
    /// </summary>
    public bool canPassWhenDraw(Vector2 begin, Vector2 end)
    {
        if (blockLine is not null && !blockLine.GameObject.ActiveSelf) blockLine.GameObject.SetActive(true);
        var delta = end - begin;
        float length = delta.Length();
        var hits = Physics2D.RaycastAll(begin, length > 0 ? delta / length : Vector2.Zero, length, Layers.DefaultRaycastLayers);
        foreach (var hit in hits)
        {
            var go = hit.Collider!.GameObject;
            // The name test exempts strokes, which StarPrefab calls "Drawing" plus a number.
            if (go == mousePointer || go.Name.Contains("Drawing", StringComparison.Ordinal) || go.GetComponent<Target>() is not null) continue;
            return false;
        }
        return true;
    }

    public void setBlockLine(Vector3 begin, Vector3 end)
    {
        if (blockLine is null) return;
        if (blockLine.PositionCount < 2) blockLine.PositionCount = 2;
        // Only x and y are replaced; both ends take the depth of the line's first position.
        float z = blockLine.GetPosition(0).Z;
        blockLine.SetPosition(0, new Vector3(begin.X, begin.Y, z));
        blockLine.SetPosition(1, new Vector3(end.X, end.Y, z));
    }

    public void setBlockLineVisiable(bool visiable) => blockLine?.GameObject.SetActive(visiable);

    /// <summary>
    /// A drag is finished as a body and a tap leaves a single point. The tap returns early, so the
    /// manager stays active, as it does when a refused touch has no stroke object.
    /// </summary>
    public void onTouchUp()
    {
        FreezeMoving.freeze = false;
        setBlockLineVisiable(false);
        if (canDraw && isBeginDrawOnTouch)
        {
            FinishStroke();
        }
        else if (canDraw)
        {
            var f = FingerWorldPosition();
            makeAPoint(new Vector3(f.X, f.Y, 0));
            return;
        }
        // Without a stroke object there is nothing to finish; stay ready for the next touch.
        else if (!clone.IsAlive()) return;

        FreezeMoving.freeze = false;
        if (!fixedPosition)
        {
            // FinishStroke destroys a stroke with too few points, so the clone may be gone by now.
            if (clone.IsAlive()) clone!.AddComponent<FreezeMoving>();
        }
        else if (pathRigidbody.IsAlive()) pathRigidbody!.BodyType = RigidbodyType2D.Static;
        // Switching off its own object stops further updates, which is what limits the player to
        // one finished line.
        GameObject.SetActive(false);
        // Only the renderer goes off; the stroke object keeps its body and its dots.
        if (clone.IsAlive() && clone!.GetComponent<LineRenderer>() is { } line) line.Enabled = false;
    }
}
