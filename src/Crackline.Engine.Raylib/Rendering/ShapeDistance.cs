/*
 * Picks a sprite's distance method once, then answers point queries with it. The constructor turns
 * polygons, triangles and stars into a corner list, and At walks that list if there is one, or
 * else uses a formula on the half size. No field changes after construction, so the parallel rows
 * in SpriteRaster can share one instance.
 */
using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// Signed distance, in world units, from a point in a sprite's local space (origin at its centre,
/// y up) to the edge of its shape: negative inside.
/// </summary>
internal sealed class ShapeDistance
{
    private readonly Sprite _sprite;
    private readonly Vector2[]? _outline;
    private readonly float _ringWidth;

    public ShapeDistance(Sprite sprite)
    {
        _sprite = sprite;
        // A polygon with fewer than three points gets no corner list, so At measures it as a plain
        // box.
        _outline = sprite.Shape switch
        {
            SpriteShape.Polygon when sprite.Points is { Count: >= 3 } pts => pts.ToArray(),
            SpriteShape.Triangle => Triangle(sprite.Size),
            SpriteShape.Star => Star(sprite.Size, points: 5, innerRatio: 0.45f),
            _ => null,
        };
        float radius = MathF.Min(sprite.Size.X, sprite.Size.Y) / 2;
        // Without an outline width a ring's band is 0.3 of its radius: size 2 by 2 gives 0.3.
        _ringWidth = sprite.OutlineWidth > 0 ? sprite.OutlineWidth : radius * 0.3f;
    }

    /// <summary>The ring's band is the sprite's fill; other shapes draw their outline inside the edge.</summary>
    public bool DrawsOutline => _sprite.Shape != SpriteShape.Ring && _sprite.OutlineWidth > 0;

    public float At(Vector2 p)
    {
        var half = _sprite.Size / 2;
        if (_outline is not null) return Polygon(p, _outline);
        // The ring folds the distance around the middle of its band: with radius 1 and band 0.3, a
        // point 0.85 from the centre gives |-0.15 + 0.15| - 0.15 = -0.15, and both rims give 0.
        return _sprite.Shape switch
        {
            SpriteShape.Circle or SpriteShape.Ellipse => Ellipse(p, half),
            SpriteShape.RoundedBox => Box(p, half, MathF.Min(_sprite.CornerRadius, MathF.Min(half.X, half.Y))),
            SpriteShape.Ring => MathF.Abs(Ellipse(p, half) + _ringWidth / 2) - _ringWidth / 2,
            _ => Box(p, half, 0),
        };
    }

    private static float Ellipse(Vector2 p, Vector2 half)
    {
        float r = MathF.Min(half.X, half.Y);
        if (half.X == half.Y) return p.Length() - r;
        // scaled distance: exact on the axes, close enough elsewhere for an antialiased edge
        var q = new Vector2(p.X / half.X, p.Y / half.Y);
        return (q.Length() - 1) * r;
    }

    private static float Box(Vector2 p, Vector2 half, float radius)
    {
        // Folding by Abs leaves one corner to solve; q is measured from the box shrunk by the
        // corner radius, which is subtracted again at the end.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Polygon(Vector2 p, Vector2[] v)
    {
        // Distances stay squared until the return, so only one root is taken.
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge itself, not on the line beyond its
            // ends.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Counts edges crossed by a ray towards +X; an odd count means inside. The first test
            // also rules out horizontal edges, so the division never meets a zero height.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }

    private static Vector2[] Triangle(Vector2 size) =>
        [new(-size.X / 2, -size.Y / 2), new(size.X / 2, -size.Y / 2), new(0, size.Y / 2)];

    private static Vector2[] Star(Vector2 size, int points, float innerRatio)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            // Starts at the top tip and steps 36 degrees for five points; odd corners are pulled
            // in by innerRatio.
            float angle = MathF.PI / 2 + i * MathF.PI / points;
            float k = i % 2 == 0 ? 1f : innerRatio;
            result[i] = new Vector2(MathF.Cos(angle) * size.X / 2 * k, MathF.Sin(angle) * size.Y / 2 * k);
        }
        return result;
    }
}
