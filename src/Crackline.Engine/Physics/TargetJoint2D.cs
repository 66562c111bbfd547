using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// A spring pulling a point of its object's <see cref="Rigidbody2D"/> toward a world target.
/// Until a target is given, the target is where the anchor was when the joint took hold.
/// </summary>
public sealed class TargetJoint2D : Component, IWorldJoint
{
    private Vector2 _target;
    private bool _targetSet;
    private Vector2 _anchor;
    private float _frequency = 5f;
    private float _dampingRatio = 1f;
    private float _maxForce = 1000f;

    internal FixedMouseJoint? Joint { get; private set; }
    internal Body? JointBody { get; private set; }

    /// <summary>World position the anchor is pulled to.</summary>
    public Vector2 Target
    {
        get => _target;
        set
        {
            if (!AetherMath.IsFinite(value)) throw new ArgumentException("target must be finite", nameof(Target));
            _target = value;
            _targetSet = true;
            if (Joint is not null) Joint.WorldAnchorB = value.ToAether();
        }
    }

    /// <summary>Local anchor on the body, world units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (!AetherMath.IsFinite(value)) throw new ArgumentException("anchor must be finite", nameof(Anchor)); _anchor = value; JointBody = null; }
    }

    /// <summary>Spring frequency in hertz (stiffness), above 0.</summary>
    public float Frequency
    {
        get => _frequency;
        set { if (!float.IsFinite(value) || value <= 0) throw new ArgumentException("frequency must be positive", nameof(Frequency)); _frequency = value; if (Joint is not null) Joint.Frequency = value; }
    }

    /// <summary>0 (no damping) to 1 (critical damping) or more.</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("damping ratio must not be negative", nameof(DampingRatio)); _dampingRatio = value; if (Joint is not null) Joint.DampingRatio = value; }
    }

    /// <summary>Largest pull in newtons.</summary>
    public float MaxForce
    {
        get => _maxForce;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("max force must not be negative", nameof(MaxForce)); _maxForce = value; if (Joint is not null) Joint.MaxForce = value; }
    }

    protected override void OnEnable() => PhysicsWorld.Require().AddJoint(this);
    protected override void OnDisable() => PhysicsWorld.Current?.RemoveJoint(this);

    protected override void OnCopied(Component original, CopyMap map)
    {
        Joint = null;
        JointBody = null;
    }

    void IWorldJoint.Attach(World world) => Attach(world);
    void IWorldJoint.Detach(World world) => Detach(world);
    bool IWorldJoint.Holds(Body body) => JointBody == body;

    /// <summary>Takes hold of the body once it exists (again after it was re-created).</summary>
    internal void Attach(World world)
    {
        var body = GetComponent<Rigidbody2D>()?.Body;
        if (body == JointBody && Joint is not null) return;
        Detach(world);
        if (body is null) return;
        var anchor = body.GetWorldPoint(_anchor.ToAether());
        if (!_targetSet) _target = anchor.ToNumerics();
        Joint = new FixedMouseJoint(body, anchor) { MaxForce = _maxForce, Frequency = _frequency, DampingRatio = _dampingRatio };
        Joint.WorldAnchorB = _target.ToAether();
        world.Add(Joint);
        JointBody = body;
    }

    internal void Detach(World world)
    {
        if (Joint is not null && world.JointList.Contains(Joint)) world.Remove(Joint);
        Joint = null;
        JointBody = null;
    }
}
