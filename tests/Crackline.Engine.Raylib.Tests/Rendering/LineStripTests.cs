using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class LineStripTests
{
    private readonly List<Vector2> _vertices = new();
    private readonly List<Color> _colors = new();

    private void Build(Vector2[] points, float startWidth = 2, float endWidth = 2) =>
        LineStrip.Build(points, startWidth, endWidth, Color.Black, Color.White, _vertices, _colors);

    [Fact]
    public void Straight_line_gets_two_vertices_per_point_at_half_the_width()
    {
        Build([new(0, 0), new(10, 0)], startWidth: 4, endWidth: 2);
        Assert.Equal([new(0, 2), new(0, -2), new(10, 1), new(10, -1)], _vertices);
    }

    [Fact]
    public void Colour_runs_from_start_to_end_by_length()
    {
        Build([new(0, 0), new(1, 0), new(4, 0)]);
        Assert.Equal(Color.Black, _colors[0]);
        Assert.Equal(0.25f, _colors[2].R, 4);
        Assert.Equal(Color.White, _colors[5]);
    }

    [Fact]
    public void Right_angle_corner_is_mitred()
    {
        Build([new(0, 0), new(10, 0), new(10, 10)]);
        Assert.Equal(9f, _vertices[2].X, 3);
        Assert.Equal(1f, _vertices[2].Y, 3);
        Assert.Equal(11f, _vertices[3].X, 3);
        Assert.Equal(-1f, _vertices[3].Y, 3);
    }

    [Fact]
    public void Hairpin_turn_is_capped_instead_of_spiking()
    {
        Build([new(0, 0), new(10, 0), new(0, 0.01f)]);
        Assert.All(_vertices, v => Assert.True(Vector2.Distance(v, new Vector2(10, 0)) < 10 + 2.5f));
        Assert.True(Vector2.Distance(_vertices[2], new Vector2(10, 0)) <= 2.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_points_draw_nothing(int count)
    {
        _vertices.Add(Vector2.One);
        Build(Enumerable.Repeat(Vector2.Zero, count).ToArray());
        Assert.Empty(_vertices);
    }

    [Fact]
    public void Repeated_points_give_finite_vertices()
    {
        Build([new(0, 0), new(0, 0), new(5, 0), new(5, 0)]);
        Assert.All(_vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
        Assert.Equal(new Vector2(0, 1), _vertices[0]);
    }
}
