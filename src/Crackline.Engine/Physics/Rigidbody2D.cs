using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Physics;

/// <summary>
/// A 2D rigid body. Settings given before the body exists (or while it is kinematic or static)
/// are kept and apply when it is created or made dynamic. Positions are world units, angles
/// degrees, time seconds. The body lives while the component is enabled on an active object.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinimumMass = 1e-4f;

    private RigidbodyType2D _bodyType;
    private float _mass = 1f;
    private bool _useAutoMass;
    private Vector2 _centerOfMass;
    private bool _centerOfMassSet;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _freezeRotation;
    private bool _simulated = true;
    private float _drag;
    private float _angularDrag = 0.05f;

    internal Body? Body { get; private set; }
    internal List<Collider2D> Colliders { get; private set; } = new();
    internal int SyncedVersion { get; set; }
    internal nkast.Aether.Physics2D.Common.Vector2 WrittenPosition { get; set; }
    internal float WrittenAngle { get; set; }
    internal bool MassDirty { get; set; }
    internal Vector2? PendingMove { get; private set; }
    internal float? PendingRotation { get; private set; }

    /// <summary>
    /// False: contacts this body already touches against static geometry after a step's solve skip
    /// that step's continuous (time-of-impact) pass, which the solve has handled; contacts still
    /// apart keep it, so the body cannot pass through a thin wall. A body of many pieces wedged
    /// in static geometry otherwise makes that pass repeat for every piece, many times a step.
    /// </summary>
    public bool ContinuousWhileTouching { get; set; } = true;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            MassDirty = true;
            PhysicsWorld.Current?.ApplyMassNow(this);
        }
    }

    public bool IsKinematic { get => BodyType == RigidbodyType2D.Kinematic; set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic; }

    /// <summary>Kilograms. With <see cref="UseAutoMass"/> it is the colliders' area times density; otherwise the value set (at least 0.0001), kept across body-type changes.</summary>
    public float Mass
    {
        get => _useAutoMass ? AutoMass() : _mass;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException("mass must be finite and not negative", nameof(Mass));
            _mass = Math.Max(MinimumMass, value);
            MarkMassDirty();
        }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { if (_useAutoMass == value) return; _useAutoMass = value; MarkMassDirty(); }
    }

    /// <summary>Centre of mass in the body's local frame, world units. Once set it stays where it was put, whatever the colliders or body type do.</summary>
    public Vector2 CenterOfMass
    {
        get => _centerOfMassSet ? _centerOfMass : AutoCentroid();
        set
        {
            if (!AetherMath.IsFinite(value)) throw new ArgumentException("centre of mass must be finite", nameof(CenterOfMass));
            _centerOfMass = value;
            _centerOfMassSet = true;
            MarkMassDirty();
        }
    }

    /// <summary>The centre of mass in world units.</summary>
    public Vector2 WorldCenterOfMass
    {
        get
        {
            var c = CenterOfMass;
            float r = Transform.Rotation * AetherMath.DegreesToRadians;
            var p = Transform.Position;
            return new Vector2(p.X + c.X * MathF.Cos(r) - c.Y * MathF.Sin(r), p.Y + c.X * MathF.Sin(r) + c.Y * MathF.Cos(r));
        }
    }

    /// <summary>Multiplies the world's gravity for this body (negative pulls up).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (!float.IsFinite(value)) throw new ArgumentException("gravity scale must be finite", nameof(GravityScale)); _gravityScale = value; }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            if (!AetherMath.IsFinite(value)) throw new ArgumentException("velocity must be finite", nameof(Velocity));
            _velocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentException("angular velocity must be finite", nameof(AngularVelocity));
            _angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * AetherMath.DegreesToRadians;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (Body is not null) { Body.FixedRotation = value; MarkMassDirty(); } }
    }

    /// <summary>
    /// False takes the body and its colliders out of the simulation without destroying them: they take part
    /// in no contacts, triggers or queries, and their shapes are kept and put into the world when it is true again.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set { _simulated = value; if (Body is not null) Body.Enabled = value; }
    }

    /// <summary>Linear damping, per second.</summary>
    public float Drag
    {
        get => _drag;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("drag must be finite and not negative", nameof(Drag)); _drag = value; if (Body is not null) Body.LinearDamping = value; }
    }

    /// <summary>Angular damping, per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("angular drag must be finite and not negative", nameof(AngularDrag)); _angularDrag = value; if (Body is not null) Body.AngularDamping = value; }
    }

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);
    public float Rotation => Transform.Rotation;

    /// <summary>A force in newtons at the centre of mass for the next physics step (dynamic bodies only).</summary>
    public void AddForce(Vector2 force)
    {
        if (!AetherMath.IsFinite(force)) throw new ArgumentException("force must be finite", nameof(force));
        if (Body is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic }) Body.ApplyForce(force.ToAether());
    }

    /// <summary>A torque in newton-metres for the next physics step.</summary>
    public void AddTorque(float torque)
    {
        if (!float.IsFinite(torque)) throw new ArgumentException("torque must be finite", nameof(torque));
        if (Body is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic }) Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a world position during the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!AetherMath.IsFinite(position)) throw new ArgumentException("position must be finite", nameof(position));
        PendingMove = position;
    }

    /// <summary>Turns the body to a world angle in degrees during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        if (!float.IsFinite(degrees)) throw new ArgumentException("rotation must be finite", nameof(degrees));
        PendingRotation = degrees;
    }

    public void WakeUp() { if (Body is not null) Body.Awake = true; }
    public bool IsSleeping() => Body is not null && !Body.Awake;

    protected override void OnEnable() => PhysicsWorld.Require().AddBody(this);
    protected override void OnDisable() => PhysicsWorld.Current?.RemoveBody(this);

    protected override void OnCopied(Component original, CopyMap map)
    {
        var source = (Rigidbody2D)original;
        Body = null;
        Colliders = new List<Collider2D>();
        PendingMove = null;
        PendingRotation = null;
        _velocity = source.Velocity;
        _angularVelocity = source.AngularVelocity;
    }

    internal void CreateBody(World world)
    {
        var p = Transform.Position;
        var body = world.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), Transform.Rotation * AetherMath.DegreesToRadians, ToAether(_bodyType));
        body.Tag = this;
        body.FixedRotation = _freezeRotation;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * AetherMath.DegreesToRadians;
        body.Enabled = _simulated;
        Body = body;
        WrittenPosition = body.Position;
        WrittenAngle = body.Rotation;
        SyncedVersion = Transform.ChainVersion;
        MassDirty = true;
    }

    internal void ForgetBody()
    {
        if (Body is null) return;
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * AetherMath.RadiansToDegrees;
        Body = null;
        Colliders.Clear();
    }

    internal void ClearPendingMoves()
    {
        PendingMove = null;
        PendingRotation = null;
    }

    /// <summary>Gives the body the mass, centre and inertia the settings ask for; the physics library has no notion of a kept mass.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Body is null) return;
        foreach (var c in Colliders) c.SetShapeDensity(_useAutoMass ? c.Density : 1f);
        if (Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        Body.ResetMassData();
        float autoMass = Body.Mass;
        var autoCenter = Body.LocalCenter.ToNumerics();
        float centroidInertia = Body.Inertia - autoMass * autoCenter.LengthSquared();
        float mass = _useAutoMass ? autoMass : _mass;
        var center = _centerOfMassSet ? _centerOfMass : autoCenter;
        Body.Mass = mass;
        Body.LocalCenter = center.ToAether();
        if (!_freezeRotation && centroidInertia > 0)
            Body.Inertia = centroidInertia * mass / autoMass + mass * center.LengthSquared();
    }

    private void MarkMassDirty()
    {
        MassDirty = true;
        if (Body is not null) PhysicsWorld.Current?.ApplyMassNow(this);
    }

    private float AutoMass()
    {
        PhysicsWorld.Current?.Sync();
        float mass = 0;
        foreach (var c in Colliders) mass += c.Density * c.Area();
        return mass > 0 ? mass : 1f;
    }

    private Vector2 AutoCentroid()
    {
        PhysicsWorld.Current?.Sync();
        if (Body is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic }) return Body.LocalCenter.ToNumerics();
        float weight = 0;
        var sum = Vector2.Zero;
        foreach (var c in Colliders) c.AccumulateCentroid(_useAutoMass ? c.Density : 1f, ref sum, ref weight);
        return weight > 0 ? sum / weight : Vector2.Zero;
    }

    private static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
