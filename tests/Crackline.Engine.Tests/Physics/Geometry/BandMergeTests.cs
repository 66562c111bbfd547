using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics.Geometry;

public class BandMergeTests
{
    private const float Width = 0.12f;

    // straight runs of three units to and fro, each a little higher: a scribble a piece budget cannot hold at ten widths a piece
    private static List<Vector2> Runs(int runs)
    {
        var line = new List<Vector2>();
        for (int r = 0; r < runs; r++)
            for (int i = 0; i <= 30; i++)
                line.Add(new Vector2(r % 2 == 0 ? i * 0.1f : 3 - i * 0.1f, r * 0.3f));
        return line;
    }

    private static float LongestSide(Vector2[] piece)
    {
        var (min, max) = (piece[0], piece[0]);
        foreach (var p in piece) (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        return MathF.Max(max.X - min.X, max.Y - min.Y);
    }

    [Theory]
    [InlineData(8, 10f)]
    [InlineData(60, 40f)]
    public void Pieces_grow_longer_only_for_a_line_the_budget_cannot_hold(int runs, float mostWidths)
    {
        var outline = Bands.Outline(Runs(runs), Width);
        var pieces = new List<Vector2[]>();
        Assert.True(BandMerge.TryDecompose(outline, 0.01f, pieces));
        Assert.All(pieces, p => Assert.True(LongestSide(p) <= mostWidths * Width * 1.0001f, $"a piece {LongestSide(p)} long"));
        // each run is one piece or a few; the longer pieces bring a long line near one a run
        if (runs > 10) Assert.InRange(pieces.Count, runs, 2 * runs);
        var quads = new List<Vector2[]>();
        Assert.True(BandLayout.TryDecompose(outline, quads));
        Assert.InRange(Bands.Area(pieces) / Bands.Area(quads), 0.95f, 1.05f);
    }
}
