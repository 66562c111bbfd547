using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The visible part of a radially filled quad as a triangle fan in the unit square (top-left
/// origin, y down): the centre first, then points along the square's edge through the swept angle.
/// </summary>
internal static class RadialFan
{
    public static void Build(RadialFill fill, List<Vector2> points)
    {
        points.Clear();
        float amount = Math.Clamp(fill.Amount, 0f, 1f);
        if (amount <= 0) return;
        float sweep = amount * 360f * (fill.Clockwise ? 1 : -1);
        float start = fill.StartDegrees;
        points.Add(new Vector2(0.5f));
        points.Add(OnEdge(start));
        // the square's corners sit at 45° + k·90°; each one crossed bends the fan's rim
        float step = fill.Clockwise ? 90f : -90f;
        float corner = fill.Clockwise
            ? MathF.Floor((start - 45f) / 90f) * 90f + 45f + 90f
            : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f - 90f;
        for (; fill.Clockwise ? corner < start + sweep : corner > start + sweep; corner += step) points.Add(OnEdge(corner));
        points.Add(OnEdge(start + sweep));
    }

    /// <summary>Where a ray from the centre, <paramref name="degrees"/> clockwise from straight up, leaves the square.</summary>
    internal static Vector2 OnEdge(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + d * t;
    }
}
