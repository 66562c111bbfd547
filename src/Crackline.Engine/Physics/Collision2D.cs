using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics;

/// <summary>What a solid contact's enter callback carries: the other side, seen from the receiver. Valid after the callback too; it is not reused.</summary>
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
    /// <summary>The other body's velocity relative to the receiver's when they met, world units per second.</summary>
    public Vector2 RelativeVelocity { get; }
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
}
