using System.Numerics;

namespace Crackline.Game.Drawing;

/// <summary>How much ink a stroke uses: the sum of its segment lengths, world units.</summary>
public static class StrokeInk
{
    public static float Length(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        for (int i = 1; i < points.Count; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }

    /// <summary>A stroke as a level file stores it: [x, y] pairs.</summary>
    public static float Length(IReadOnlyList<float[]> points) => Length(points.Select(p => new Vector2(p[0], p[1])).ToArray());
}
