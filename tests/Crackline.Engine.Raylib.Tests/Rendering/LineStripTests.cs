/*
 * Checks the vertices LineStrip.Build writes for a polyline, two for each point, so point i owns
 * entries 2i and 2i + 1. The vertex and colour lists are fields that Build fills, and xUnit makes
 * a new instance for each test, so nothing carries over.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class LineStripTests
{
    private readonly List<Vector2> _vertices = new();
    private readonly List<Color> _colors = new();

    /// <summary>
    /// Width 2 puts the edges 1 from the centre line on straight runs.
    /// </summary>
    private void Build(params Vector2[] points) =>
        LineStrip.Build(points.Select(p => new LineVertex(p, 2, Color.White)).ToArray(), _vertices, _colors);

    [Fact]
    public void Each_point_gets_two_vertices_at_half_its_width_in_its_colour()
    {
        LineStrip.Build([new(new(0, 0), 4, Color.Black), new(new(10, 0), 2, Color.Red)], _vertices, _colors);
        Assert.Equal([new(0, 2), new(0, -2), new(10, 1), new(10, -1)], _vertices);
        Assert.Equal([Color.Black, Color.Black, Color.Red, Color.Red], _colors);
    }

    [Fact]
    public void Right_angle_corner_is_mitred()
    {
        Build(new(0, 0), new(10, 0), new(10, 10));
        // The corner's offset is (-1, 1), about 1.414 long, so both edges keep their distance of 1
        // from each segment.
        Assert.Equal(9f, _vertices[2].X, 3);
        Assert.Equal(1f, _vertices[2].Y, 3);
        Assert.Equal(11f, _vertices[3].X, 3);
        Assert.Equal(-1f, _vertices[3].Y, 3);
    }

    [Fact]
    public void Hairpin_turn_is_capped_instead_of_spiking()
    {
        Build(new(0, 0), new(10, 0), new(0, 0.01f));
        // An uncapped mitre would shoot far out on a near reversal; the limit is twice the half
        // width, plus rounding.
        Assert.True(Vector2.Distance(_vertices[2], new Vector2(10, 0)) <= 2.001f);
        Assert.True(Vector2.Distance(_vertices[3], new Vector2(10, 0)) <= 2.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_draw_nothing(int count)
    {
        // A leftover vertex shows that Build clears the list even when it draws nothing.
        _vertices.Add(Vector2.One);
        Build(Enumerable.Repeat(Vector2.Zero, count).ToArray());
        Assert.Empty(_vertices);
    }

    [Fact]
    public void Repeated_points_take_the_direction_of_their_neighbours()
    {
        Build(new(0, 0), new(0, 0), new(5, 0), new(5, 0));
        // Normalizing the zero-length step between equal points would give NaN.
        Assert.All(_vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
        Assert.Equal(new Vector2(0, 1), _vertices[0]);
        // Entry 7 is the second vertex of the fourth point.
        Assert.Equal(new Vector2(5, -1), _vertices[7]);
    }
}
