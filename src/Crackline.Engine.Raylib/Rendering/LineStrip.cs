using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The outline of a wide polyline as a triangle strip: two vertices per point, offset along the
/// mitred normal by half the point's width, in the point's colour.
/// </summary>
internal static class LineStrip
{
    // a sharp corner's mitre is capped at this many half-widths, so it never spikes
    private const float MiterLimit = 2f;

    /// <summary>Fills <paramref name="vertices"/> and <paramref name="colors"/> (2 per point; cleared first).</summary>
    public static void Build(ReadOnlySpan<LineVertex> line, List<Vector2> vertices, List<Color> colors)
    {
        vertices.Clear();
        colors.Clear();
        if (line.Length < 2) return;
        for (int i = 0; i < line.Length; i++)
        {
            var offset = Offset(line, i) * (line[i].Width / 2);
            vertices.Add(line[i].Position + offset);
            vertices.Add(line[i].Position - offset);
            colors.Add(line[i].Color);
            colors.Add(line[i].Color);
        }
    }

    private static Vector2 Offset(ReadOnlySpan<LineVertex> p, int i)
    {
        // repeated points have no direction of their own: look past them
        var before = Vector2.Zero;
        for (int j = i - 1; j >= 0 && before == Vector2.Zero; j--) before = Direction(p[j].Position, p[i].Position);
        var after = Vector2.Zero;
        for (int j = i + 1; j < p.Length && after == Vector2.Zero; j++) after = Direction(p[i].Position, p[j].Position);
        if (before == Vector2.Zero) before = after;
        if (after == Vector2.Zero) after = before;
        var normal = Perpendicular(after);
        var sum = before + after;
        if (sum.LengthSquared() < 1e-8f) return normal;
        var miter = Perpendicular(Vector2.Normalize(sum));
        float cos = Vector2.Dot(miter, normal);
        float scale = cos > 1f / MiterLimit ? 1f / cos : MiterLimit;
        return miter * scale;
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);
}
