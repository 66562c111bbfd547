using System.Numerics;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Tests.Physics.Geometry;

public class InkGridTests
{
    private static Vector2[] Box(float x0, float y0, float x1, float y1) => new Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };

    // Cells of 0.1: a box from -3.2 to 3.2 holds 64 by 64 cell centres. Ink laid in pieces on both sides of the
    // origin, far apart, so rows and their words grow both ways; the same box asked again must find it all covered.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Ink_laid_in_pieces_anywhere_is_counted_cell_by_cell(int strips)
    {
        var grid = new InkGrid(0.1f);
        float width = 6.4f / strips;
        for (int i = strips - 1; i >= 0; i--) grid.Mark(Box(-3.2f + i * width, -3.2f, -3.2f + (i + 1) * width, 3.2f));
        grid.Mark(Box(40.0f, -50.0f, 40.4f, -49.6f));
        Assert.Equal(0, grid.Outside(Box(-3.2f, -3.2f, 3.2f, 3.2f), int.MaxValue));
        Assert.Equal(0, grid.Outside(Box(40.0f, -50.0f, 40.4f, -49.6f), int.MaxValue));
        // one more column of 64 cells on the right, and a far box of 16 cells never inked
        Assert.Equal(64, grid.Outside(Box(-3.2f, -3.2f, 3.3f, 3.2f), int.MaxValue));
        Assert.Equal(16, grid.Outside(Box(-40.0f, 50.0f, -39.6f, 50.4f), int.MaxValue));
        // counting stops once past the most asked for
        Assert.InRange(grid.Outside(Box(-3.2f, -3.2f, 6.4f, 3.2f), 10), 11, 64 * 32);
    }
}
