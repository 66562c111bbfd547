/*
 * Checks that ConvexPieces.Hull reduces a cloud of points to the four corners of a 2 by 1 box,
 * wound counter-clockwise. One theory runs over two clouds, one small with repeats and edge
 * points, one of 64 points mostly inside the box.
 */
using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics.Geometry;

public class ConvexHullTests
{
    private static readonly Vector2[] Corners = { new(0, 0), new(2, 0), new(2, 1), new(0, 1) };

    // Small inputs are hulled on the stack, large ones on the heap; both must give the corners alone, counter-clockwise.
    public static TheoryData<string, Vector2[]> Clouds => new()
    {
        { "corners shuffled with repeats and points on the edges", new Vector2[] { new(2, 1), new(1, 0), new(0, 0), new(2, 0), new(0, 1), new(2, 1), new(0, 0.5f), new(2, 0) } },
        { "corners among many inner points", Corners.Concat(Enumerable.Range(0, 60).Select(i => new Vector2(1 + 0.9f * MathF.Cos(i), 0.5f + 0.45f * MathF.Sin(i)))).Reverse().ToArray() },
    };

    [Theory]
    [MemberData(nameof(Clouds))]
    public void A_hull_keeps_only_the_corners_counter_clockwise(string name, Vector2[] points)
    {
        var hull = ConvexPieces.Hull(points);
        // A length of four together with all four corners present leaves no room for a repeat or
        // for an edge point such as (1, 0).
        Assert.True(hull.Length == 4 && Corners.All(hull.Contains), $"{name}: {string.Join(" ", hull)}");
        Assert.True(AetherMath.SignedArea(hull) > 0, $"{name}: clockwise");
        Assert.True(ConvexPieces.IsConvex(hull), $"{name}: not convex");
    }
}
