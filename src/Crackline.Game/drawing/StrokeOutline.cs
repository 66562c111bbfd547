using System.Numerics;

namespace Crackline.Game.Drawing;

/// <summary>
/// The closed outline around a stroke's points: minus points from the last index down to 0,
/// then plus points from 0 up. Pure geometry so the drawing and finished forms can be checked alone.
/// </summary>
public static class StrokeOutline
{
    public const float QuarterTurn = 1.5707964f;

    /// <summary>Angle of the outline's normal for segment (a, b), radians.</summary>
    public static float Angle(Vector2 a, Vector2 b) => MathF.Atan2(a.Y - b.Y, a.X - b.X) + QuarterTurn;

    /// <summary>Half width at index i of m points, the width running from start to end.</summary>
    public static float HalfWidth(int i, int m, float widthStart, float widthEnd)
    {
        // With two points or fewer the ramp has no length: 0/0 would poison the outline with NaN.
        float t = m - 2 > 0 ? Math.Clamp(i / (float)(m - 2), 0f, 1f) : 0f;
        return 0.5f * (widthStart + (widthEnd - widthStart) * t);
    }

    /// <summary>
    /// Drawing form: the newest point is doubled, so its own pair lies along ±y. Writes into
    /// <paramref name="outline"/> and returns the last angle computed.
    /// </summary>
    public static float BuildDrawing(IReadOnlyList<Vector2> points, float widthStart, float widthEnd, List<Vector2> outline, float lastAngle)
    {
        outline.Clear();
        int n = points.Count;
        if (n == 0) return lastAngle;
        int m = n + 1;
        var plus = new Vector2[m - 1];
        for (int i = 0; i <= m - 2; i++)
        {
            var a = points[i];
            var b = i + 1 < n ? points[i + 1] : points[n - 1];
            lastAngle = Angle(a, b);
            AddPair(outline, plus, i, a, lastAngle, HalfWidth(i, m, widthStart, widthEnd));
        }
        Close(outline, plus);
        return lastAngle;
    }

    /// <summary>
    /// The drawing form grown from the first <paramref name="builtFor"/> points (which
    /// <paramref name="outline"/> holds) to all of them. With one width along the line only the
    /// pairs from the previous newest point on move, so this costs the same at any length and
    /// equals <see cref="BuildDrawing"/>; when the widths differ every pair moves with the ramp
    /// and it rebuilds the whole outline.
    /// </summary>
    public static float ExtendDrawing(IReadOnlyList<Vector2> points, int builtFor, float widthStart, float widthEnd, List<Vector2> outline, float lastAngle)
    {
        int n = points.Count;
        if (widthStart != widthEnd || builtFor < 1 || builtFor > n || outline.Count != 2 * builtFor)
            return BuildDrawing(points, widthStart, widthEnd, outline, lastAngle);
        int added = n - builtFor;
        outline.RemoveAt(outline.Count - 1);
        for (int k = 0; k < added; k++) outline.Insert(0, default);
        for (int i = builtFor - 1; i < n; i++)
        {
            lastAngle = Angle(points[i], i + 1 < n ? points[i + 1] : points[n - 1]);
            var offset = new Vector2(MathF.Cos(lastAngle), MathF.Sin(lastAngle)) * HalfWidth(i, n + 1, widthStart, widthEnd);
            outline[n - 1 - i] = points[i] - offset;
            outline.Add(points[i] + offset);
        }
        return lastAngle;
    }

    /// <summary>
    /// Finished form over N points: the last pair takes the previous segment's angle and the final
    /// point gets no pair of its own.
    /// </summary>
    public static float BuildFinished(IReadOnlyList<Vector2> points, float widthStart, float widthEnd, List<Vector2> outline, float lastAngle)
    {
        outline.Clear();
        int n = points.Count;
        if (n < 2) return lastAngle;
        var plus = new Vector2[n - 1];
        for (int i = 0; i <= n - 2; i++)
        {
            if (i < n - 2) lastAngle = Angle(points[i], points[i + 1]);
            AddPair(outline, plus, i, points[i], lastAngle, HalfWidth(i, n, widthStart, widthEnd));
        }
        Close(outline, plus);
        return lastAngle;
    }

    /// <summary>
    /// The finished form from the drawing form of every point but the last (which
    /// <paramref name="outline"/> holds), in place: both take each pair's width at the same place
    /// on the ramp, so only the last pair, which had no heading while it was the newest point,
    /// moves. Equals <see cref="BuildFinished"/>; rebuilds with it when the outline is not that form.
    /// <paramref name="keptPairs"/> is the number of leading pairs left as they were (0 after a rebuild).
    /// </summary>
    public static float FinishDrawing(IReadOnlyList<Vector2> points, int builtFor, float widthStart, float widthEnd, List<Vector2> outline, float lastAngle, out int keptPairs)
    {
        int n = points.Count;
        keptPairs = 0;
        if (n < 3 || builtFor != n - 1 || outline.Count != 2 * builtFor)
            return BuildFinished(points, widthStart, widthEnd, outline, lastAngle);
        int last = n - 2;
        keptPairs = last;
        lastAngle = Angle(points[last - 1], points[last]);
        var offset = new Vector2(MathF.Cos(lastAngle), MathF.Sin(lastAngle)) * HalfWidth(last, n, widthStart, widthEnd);
        outline[0] = points[last] - offset;
        outline[^1] = points[last] + offset;
        return lastAngle;
    }

    // Minus points go to the front (collected in reverse), plus points follow in order.
    private static void AddPair(List<Vector2> minusReversed, Vector2[] plus, int i, Vector2 v, float angle, float h)
    {
        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * h;
        plus[i] = v + offset;
        minusReversed.Add(v - offset);
    }

    private static void Close(List<Vector2> outline, Vector2[] plus)
    {
        outline.Reverse();
        outline.AddRange(plus);
    }

    /// <summary>
    /// Length-weighted centre samples: for each segment up to index width − 2, the midpoint counted
    /// floor(length × precision) + 1 times.
    /// </summary>
    public static (Vector2 sum, int count) CentreSamples(IReadOnlyList<Vector2> points, int width, int precision)
    {
        var sum = Vector2.Zero;
        int count = 0;
        for (int i = 0; i <= width - 2 && i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float k = Vector2.Distance(a, b) * precision;
            if (!(k >= 0)) continue;
            int times = (int)MathF.Floor(k) + 1;
            sum += (a + (b - a) * 0.5f) * times;
            count += times;
        }
        return (sum, count);
    }
}
