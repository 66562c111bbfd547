using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics.Geometry;

/// <summary>Thick-line outlines laid out the way the game builds its strokes.</summary>
internal static class Bands
{
    /// <summary>Minus points from the last index down, then plus points from the first up; each pair square to its segment.</summary>
    public static Vector2[] Outline(IReadOnlyList<Vector2> centre, float width) => BandLayout.Outline(centre, width);

    /// <summary>A stroke that wanders, turns back sharply and crosses itself.</summary>
    public static List<Vector2> Scribble(int points, float step = 0.1f, int seed = 7)
    {
        var random = new Random(seed);
        var line = new List<Vector2> { Vector2.Zero };
        float heading = 0;
        for (int i = 1; i < points; i++)
        {
            heading += i % 37 == 0 ? 2.9f : (float)(random.NextDouble() - 0.5) * 0.8f;
            line.Add(line[^1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * step);
        }
        return line;
    }

    public static float Area(IEnumerable<Vector2[]> pieces) => pieces.Sum(p => SignedArea(p));

    public static float SignedArea(Vector2[] p)
    {
        float sum = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) sum += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return sum / 2;
    }
}
