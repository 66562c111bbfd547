using System.Numerics;

namespace Crackline.Engine.Physics.Colliders;

internal enum ShapeKind : byte { Polygon, Circle, Edge }

/// <summary>
/// One convex piece of a collider in its own object's space, before scale and pose: a polygon
/// (counter-clockwise, at most eight vertices), a circle (centre and radius) or an edge (two points).
/// </summary>
internal readonly record struct LocalShape(ShapeKind Kind, Vector2[] Points, float Radius)
{
    public static LocalShape Polygon(Vector2[] points) => new(ShapeKind.Polygon, points, 0);
    public static LocalShape Circle(Vector2 center, float radius) => new(ShapeKind.Circle, new[] { center }, radius);
    public static LocalShape Edge(Vector2 a, Vector2 b) => new(ShapeKind.Edge, new[] { a, b }, 0);
}
