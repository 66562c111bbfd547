using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

public enum SpriteShape { Circle, Ellipse, Box, RoundedBox, Polygon, Triangle, Star, Ring }

/// <summary>
/// A procedural sprite: a shape rendered once into a cached texture. Size is in world units at
/// scale 1; the colour is baked in and multiplied by the renderer's tint.
/// </summary>
public sealed record Sprite(string Name, SpriteShape Shape, Vector2 Size, Color Fill, Color Outline = default, float OutlineWidth = 0f, float CornerRadius = 0f, IReadOnlyList<Vector2>? Points = null)
{
    public static Sprite Circle(string name, float diameter, Color fill) => new(name, SpriteShape.Circle, new Vector2(diameter), fill);
    public static Sprite Box(string name, Vector2 size, Color fill) => new(name, SpriteShape.Box, size, fill);
}

/// <summary>A render material whose colour is shared by every renderer that uses it.</summary>
public sealed class Material
{
    public Material(string name, Color color) { Name = name; Color = color; }
    public string Name { get; set; }
    public Color Color { get; set; }
}

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? SharedMaterial { get; set; }
}

/// <summary>A polyline with a width and colour from its first to its last point.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _positions = new();

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            while (_positions.Count > value) _positions.RemoveAt(_positions.Count - 1);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];
    public void SetPositions(IReadOnlyList<Vector3> positions) { _positions.Clear(); _positions.AddRange(positions); }
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Points are in world space when true, else in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material? SharedMaterial { get; set; }
    public int SortingOrder { get; set; }
}
