/*
 * Checks how a radial fill becomes a triangle fan on a unit square whose y runs downwards, so the
 * top middle is (0.5, 0). The angle theory pins the mapping from degrees to edge points, and the
 * facts build whole fans in the shared list. xUnit makes a new instance per test, so that list
 * starts empty each time.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class RadialFanTests
{
    private readonly List<Vector2> _fan = new();

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(90f, 1f, 0.5f)]
    [InlineData(180f, 0.5f, 1f)]
    [InlineData(45f, 1f, 0f)]
    [InlineData(270f, 0f, 0.5f)]
    public void Angles_run_clockwise_from_the_top_of_the_square(float degrees, float x, float y) =>
        Near(new Vector2(x, y), RadialFan.OnEdge(degrees));

    [Fact]
    public void Quarter_clockwise_from_the_top_passes_the_top_right_corner()
    {
        // A quarter from the top gives the centre, the start, the corner it passes and the end:
        // four points.
        RadialFan.Build(new RadialFill(0.25f, 0, Clockwise: true), _fan);
        Assert.Equal(4, _fan.Count);
        Near(new(0.5f, 0.5f), _fan[0]);
        Near(new(0.5f, 0), _fan[1]);
        Near(new(1, 0), _fan[2]);
        Near(new(1, 0.5f), _fan[3]);
    }

    [Fact]
    public void Counter_clockwise_sweep_goes_the_other_way()
    {
        RadialFan.Build(new RadialFill(0.25f, 0, Clockwise: false), _fan);
        Near(new(0, 0), _fan[2]);
        Near(new(0, 0.5f), _fan[^1]);
    }

    [Fact]
    public void Full_fill_passes_all_four_corners_and_closes()
    {
        // Centre, start, four corners and the end make seven; the end repeats the start at index
        // 1, as index 0 is the centre.
        RadialFan.Build(new RadialFill(1f, 180, Clockwise: true), _fan);
        Assert.Equal(7, _fan.Count);
        Near(_fan[1], _fan[^1]);
    }

    [Fact]
    public void Empty_fill_draws_nothing()
    {
        RadialFan.Build(new RadialFill(0f, 0, true), _fan);
        Assert.Empty(_fan);
    }
}
