using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Friction and bounciness shared by every collider that uses it; changes reach them all.</summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "Material") => Name = name;

    public string Name { get; set; }

    public float Friction
    {
        get => _friction;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("friction must be finite and not negative", nameof(Friction)); _friction = value; Changed?.Invoke(this); }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("bounciness must be finite and not negative", nameof(Bounciness)); _bounciness = value; Changed?.Invoke(this); }
    }

    internal event Action<PhysicsMaterial2D>? Changed;
}

/// <summary>A ray-cast or point-query result; <see cref="Collider"/> is null for no hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider is not null;
    public Transform? Transform => Collider?.Transform;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}

/// <summary>A contact point in world units.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>What a solid contact's enter callback carries: the other side, seen from the receiver.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, IReadOnlyList<ContactPoint2D> contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }
    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Vector2 RelativeVelocity { get; }
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
}
