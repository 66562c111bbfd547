using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The outline of a wide polyline as a triangle strip: two vertices per point, offset along the
/// mitred normal, with width and colour interpolated from the first point to the last.
/// </summary>
internal static class LineStrip
{
    // a sharp corner's mitre is capped at this many half-widths, so it never spikes
    private const float MiterLimit = 2f;

    /// <summary>Fills <paramref name="vertices"/> and <paramref name="colors"/> (2 per point; cleared first).</summary>
    public static void Build(IReadOnlyList<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor,
        List<Vector2> vertices, List<Color> colors)
    {
        vertices.Clear();
        colors.Clear();
        int n = points.Count;
        if (n < 2) return;
        float total = 0;
        for (int i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);
        float along = 0;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            float t = total > 0 ? along / total : i / (float)(n - 1);
            float half = (startWidth + (endWidth - startWidth) * t) / 2;
            var offset = Offset(points, i) * half;
            vertices.Add(points[i] + offset);
            vertices.Add(points[i] - offset);
            var c = Color.Lerp(startColor, endColor, t);
            colors.Add(c);
            colors.Add(c);
        }
    }

    private static Vector2 Offset(IReadOnlyList<Vector2> p, int i)
    {
        // repeated points have no direction of their own: look past them
        var before = Vector2.Zero;
        for (int j = i - 1; j >= 0 && before == Vector2.Zero; j--) before = Direction(p[j], p[i]);
        var after = Vector2.Zero;
        for (int j = i + 1; j < p.Count && after == Vector2.Zero; j++) after = Direction(p[i], p[j]);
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
