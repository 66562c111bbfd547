/*
 * A line is drawn above a steep slide that leads to the right edge, and after the run it must
 * still be within the board's width and above its bottom.
 */
using System.Numerics;
using Crackline.Game.Data;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Scenes;

public class BoardWallsTests
{
    // A steep slide down to the right edge, with the bad egg far away on the left.
    private static LevelFile Slide() => new()
    {
        BadEggs = new() { new EggSpec { X = -2.2f, Y = -3.05f } },
        Obstacles = new()
        {
            new BlockSpec { X = 0, Y = -3.6f, Width = 5.6f, Height = 0.4f, Material = "yellow" },
            new BlockSpec { X = 1.2f, Y = -1f, Width = 3.6f, Height = 0.2f, Rotation = -30, Material = "yellow" },
        },
        Solution = new() { new[] { 0.2f, 0.6f }, new[] { 1.2f, 0.6f } },
    };

    [Fact]
    public void A_line_that_slides_off_the_edge_stays_on_the_board()
    {
        using var play = new LevelPlay(Slide());
        // The result is ignored: whether the level finishes or the 12 seconds run out, only the
        // line's resting place matters.
        play.DriveUntil(LevelPlay.Stroke((0.2f, 0.6f), (1.2f, 0.6f)), () => play.Manager.levelFinished, seconds: 12);
        var line = LevelPlay.Line!.GetComponent<Engine.Physics.Rigidbody2D>()!;
        Assert.InRange(line.Position.X, -LevelLoader.BoardHalfWidth, LevelLoader.BoardHalfWidth);
        // The floor block's underside is at -3.8, so a line below -5 has dropped past it.
        Assert.True(line.Position.Y > -5f, $"the line fell out of the board at {line.Position}");
    }
}
