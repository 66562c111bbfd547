using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>
/// A ray-cast or point-query result; <see cref="Collider"/> is null for no hit. Point and
/// distance are world units; a ray that starts inside a collider hits it at distance 0.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider is not null;
    public Transform? Transform => Collider?.Transform;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}

/// <summary>A contact point in world units, with the normal pointing away from the receiver.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
