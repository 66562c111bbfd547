using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics;

/// <summary>
/// A tiny 3D body for loose pieces (shell fragments): it falls and spins in the fixed step and
/// collides with nothing. Its x and y live in the transform, its z in <see cref="Depth"/>, its
/// full turn in <see cref="Orientation"/> for drawing; the transform's rotation follows the turn about z.
/// </summary>
public sealed class Rigidbody3D : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>A kinematic body stays where it is put.</summary>
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>World units per second squared.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) throw new ArgumentException("velocity must be finite", nameof(Velocity)); _velocity = value; }
    }

    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) throw new ArgumentException("angular velocity must be finite", nameof(AngularVelocity)); _angularVelocity = value; }
    }

    /// <summary>World z, away from the camera positive.</summary>
    public float Depth { get; set; }

    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    protected override void OnEnable() => PhysicsWorld.Require().AddFragment(this);
    protected override void OnDisable() => PhysicsWorld.Current?.RemoveFragment(this);

    internal void Step(float dt)
    {
        if (IsKinematic) return;
        if (UseGravity) _velocity += Gravity * dt;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + _velocity.X * dt, p.Y + _velocity.Y * dt, p.Z);
        Depth += _velocity.Z * dt;
        var turn = _angularVelocity * (dt * MathF.PI / 180f);
        float angle = turn.Length();
        if (angle > 0) Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * Orientation);
        if (turn.Z != 0) Transform.Rotation += _angularVelocity.Z * dt;
    }
}
