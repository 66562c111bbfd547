using System.Numerics;
using Crackline.Game.Data;

namespace Crackline.Game.Play.Check;

/// <summary>A stroke a player might try without thinking, named for the table.</summary>
public sealed record NaiveStroke(string Kind, IReadOnlyList<Vector2> Points);

/// <summary>
/// The strokes a player tries without thinking, fitted to the board and the level's eggs. The seed
/// jitters every stroke a little and picks the end it starts from, so two seeds give two families of the same kinds.
/// </summary>
public static class NaiveStrokes
{
    // Where a stroke may be drawn: clear of the board's edges, the buttons along its top and the banner at its foot.
    private const float Left = -2.55f, Right = 2.55f, Bottom = -4.1f, Top = 3.0f;

    public static IReadOnlyList<NaiveStroke> Family(LevelFile level, int seed)
    {
        var random = new Random(seed);
        float Jitter(float amount) => (float)(random.NextDouble() * 2 - 1) * amount;
        var bad = (level.BadEggs ?? new()).Select(e => new Vector2(e.X, e.Y)).ToArray();
        var all = bad.Concat((level.GoodEggs ?? new()).Select(e => new Vector2(e.X, e.Y))).ToArray();
        var centre = bad.Length > 0 ? bad.Aggregate(Vector2.Zero, (a, b) => a + b) / bad.Length : Vector2.Zero;
        float highest = all.Max(e => e.Y), lowest = all.Min(e => e.Y);
        var strokes = new List<NaiveStroke>();
        // A careless player draws from either end, so the seed picks each stroke's direction too.
        void Add(string kind, params Vector2[] points)
        {
            var fitted = points.Select(Clamp).ToArray();
            if (random.Next(2) == 1) Array.Reverse(fitted);
            strokes.Add(new NaiveStroke(kind, fitted));
        }

        float floor = Floor(level) + 0.25f + Jitter(0.05f);
        // Ten heights over the board, from its top down to just above the floor, around the middle.
        for (int i = 0; i < 10; i++)
        {
            float y = Top + (floor + 0.3f - Top) * i / 9f + Jitter(0.1f), x = Jitter(0.5f), half = 1.2f + Jitter(0.3f);
            Add("horizontal", new(x - half, y), new(x + half, y));
        }
        foreach (var egg in bad)
        {
            float y = egg.Y + 0.8f + Jitter(0.15f), half = 0.6f + Jitter(0.15f), x = egg.X + Jitter(0.15f);
            Add("above egg", new(x - half, y), new(x + half, y));
            Add("stick on egg", new(x + Jitter(0.1f), egg.Y + 2f), new(x, egg.Y + 0.9f));
        }
        var dashAt = centre + new Vector2(Jitter(0.3f), 1.2f + Jitter(0.2f));
        Add("dash", dashAt, dashAt + new Vector2(0.45f, Jitter(0.1f)));
        Add("big circle", Circle(centre + new Vector2(Jitter(0.3f), Jitter(0.3f)), 1.6f + Jitter(0.2f), 28));
        Add("scribble", Scribble(all, Jitter));
        Add("along floor", new(Left + 0.1f, floor), new(Right - 0.1f, floor));
        float roof = highest + 0.9f + Jitter(0.15f);
        Add("roof", new(all.Min(e => e.X) - 0.6f, roof), new(all.Max(e => e.X) + 0.6f, roof));
        float slashY = centre.Y + 1.5f + Jitter(0.3f);
        Add("slash", new(Left + 0.2f, slashY + 1f), new(Right - 0.2f, slashY - 1f));
        // Drawn straight at an egg from beside or above it: the stroke stops where it meets the egg.
        foreach (var egg in bad)
            foreach (var from in new[] { new Vector2(-1.5f, 0), new Vector2(1.5f, 0), new Vector2(0, 1.5f) })
                strokes.Add(new NaiveStroke("poke", [Clamp(egg + from + new Vector2(Jitter(0.1f), Jitter(0.1f))), Clamp(egg)]));
        return strokes;
    }

    private static Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, Left, Right), Math.Clamp(p.Y, Bottom, Top));

    private static Vector2[] Circle(Vector2 centre, float radius, int points) =>
        Enumerable.Range(0, points + 1).Select(i => centre + radius * new Vector2(MathF.Cos(MathF.Tau * i / points), MathF.Sin(MathF.Tau * i / points))).ToArray();

    // A zigzag above the eggs from the leftmost to the rightmost, dipping toward each.
    private static Vector2[] Scribble(Vector2[] eggs, Func<float, float> jitter)
    {
        var sorted = eggs.OrderBy(e => e.X).ToArray();
        float x0 = sorted[0].X - 0.7f, x1 = sorted[^1].X + 0.7f;
        var points = new List<Vector2>();
        int n = 14;
        for (int i = 0; i <= n; i++)
        {
            float x = x0 + (x1 - x0) * i / n;
            float near = sorted.MinBy(e => MathF.Abs(e.X - x)).Y;
            points.Add(new Vector2(x + jitter(0.05f), near + (i % 2 == 0 ? 1.3f : 0.7f) + jitter(0.1f)));
        }
        return points.ToArray();
    }

    // The top of the lowest obstacle that spans most of the board, else the board's bottom.
    private static float Floor(LevelFile level) =>
        (level.Obstacles ?? new()).Where(o => o.Width >= 3f && o.Rotation == 0).Select(o => o.Y + o.Height / 2).DefaultIfEmpty(Bottom).Min();
}
