/*
 * Copies tuning numbers into five physics materials and the drawing manager, once at Start and
 * again on each Update while liveReload is on. Awake publishes the component through the static
 * instance, which DrawingManager.makeAPoint reads for the mass of a single point. The materials
 * are changed in place, so whatever shares them sees the new values.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Physics;

namespace Crackline.Game.Drawing;

/// <summary>The hand-tuned physics values, written into the shared materials and the drawing manager.</summary>
public class Adjustment : Behaviour
{
    public static Adjustment? instance
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }
    private static readonly PerRun<Adjustment?> Instance = new((Adjustment?)null);

    public float characterFriction, characterBounciness;
    public float targetFriction, targetBounciness;
    public float greenObstacleFriction, greenObstacleBounciness;
    public float yellowObstacleFriction, yellowObstacleBounciness;
    public float lineFriction, lineBounciness;
    public float lineThickness = 0.1f;
    /// <summary>
    /// Multiplies the mass of a finished stroke through massScale, and that of a lone point
    /// directly in makeAPoint.
    /// </summary>
    public float lineMass = 1f;
    public PhysicsMaterial2D? characterPhysicsMaterial2D;
    public PhysicsMaterial2D? targetPhysicsMaterial2D;
    public PhysicsMaterial2D? greenObstaclePhysicsMaterial2D;
    public PhysicsMaterial2D? yellowObstaclePhysicsMaterial2D;
    public PhysicsMaterial2D? linePhysicsMaterial2D;
    public DrawingManager? drawingManager;

    /// <summary>True when running as the development editor: values are re-applied every frame.</summary>
    public bool liveReload;

    protected override void Awake() => instance = this;

    protected override void Start() => setConfigure();

    protected override void Update()
    {
        if (liveReload) setConfigure();
    }

    /// <summary>
    /// Works down a fixed order and stops at the first missing material: without the target
    /// material only the character's is written, and the drawing manager keeps its old width and
    /// mass scale.
    /// </summary>
    public void setConfigure()
    {
        if (!Apply(characterPhysicsMaterial2D, characterFriction, characterBounciness)) return;
        if (!Apply(targetPhysicsMaterial2D, targetFriction, targetBounciness)) return;
        if (!Apply(greenObstaclePhysicsMaterial2D, greenObstacleFriction, greenObstacleBounciness)) return;
        if (!Apply(yellowObstaclePhysicsMaterial2D, yellowObstacleFriction, yellowObstacleBounciness)) return;
        if (!Apply(linePhysicsMaterial2D, lineFriction, lineBounciness)) return;
        if (drawingManager is null) return;
        // Both ends get one width, which lets the drawing manager extend its outline point by
        // point instead of rebuilding it.
        drawingManager.widthStart = drawingManager.widthEnd = lineThickness;
        drawingManager.massScale = lineMass;
    }

    // A missing material stops the rest, as a missing reference would.
    private static bool Apply(PhysicsMaterial2D? material, float friction, float bounciness)
    {
        if (material is null) return false;
        material.Friction = friction;
        material.Bounciness = bounciness;
        return true;
    }
}
