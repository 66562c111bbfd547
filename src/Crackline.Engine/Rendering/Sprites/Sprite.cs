using System.Numerics;

namespace Crackline.Engine.Rendering;

public enum SpriteShape { Circle, Ellipse, Box, RoundedBox, Polygon, Triangle, Star, Ring }

/// <summary>
/// A procedural sprite: a shape rendered once into a cached texture. Size is in world units at
/// scale 1; the colour is baked in and multiplied by the renderer's tint. Polygon points are in
/// the same units, centred on the sprite's middle; a ring's outline width is its thickness.
/// </summary>
public sealed record Sprite(string Name, SpriteShape Shape, Vector2 Size, Color Fill, Color Outline = default, float OutlineWidth = 0f, float CornerRadius = 0f, IReadOnlyList<Vector2>? Points = null)
{
    public static Sprite Circle(string name, float diameter, Color fill) => new(name, SpriteShape.Circle, new Vector2(diameter), fill);
    public static Sprite Box(string name, Vector2 size, Color fill) => new(name, SpriteShape.Box, size, fill);
    public static Sprite RoundedBox(string name, Vector2 size, float cornerRadius, Color fill) => new(name, SpriteShape.RoundedBox, size, fill, CornerRadius: cornerRadius);
    public static Sprite Ellipse(string name, Vector2 size, Color fill) => new(name, SpriteShape.Ellipse, size, fill);
    public static Sprite Polygon(string name, IReadOnlyList<Vector2> points, Color fill) => new(name, SpriteShape.Polygon, Bounds(points), fill, Points: points);

    /// <summary>Width over height.</summary>
    public float Aspect => Size.Y <= 0 ? 1f : Size.X / Size.Y;

    private static Vector2 Bounds(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("a polygon needs at least 3 points", nameof(points));
        float maxX = 0, maxY = 0;
        foreach (var p in points) { maxX = MathF.Max(maxX, MathF.Abs(p.X)); maxY = MathF.Max(maxY, MathF.Abs(p.Y)); }
        return new Vector2(maxX * 2, maxY * 2);
    }
}
