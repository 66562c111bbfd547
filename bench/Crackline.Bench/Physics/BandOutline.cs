using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Bench.Physics;

/// <summary>A long wandering stroke outline laid out as the game lays out its lines.</summary>
internal static class BandOutline
{
    public static Vector2[] Make(int points, float width, int seed = 3)
    {
        var random = new Random(seed);
        var centre = new List<Vector2> { new(-3, 4) };
        float heading = 0;
        for (int i = 1; i < points; i++)
        {
            heading += i % 41 == 0 ? 2.8f : (float)(random.NextDouble() - 0.5) * 0.6f;
            var next = centre[^1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * 0.05f;
            centre.Add(Vector2.Clamp(next, new Vector2(-4, 2), new Vector2(4, 7)));
        }
        return BandLayout.Outline(centre, width);
    }

    /// <summary>One convex quad per segment of a line of the given width, each made on demand with a density.</summary>
    public static List<Func<float, nkast.Aether.Physics2D.Collision.Shapes.PolygonShape>> Quads(IReadOnlyList<Vector2> centre, float width)
    {
        var pieces = new List<Vector2[]>();
        BandLayout.Quads(BandLayout.Outline(centre, width), 0, pieces);
        return pieces.Select(p => (Func<float, nkast.Aether.Physics2D.Collision.Shapes.PolygonShape>)(density =>
            new(new nkast.Aether.Physics2D.Common.Vertices(p.Select(v => new nkast.Aether.Physics2D.Common.Vector2(v.X, v.Y))), density))).ToList();
    }
}
