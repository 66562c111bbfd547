using System.Numerics;

namespace Crackline.Game.Level.Parts;

/// <summary>A turned rectangle in world units, with the tests the drawing rules need.</summary>
public readonly record struct ZoneShape(Vector2 Centre, Vector2 Size, float RotationDegrees)
{
    public bool Contains(Vector2 point)
    {
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }

    /// <summary>True when any part of the segment lies inside (slab clipping in the zone's frame).</summary>
    public bool Touches(Vector2 from, Vector2 to)
    {
        var a = ToLocal(from);
        var d = ToLocal(to) - a;
        float t0 = 0, t1 = 1;
        return Clip(a.X, d.X, Size.X / 2, ref t0, ref t1) && Clip(a.Y, d.Y, Size.Y / 2, ref t0, ref t1);
    }

    private static bool Clip(float start, float delta, float half, ref float t0, ref float t1)
    {
        if (delta == 0) return MathF.Abs(start) <= half;
        float ta = (-half - start) / delta, tb = (half - start) / delta;
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }

    private Vector2 ToLocal(Vector2 p)
    {
        float r = float.DegreesToRadians(-RotationDegrees);
        var d = p - Centre;
        return new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }
}
