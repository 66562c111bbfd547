/*
 * Tests PolygonDecomposer.Decompose on plain polygons, degenerate paths, a self-crossing path and
 * thick-line outlines. Inputs come from fixed point lists, from Regular, or from the Bands
 * helpers, and each non-empty result passes through AssertValid. That helper judges pieces one at
 * a time, so the tests add their own check of area or count to notice pieces that are missing.
 */
using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics.Geometry;

public class PolygonDecomposerTests
{
    /// <summary>
    /// The last value in each row is the true area worked out by hand: the L is 3 by 1 plus 1 by 2,
    /// so 5; the comb is a 5 by 1 back with three unit teeth, so 8; the twelve-sided shape is
    /// twelve triangles of half the sine of 30 degrees, so 3.
    /// </summary>
    public static TheoryData<string, Vector2[], float> SimplePolygons => new()
    {
        { "L shape", new Vector2[] { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) }, 5f },
        { "clockwise L", new Vector2[] { new(0, 3), new(1, 3), new(1, 1), new(3, 1), new(3, 0), new(0, 0) }, 5f },
        { "comb", new Vector2[] { new(0, 0), new(5, 0), new(5, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2) }, 8f },
        { "square with repeated and collinear points", new Vector2[] { new(0, 0), new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(2, 2), new(0, 2) }, 4f },
        { "twelve-sided convex", Regular(12, 1), 6f * MathF.Sin(2 * MathF.PI / 12) },
    };

    [Theory]
    [MemberData(nameof(SimplePolygons))]
    public void Simple_polygons_split_into_valid_convex_pieces_of_the_same_area(string name, Vector2[] path, float area)
    {
        var pieces = PolygonDecomposer.Decompose(path);
        AssertValid(pieces);
        Assert.True(MathF.Abs(Bands.Area(pieces) - area) < 1e-3f, $"{name}: {Bands.Area(pieces)} instead of {area}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Degenerate_paths_give_no_pieces(int count)
    {
        // The points lie on the line y = 2x, so even three of them enclose nothing; a count of 0
        // makes this an empty path.
        var collinear = Enumerable.Range(0, count).Select(i => new Vector2(i, 2 * i)).ToArray();
        Assert.Empty(PolygonDecomposer.Decompose(collinear));
        Assert.Empty(PolygonDecomposer.Decompose(Enumerable.Repeat(new Vector2(1, 1), count).ToArray()));
    }

    [Fact]
    public void Self_crossing_path_that_is_not_a_band_still_yields_valid_pieces()
    {
        // A band outline has two points for each centre point, so this odd count of five cannot be
        // one.
        var bowTie = new Vector2[] { new(0, 0), new(2, 2), new(2, 0), new(0, 2), new(-1, 1) };
        var pieces = PolygonDecomposer.Decompose(bowTie);
        AssertValid(pieces);
        Assert.NotEmpty(pieces);
    }

    [Fact]
    public void Band_outline_is_cut_into_one_quad_per_segment_covering_the_line()
    {
        var centre = Enumerable.Range(0, 11).Select(i => new Vector2(i * 0.1f, 0)).ToList();
        var outline = Bands.Outline(centre, 0.2f);
        Assert.True(BandLayout.IsBand(outline));
        var pieces = PolygonDecomposer.Decompose(outline);
        AssertValid(pieces);
        // Eleven centre points make ten segments; together they are 1 long and 0.2 wide, which
        // gives the area of 0.2 below.
        Assert.Equal(10, pieces.Count);
        Assert.Equal(0.2f, Bands.Area(pieces), 3);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(2500)]
    public void Long_scribbled_band_that_crosses_itself_loses_no_area(int points)
    {
        var centre = Bands.Scribble(points);
        var outline = Bands.Outline(centre, 0.15f);
        var pieces = PolygonDecomposer.Decompose(outline);
        AssertValid(pieces);
        // each segment's quad is kept whole (a folded one as its hull), so the pieces hold at least every quad's area
        float quads = 0;
        // The outline holds n minus points from last to first, then n plus points from first to
        // last. Centre point i therefore has its plus point at n + i and its minus point at n - 1
        // - i; with n = 1000, segment 0 uses 1000, 1001, 998 and 999.
        int n = outline.Length / 2;
        for (int i = 0; i + 1 < n; i++)
            quads += MathF.Abs(Bands.SignedArea(new[] { outline[n + i], outline[n + i + 1], outline[n - 2 - i], outline[n - 1 - i] }));
        // Both sums count ground twice where the stroke crosses itself, so they compare piece by
        // piece and not by the area covered.
        Assert.True(Bands.Area(pieces) >= quads - 1e-3f);
        // At most one piece per segment, and at most n / 20 fewer: for 1000 points that is 949 to
        // 999 pieces.
        Assert.InRange(pieces.Count, n - 1 - n / 20, n - 1);
    }

    [Fact]
    public void Band_with_a_repeated_end_point_keeps_its_area_and_makes_no_zero_area_piece()
    {
        // while drawing, the newest point is counted twice, so its pair stands straight up
        var centre = new List<Vector2> { new(0, 0), new(0.1f, 0), new(0.2f, 0.05f), new(0.2f, 0.05f) };
        var pieces = PolygonDecomposer.Decompose(Bands.Outline(centre, 0.1f));
        AssertValid(pieces);
        // The centre line is about 0.212 long, so a plain band 0.1 wide would hold about 0.021;
        // the bound leaves room for the turned end pair.
        Assert.True(Bands.Area(pieces) > 0.015f);
    }

    private static void AssertValid(List<Vector2[]> pieces)
    {
        // An empty list passes this loop, so a caller that expects pieces must also check their
        // count or area.
        foreach (var piece in pieces)
        {
            Assert.InRange(piece.Length, 3, ConvexPieces.MaxVertices);
            Assert.True(Bands.SignedArea(piece) > ConvexPieces.MinArea);
            Assert.True(ConvexPieces.IsConvex(piece), "piece is not convex");
        }
    }

    private static Vector2[] Regular(int sides, float radius) =>
        Enumerable.Range(0, sides).Select(i => new Vector2(MathF.Cos(i * 2 * MathF.PI / sides), MathF.Sin(i * 2 * MathF.PI / sides)) * radius).ToArray();
}
