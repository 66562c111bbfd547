/*
 * Checks that a stroke's cost in render commands does not grow with its length: the same arc is
 * drawn 0.6 and 4.5 units wide, each on a fresh level, and the two frames must hold equally many
 * commands.
 */
using Crackline.Engine.Rendering;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Drawing;

public class StrokeLookTests
{
    [Fact]
    public void A_stroke_draws_in_the_same_few_commands_however_many_dots_it_has()
    {
        int Commands(float length, out int dots)
        {
            using var play = new LevelPlay(0);
            // a gentle arc high on the board, clear of every part of the level
            var points = Enumerable.Range(0, 9).Select(i => (-length / 2 + length * i / 8f, 3.2f + 0.1f * MathF.Sin(i / 8f * MathF.PI))).ToArray();
            // The line renderer being switched off marks the finished stroke; one more step gives
            // a frame rendered after that change.
            play.DriveUntil(LevelPlay.Stroke(points), () => LevelPlay.Line is { } line && line.GetComponent<LineRenderer>()!.Enabled == false);
            play.Host.Step();
            var ink = LevelPlay.Line!.GetComponent<DotChain>()!;
            dots = ink.DotCount;
            Assert.Equal(play.Drawing.newVerticies.Count - 2, dots);
            return RenderSystem.Current!.Frame.Count;
        }
        int shortCommands = Commands(0.6f, out int shortDots);
        int longCommands = Commands(4.5f, out int longDots);
        // Guards the comparison: equal counts prove little unless the dot numbers differ widely.
        Assert.True(longDots > 5 * shortDots, $"{longDots} dots against {shortDots}");
        Assert.Equal(shortCommands, longCommands);
    }
}
