using System.Numerics;

namespace Crackline.Game.Drawing;

/// <summary>How much ink a stroke uses: the sum of its segment lengths, world units. The one measure for budgets and stars.</summary>
public static class StrokeInk
{
    /// <summary>The segments ending at points <paramref name="from"/> onward (1: the whole stroke).</summary>
    public static float Length(IReadOnlyList<Vector2> points, int from = 1)
    {
        float sum = 0;
        for (int i = Math.Max(from, 1); i < points.Count; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }

    /// <summary>A stroke as a level file stores it: [x, y] pairs.</summary>
    public static float Length(IReadOnlyList<float[]> points) => Length(points.Select(p => new Vector2(p[0], p[1])).ToArray());
}
