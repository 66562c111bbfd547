/*
 * Tests the outline geometry of a stroke on plain point lists, without a scene. The outline is a
 * band listed with its minus side backwards and then its plus side forwards, in two forms: one for
 * a line still being drawn and one for a finished line. The central test grows an outline step by
 * step, finishes it, and compares it at each stage with one built from nothing. The others fix the
 * angle of the last pair, the finite result for two points and the weighting of centre samples.
 */
using System.Numerics;
using Crackline.Game.Drawing;

namespace Crackline.Game.Tests.Drawing;

public class StrokeOutlineTests
{
    private static readonly Vector2[] Straight = { new(0, 0), new(1, 0), new(2, 0), new(3, 0) };

    [Fact]
    public void Equal_widths_give_a_band_of_constant_width_minus_side_reversed_first()
    {
        var outline = new List<Vector2>();
        StrokeOutline.BuildFinished(Straight, 0.2f, 0.2f, outline, 0f);
        // three pairs (the last point has none): minus 2,1,0 then plus 0,1,2
        Assert.Equal(6, outline.Count);
        // Pair i lies at 2 - i and 3 + i, so pair 0 is at 2 and 3, in the middle of the list, and
        // pair 2 is at its two ends.
        for (int i = 0; i < 3; i++)
        {
            var minus = outline[2 - i];
            var plus = outline[3 + i];
            Assert.Equal(0.2f, Vector2.Distance(minus, plus), 4);
            Assert.Equal(Straight[i].X, (minus.X + plus.X) / 2, 4);
        }
    }

    // headings per point: a hairpin every few points, a steady turn that loops over itself, a run that returns along itself
    public static TheoryData<string, float, float> GrowingStrokes => new()
    {
        { "sharp bends", 0.12f, 0.12f },
        { "crosses itself", 0.12f, 0.12f },
        { "doubles back", 0.12f, 0.12f },
        { "crosses itself", 0.05f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(GrowingStrokes))]
    public void Growing_the_drawing_outline_equals_rebuilding_it(string shape, float widthStart, float widthEnd)
    {
        var points = new List<Vector2> { Vector2.Zero };
        var grown = new List<Vector2>();
        var rebuilt = new List<Vector2>();
        // The angle returned by each call is handed to the next one; the points, the outline and
        // this angle together are the state of a growing line.
        float grownAngle = StrokeOutline.BuildDrawing(points, widthStart, widthEnd, grown, 0f);
        int built = 1;
        var random = new Random(3);
        while (points.Count < 150)
        {
            // in-band points come one at a time, after gap-filled ones several at once
            for (int k = random.Next(1, 5); k > 0; k--) points.Add(points[^1] + Step(shape, points.Count) * 0.1f);
            // built is the number of points already in the outline before this call, so it may be
            // updated only afterwards.
            grownAngle = StrokeOutline.ExtendDrawing(points, built, widthStart, widthEnd, grown, grownAngle);
            built = points.Count;
            float rebuiltAngle = StrokeOutline.BuildDrawing(points, widthStart, widthEnd, rebuilt, 0f);
            // Compared without a tolerance: growing has to give the very same floats as
            // rebuilding, not merely close ones.
            Assert.Equal(rebuilt, grown);
            Assert.Equal(rebuiltAngle, grownAngle);
        }
        // let go: the pointer's point ends the line, and the drawing form becomes the finished one
        points.Add(points[^1] + Step(shape, points.Count) * 0.1f);
        // Both calls start from the same grown angle, as the finished form can take its last
        // pair's angle from it. kept is two less than the points, the newly added last one
        // included.
        float finishedAngle = StrokeOutline.FinishDrawing(points, built, widthStart, widthEnd, grown, grownAngle, out int kept);
        float fullAngle = StrokeOutline.BuildFinished(points, widthStart, widthEnd, rebuilt, grownAngle);
        Assert.Equal(rebuilt, grown);
        Assert.Equal(fullAngle, finishedAngle);
        Assert.Equal(points.Count - 2, kept);
    }

    /// <summary>
    /// A unit step whose heading depends on the point's index. Sharp bends swing between 0.3 and
    /// 2.8 radians every five points, the loop closes a full turn after about 37 points (6.28 /
    /// 0.17), and the last shape turns straight back at point 60.
    /// </summary>
    private static Vector2 Step(string shape, int i)
    {
        float heading = shape switch
        {
            "sharp bends" => (i / 5) % 2 == 0 ? 0.3f : 2.8f,
            "crosses itself" => i * 0.17f,
            _ => i < 60 ? 0f : MathF.PI,
        };
        return new Vector2(MathF.Cos(heading), MathF.Sin(heading));
    }

    [Fact]
    public void Drawing_form_displaces_the_newest_pair_along_y()
    {
        var outline = new List<Vector2>();
        var diagonal = new[] { new Vector2(0, 0), new Vector2(1, 1) };
        StrokeOutline.BuildDrawing(diagonal, 0.2f, 0.2f, outline, 0f);
        var newestMinus = outline[0];
        var newestPlus = outline[^1];
        Assert.Equal(1f, newestMinus.X, 4);
        // A pair set square to the 45 degree segment would differ in x as well; equal x values
        // with the full 0.2 between the y values show a purely vertical offset.
        Assert.Equal(1f, newestPlus.X, 4);
        Assert.Equal(0.2f, MathF.Abs(newestPlus.Y - newestMinus.Y), 4);
    }

    [Fact]
    public void Finished_form_reuses_the_previous_angle_for_its_last_pair()
    {
        var bent = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) };
        var outline = new List<Vector2>();
        StrokeOutline.BuildFinished(bent, 0.2f, 0.2f, outline, 5f);
        // pair 1 takes the angle of segment 0 (horizontal): it lies along y, not along x
        Assert.Equal(1f, outline[0].X, 4);
        // The last pair is at both ends of the list. Set square to the vertical second segment it
        // would lie at x = 0.9 and 1.1 instead of 1 and 1.
        Assert.Equal(1f, outline[^1].X, 4);
    }

    [Fact]
    public void Two_points_never_give_a_not_a_number_outline()
    {
        var outline = new List<Vector2>();
        // Two points leave a single pair, and the widths differ, so a width spread over the steps
        // between pairs has no step to divide by.
        StrokeOutline.BuildFinished(new[] { new Vector2(0, 0), new Vector2(1, 0) }, 0.1f, 0.3f, outline, 0f);
        Assert.All(outline, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Fact]
    public void Centre_samples_weigh_each_midpoint_by_its_length_and_leave_out_the_last_segment()
    {
        var points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0.5f), new Vector2(9, 9) };
        var (sum, count) = StrokeOutline.CentreSamples(points, points.Length - 1, 100);
        // At 100 samples a unit, the segment of length 1 gives 100 + 1 samples and that of length
        // 0.5 gives 50 + 1. The far point (9, 9) lies outside the count passed in, so it must not
        // pull the mean.
        Assert.Equal(101 + 51, count);
        var mean = sum / count;
        Assert.Equal((0.5f * 101 + 1f * 51) / 152, mean.X, 4);
        Assert.Equal(0.25f * 51 / 152, mean.Y, 4);
    }
}
