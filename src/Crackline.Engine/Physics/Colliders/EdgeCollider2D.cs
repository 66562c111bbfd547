using System.Numerics;
using Crackline.Engine.Physics.Colliders;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Physics;

/// <summary>An open chain of segments in the object's local space (world units before scale); zero-length segments are skipped.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var p in value) if (!AetherMath.IsFinite(p)) throw new ArgumentException("points must be finite", nameof(Points));
            _points = (Vector2[])value.Clone();
            InvalidateShape();
        }
    }


    /// <summary>Kept for scene data; edges are simulated without thickness.</summary>
    public float EdgeRadius { get; set; }

    private protected override void BuildLocalShapes(List<LocalShape> into)
    {
        for (int i = 0; i + 1 < _points.Length; i++) into.Add(LocalShape.Edge(_points[i] + Offset, _points[i + 1] + Offset));
    }
}
