/*
 * Holds the surface and line values of the physics settings; a value the file leaves out keeps the
 * default given here.
 */
namespace Crackline.Game.Data;

/// <summary>The hand-tuned physics values given to Adjustment (assets/settings/physics-tuning.json).</summary>
public sealed class PhysicsTuning
{
    public float CharacterFriction { get; set; } = 0.6f;
    /// <summary>
    /// Without an initializer this is 0, meaning no bounce; Limits accepts bounciness from 0 to 1.
    /// </summary>
    public float CharacterBounciness { get; set; }
    public float TargetFriction { get; set; } = 0.4f;
    public float TargetBounciness { get; set; } = 0.6f;
    public float GreenObstacleFriction { get; set; } = 0.8f;
    public float GreenObstacleBounciness { get; set; }
    public float YellowObstacleFriction { get; set; } = 0.2f;
    public float YellowObstacleBounciness { get; set; } = 0.7f;
    public float LineFriction { get; set; } = 0.5f;
    public float LineBounciness { get; set; }
    public float LineThickness { get; set; } = 0.12f;
    public float LineMass { get; set; } = 1f;
}
