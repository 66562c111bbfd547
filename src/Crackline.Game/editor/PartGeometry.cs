using System.Numerics;
using System.Text.Json.Nodes;

namespace Crackline.Game.Editor;

public enum HandleRole { Size, Turn, Lower, Upper }

/// <summary>A point of the selected part that a drag takes hold of.</summary>
public readonly record struct Handle(HandleRole Role, Vector2 At);

/// <summary>Where a part lies on the board, read from its fields: for hit tests, handles and the selection outline.</summary>
public readonly record struct PartGeometry(PartShape Shape, Vector2 Center, Vector2 HalfSize, float Degrees)
{
    /// <summary>Eggs are picked within this radius of their centre, world units.</summary>
    public const float EggRadius = 0.32f;

    public const float HandleRadius = 0.2f;

    public const float MinimumHalfHeight = 0.08f;

    /// <summary>How far above a box its turning handle sits.</summary>
    public const float TurnReach = 0.45f;

    public static PartGeometry Of(PartKind kind, JsonObject part)
    {
        float F(string name) => kind.Field(name) is { } f ? LevelDocument.Number(part, f) : 0;
        var center = new Vector2(F("x"), F("y"));
        var shape = kind.ShapeOf?.Invoke(part) ?? kind.Shape;
        return shape switch
        {
            // a part without a height of its own (a spring pad) is still something to take hold of
            PartShape.Box => new(shape, center, new Vector2(F("width") / 2, MathF.Max(F("height") / 2, MinimumHalfHeight)), F("rotation")),
            PartShape.Circle => new(shape, center, new Vector2(F("radius")), F("rotation")),
            _ => new(shape, center, new Vector2(EggRadius), 0),
        };
    }

    public float Area => HalfSize.X * HalfSize.Y * 4;

    public Vector2 ToLocal(Vector2 world) => Rotate(world - Center, -Degrees);

    public Vector2 ToWorld(Vector2 local) => Center + Rotate(local, Degrees);

    public bool Contains(Vector2 world)
    {
        if (Shape != PartShape.Box) return Vector2.Distance(world, Center) <= HalfSize.X;
        var local = ToLocal(world);
        return MathF.Abs(local.X) <= HalfSize.X && MathF.Abs(local.Y) <= HalfSize.Y;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = float.DegreesToRadians(degrees), c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The handles of a selected part: size and turn for a box, size for a wheel, the travel limits of a lift.</summary>
    public static IReadOnlyList<Handle> Handles(PartKind kind, JsonObject part)
    {
        var g = Of(kind, part);
        var handles = new List<Handle>();
        if (g.Shape == PartShape.Box) handles.Add(new(HandleRole.Size, g.ToWorld(g.HalfSize)));
        if (g.Shape == PartShape.Circle) handles.Add(new(HandleRole.Size, g.Center + new Vector2(g.HalfSize.X, 0)));
        if (kind.Rotates) handles.Add(new(HandleRole.Turn, g.ToWorld(new Vector2(0, g.HalfSize.Y + TurnReach))));
        if (kind.TravelLimits && kind.Field("lower") is { } lower && kind.Field("upper") is { } upper)
        {
            bool horizontal = (string?)part["axis"] == "horizontal";
            Vector2 At(float v) => horizontal ? new Vector2(v, g.Center.Y) : new Vector2(g.Center.X, v);
            handles.Add(new(HandleRole.Lower, At(LevelDocument.Number(part, lower))));
            handles.Add(new(HandleRole.Upper, At(LevelDocument.Number(part, upper))));
        }
        return handles;
    }
}
