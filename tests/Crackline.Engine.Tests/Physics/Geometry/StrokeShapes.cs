/*
 * Supplies named centre lines, so that a theory can list Names as its data and call Get for the
 * points. Each shape is computed the same way on every call, which keeps failures repeatable.
 */
using System.Numerics;

namespace Crackline.Engine.Tests.Physics.Geometry;

/// <summary>Centre lines that are hard on an outline: sharp bends, self-crossings, a path doubling back on itself.</summary>
internal static class StrokeShapes
{
    public static TheoryData<string> Names => new() { "sharp bends", "crosses itself", "doubles back", "scribble", "nearly repeats a point" };

    /// <summary>
    /// A name without its own case falls through to the scribble, so a misspelt one would quietly
    /// test that shape.
    /// </summary>
    public static List<Vector2> Get(string name) => name switch
    {
        "sharp bends" => Zigzag(60, 0.1f, 5),
        "crosses itself" => Loops(160, 0.1f),
        "doubles back" => DoubleBack(50, 0.1f),
        // a pointer that hardly moved (points taken from a stalled scribble): rounding turns the hair-long segment's pair any way
        "nearly repeats a point" => new List<Vector2> { new(0.3f, -1.5f), new(0.4f, -1.52f), new(0.5034272f, -1.5373596f), new(0.5034291f, -1.5373588f), new(0.50342965f, -1.5373585f), new(0.6f, -1.5f), new(0.7f, -1.45f) },
        _ => Bands.Scribble(400),
    };

    private static List<Vector2> Zigzag(int points, float step, int every)
    {
        var line = new List<Vector2> { Vector2.Zero };
        for (int i = 1; i < points; i++)
        {
            // The heading flips between 0.3 and 2.8 radians, a turn of about 143 degrees, whenever
            // i reaches a multiple of every.
            float heading = (i / every) % 2 == 0 ? 0.3f : 2.8f;
            line.Add(line[^1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * step);
        }
        return line;
    }

    private static List<Vector2> Loops(int points, float step)
    {
        var line = new List<Vector2>();
        for (int i = 0; i < points; i++)
        {
            float t = i * step;
            // A circle of radius 0.5 that drifts right by about 0.92 per turn, less than its
            // diameter, so neighbouring loops cross.
            line.Add(new Vector2(t * 0.25f + 0.5f * MathF.Cos(t * 1.7f), 0.5f * MathF.Sin(t * 1.7f)));
        }
        return line;
    }

    private static List<Vector2> DoubleBack(int points, float step)
    {
        var line = new List<Vector2>();
        for (int i = 0; i < points; i++) line.Add(new Vector2(i * step, 0));
        // With 50 points the way back runs from index 48 down to 16, only 0.02 above the way out.
        for (int i = points - 2; i >= points / 3; i--) line.Add(new Vector2(i * step, 0.02f));
        return line;
    }
}
