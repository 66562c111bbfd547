using System.Numerics;
using Crackline.Engine.Physics.Colliders;

namespace Crackline.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; the larger of the object's x and y scales scales the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>World units before scale; 0 or more.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException("radius must be finite and not negative", nameof(Radius));
            _radius = value;
            InvalidateShape();
        }
    }

    private protected override void BuildLocalShapes(List<LocalShape> into) => into.Add(LocalShape.Circle(Offset, _radius));
}
