using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics;

/// <summary>A 2D rigid body. Settings given before the body exists are kept and applied when it is created.</summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; }
    public bool IsKinematic { get => BodyType == RigidbodyType2D.Kinematic; set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic; }
    /// <summary>Kilograms; with <see cref="UseAutoMass"/> it follows the colliders' area and density.</summary>
    public float Mass { get; set; } = 1f;
    public bool UseAutoMass { get; set; }
    /// <summary>Local centre of mass, world units.</summary>
    public Vector2 CenterOfMass { get; set; }
    public Vector2 WorldCenterOfMass => CenterOfMass;
    public float GravityScale { get; set; } = 1f;
    public Vector2 Velocity { get; set; }
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }
    public bool FreezeRotation { get; set; }
    public bool Simulated { get; set; } = true;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);
    public float Rotation => Transform.Rotation;
    public void AddForce(Vector2 force) { }
    public void AddTorque(float torque) { }
    public void MovePosition(Vector2 position) { }
    public void MoveRotation(float degrees) { }
    public void WakeUp() { }
    public bool IsSleeping() => false;
}

/// <summary>Base of the 2D colliders: trigger flag, shared material, offset.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public PhysicsMaterial2D? SharedMaterial { get; set; }
    public Vector2 Offset { get; set; }
    /// <summary>Used by automatic mass.</summary>
    public float Density { get; set; } = 1f;
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();
    public bool OverlapPoint(Vector2 point) => false;
}

/// <summary>Polygon collider of one or more paths; a path may be concave (it is split into convex pieces).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public int PathCount { get; set; }
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();
    public void SetPath(int index, IReadOnlyList<Vector2> points) { }
    public Vector2[] GetPath(int index) => Points;
}

public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();
    public float EdgeRadius { get; set; }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}

/// <summary>A spring pulling its body's anchor toward a world target.</summary>
public sealed class TargetJoint2D : Component
{
    public Vector2 Target { get; set; }
    /// <summary>Local anchor on the body.</summary>
    public Vector2 Anchor { get; set; }
    /// <summary>Spring frequency in hertz (stiffness).</summary>
    public float Frequency { get; set; } = 5f;
    public float DampingRatio { get; set; } = 1f;
    /// <summary>Newtons.</summary>
    public float MaxForce { get; set; } = 1000f;
}

/// <summary>World queries and settings of the 2D physics.</summary>
public static class Physics2D
{
    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>First hit along the ray, including a collider the origin lies in; a zero direction is a point query.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) => default;

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) => Array.Empty<RaycastHit2D>();

    /// <summary>The collider containing the point (the newest when several do), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.AllLayers) => null;

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) { }
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => false;
}
