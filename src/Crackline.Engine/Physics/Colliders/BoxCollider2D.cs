using System.Numerics;
using Crackline.Engine.Physics.Colliders;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Physics;

/// <summary>An axis-aligned box in the object's local space, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height, world units before scale; not negative.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!AetherMath.IsFinite(value) || value.X < 0 || value.Y < 0) throw new ArgumentException("size must be finite and not negative", nameof(Size));
            _size = value;
            InvalidateShape();
        }
    }

    private protected override void BuildLocalShapes(List<LocalShape> into)
    {
        var h = _size / 2;
        var o = Offset;
        into.Add(LocalShape.Polygon(new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) }));
    }
}
