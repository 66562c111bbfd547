/*
 * Samples a shape at each pixel centre and turns the signed distance there into coverage and
 * colour. A caller picks the dimensions with TextureSize and hands them to Rasterize, which builds
 * any corner list once and then asks Distance about each pixel. Distance uses a closed formula for
 * round, box and ring shapes and walks the corner list for the rest. No state is kept between
 * calls, so the result depends on the arguments alone.
 */
using System.Numerics;

namespace Crackline.Engine.Rendering;

/// <summary>
/// Renders a procedural sprite into RGBA pixels once, for the backend to upload as a texture.
/// Edges are antialiased from the shape's signed distance, so one texture scales well.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>A texture size with the sprite's aspect whose longer side is <paramref name="longestSide"/> pixels.</summary>
    public static (int width, int height) TextureSize(Sprite sprite, int longestSide = 256)
    {
        if (longestSide < 1) throw new ArgumentOutOfRangeException(nameof(longestSide));
        float a = sprite.Aspect;
        // The shorter side is rounded but kept at 1 pixel or more, so a very thin sprite still
        // gets a texture. A 2 by 0.5 sprite has aspect 4, which gives 256 by 64.
        return a >= 1 ? (longestSide, Math.Max(1, (int)MathF.Round(longestSide / a))) : (Math.Max(1, (int)MathF.Round(longestSide * a)), longestSide);
    }

    /// <summary>Straight-alpha RGBA bytes, rows from the top.</summary>
    public static byte[] Rasterize(Sprite sprite, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "texture must be at least 1×1");
        var pixels = new byte[width * height * 4];
        var size = sprite.Size;
        // The coarser axis sets the width of the soft edge when rounding leaves the two scales
        // slightly different.
        float unitsPerPixel = MathF.Max(size.X / width, size.Y / height);
        var polygon = PolygonOf(sprite);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Samples sit at pixel centres, and y is flipped because rows run downwards while
                // sprite units run up. With width 4 and size 2, column 0 lands at x = -0.75.
                var p = new Vector2(((x + 0.5f) / width - 0.5f) * size.X, (0.5f - (y + 0.5f) / height) * size.Y);
                float d = Distance(sprite, p, polygon);
                // Coverage is 0.5 on the edge, 1 from half a pixel inside and 0 from half a pixel
                // outside.
                float alpha = Math.Clamp(0.5f - d / unitsPerPixel, 0f, 1f);
                // The outline is a band inside the edge: the blend is half way at a depth of
                // OutlineWidth and reaches pure Fill half a pixel deeper. A ring is all band, so
                // it takes one colour, Outline if set, else Fill.
                var color = sprite.Fill;
                if (sprite.OutlineWidth > 0 && sprite.Shape != SpriteShape.Ring)
                    color = Color.Lerp(sprite.Fill, sprite.Outline, Math.Clamp(0.5f + (d + sprite.OutlineWidth) / unitsPerPixel, 0f, 1f));
                else if (sprite.Shape == SpriteShape.Ring && sprite.Outline != default) color = sprite.Outline;
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(color.R);
                pixels[i + 1] = ToByte(color.G);
                pixels[i + 2] = ToByte(color.B);
                // Coverage scales alpha alone; the colour bytes stay unmultiplied, as straight
                // alpha requires.
                pixels[i + 3] = ToByte(color.A * alpha);
            }
        return pixels;
    }

    /// <summary>Signed distance to the shape's edge in sprite units (negative inside).</summary>
    public static float Distance(Sprite sprite, Vector2 p, Vector2[]? polygon = null)
    {
        var half = sprite.Size / 2;
        switch (sprite.Shape)
        {
            case SpriteShape.Circle:
            case SpriteShape.Ellipse:
                {
                    float r = MathF.Min(half.X, half.Y);
                    // A flat shape counts as infinitely far away, so its pixels come out
                    // transparent and the division below is not reached.
                    if (r <= 0) return float.MaxValue;
                    return (new Vector2(p.X / half.X, p.Y / half.Y).Length() - 1) * r;
                }
            case SpriteShape.Box: return RoundedBox(p, half, 0);
            case SpriteShape.RoundedBox: return RoundedBox(p, half, Math.Clamp(sprite.CornerRadius, 0, MathF.Min(half.X, half.Y)));
            case SpriteShape.Ring:
                {
                    // The band lies between r - thickness and r. With r = 1 and no OutlineWidth it
                    // spans 0.75 to 1, and a point at 0.875 gives -0.125.
                    float r = MathF.Min(half.X, half.Y);
                    float thickness = sprite.OutlineWidth > 0 ? sprite.OutlineWidth : r * 0.25f;
                    return MathF.Abs(p.Length() - (r - thickness / 2)) - thickness / 2;
                }
            // Rasterize passes the corners in; a direct caller may leave them null, at the cost of
            // rebuilding them on each call.
            default: return PolygonDistance(p, polygon ?? PolygonOf(sprite)!);
        }
    }

    /// <summary>
    /// Null means that Distance has a formula for the shape and needs no corners.
    /// </summary>
    private static Vector2[]? PolygonOf(Sprite sprite)
    {
        var half = sprite.Size / 2;
        return sprite.Shape switch
        {
            SpriteShape.Polygon => sprite.Points?.ToArray() ?? throw new ArgumentException($"polygon sprite '{sprite.Name}' has no points", nameof(sprite)),
            SpriteShape.Triangle => new[] { new Vector2(0, half.Y), new Vector2(half.X, -half.Y), new Vector2(-half.X, -half.Y) },
            SpriteShape.Star => Star(half),
            _ => null,
        };
    }

    /// <summary>
    /// Ten corners, 36 degrees apart from the top, alternate between tips at full radius and
    /// notches at 0.45.
    /// </summary>
    private static Vector2[] Star(Vector2 half)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle) * half.X * r, MathF.Sin(angle) * half.Y * r);
        }
        return points;
    }

    /// <summary>
    /// The box is shrunk by the radius, measured, then grown back. With half = (1, 1) and radius
    /// 0.2, the corner point (1, 1) gives q = (0.2, 0.2) and 0.283 - 0.2 = 0.083, just outside.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i by one and starts at the last corner, which closes the polygon.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // Clamping keeps the nearest point on the edge itself, and the tiny floor avoids
            // dividing by zero when two corners coincide.
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0, 1);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            // Each edge crossed to the right of p flips the result. The first test is false for
            // horizontal edges, so the division cannot be by zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
