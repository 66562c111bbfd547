using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// Pins a point of its object's <see cref="Rigidbody2D"/> to a point of another body, or of the
/// world, so the body turns about it, optionally within angle limits. When the connected body is
/// destroyed the joint lets go for good: it does not fall back to pinning to the world.
/// </summary>
public sealed class HingeJoint2D : Component, IWorldJoint
{
    private Rigidbody2D? _connected;
    private bool _connectedSet;
    private Vector2 _anchor;
    private bool _useLimits;
    private float _lower, _upper;
    private RevoluteJoint? _joint;
    private Body? _bodyA, _bodyB;
    private Rigidbody2D? _ownBody;

    /// <summary>The body pinned to; null pins to the world at the anchor's starting position.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connected;
        set { _connected = value; _connectedSet = value is not null; _bodyA = null; }
    }

    /// <summary>The pin on this object's body, local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (!AetherMath.IsFinite(value)) throw new ArgumentException("anchor must be finite", nameof(Anchor)); _anchor = value; _bodyA = null; }
    }

    /// <summary>Keeps the body's turn, relative to where it started, between the two angles.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; if (_joint is not null) _joint.LimitEnabled = value; }
    }

    /// <summary>Degrees, counter-clockwise, relative to the pose the joint took hold in.</summary>
    public float LowerAngle => _lower;
    public float UpperAngle => _upper;

    public void SetLimits(float lowerDegrees, float upperDegrees)
    {
        if (!float.IsFinite(lowerDegrees) || !float.IsFinite(upperDegrees) || lowerDegrees > upperDegrees)
            throw new ArgumentException("limits must be finite, lower not above upper", nameof(lowerDegrees));
        (_lower, _upper) = (lowerDegrees, upperDegrees);
        _useLimits = true;
        if (_joint is not null) { _joint.SetLimits(Rad(_lower), Rad(_upper)); _joint.LimitEnabled = true; }
    }

    /// <summary>The body's turn about the pin since the joint took hold, degrees.</summary>
    public float JointAngle => _joint is null ? 0f : _joint.JointAngle * AetherMath.RadiansToDegrees;

    /// <summary>True while the pin holds.</summary>
    public bool IsAttached => _joint is not null;

    protected override void OnEnable() => PhysicsWorld.Require().AddJoint(this);
    protected override void OnDisable() => PhysicsWorld.Current?.RemoveJoint(this);

    protected override void OnCopied(Component original, CopyMap map)
    {
        _joint = null;
        _bodyA = _bodyB = null;
        _ownBody = null;
    }

    void IWorldJoint.Attach(World world) => Attach(world);
    void IWorldJoint.Detach(World world) => Detach(world);
    bool IWorldJoint.Holds(Body body) => _joint is not null && (body == _bodyA || body == _bodyB);

    internal void Attach(World world)
    {
        // asked every step: the body is looked up once, and again only if it was replaced
        if (!_ownBody.IsAlive()) _ownBody = GetComponent<Rigidbody2D>();
        var own = _ownBody?.Body;
        Body? other;
        if (_connectedSet)
        {
            if (!_connected.IsAlive() || _connected!.Body is null) { Detach(world); return; }
            other = _connected.Body;
        }
        else other = PhysicsWorld.Require().Ground;
        if (own is null) { Detach(world); return; }
        if (own == _bodyB && other == _bodyA && _joint is not null) return;
        Detach(world);
        var pin = own.GetWorldPoint(_anchor.ToAether());
        _joint = new RevoluteJoint(other, own, pin, useWorldCoordinates: true) { CollideConnected = false };
        if (_useLimits) { _joint.SetLimits(Rad(_lower), Rad(_upper)); _joint.LimitEnabled = true; }
        world.Add(_joint);
        (_bodyA, _bodyB) = (other, own);
    }

    internal void Detach(World world)
    {
        if (_joint is not null && world.JointList.Contains(_joint)) world.Remove(_joint);
        _joint = null;
        _bodyA = _bodyB = null;
    }

    private static float Rad(float degrees) => degrees * AetherMath.DegreesToRadians;
}
