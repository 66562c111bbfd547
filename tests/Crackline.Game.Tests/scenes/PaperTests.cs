/*
 * The paper behind the board must be found by a point query yet never touch the drawn line. The
 * test compares contact counts before and during the line's fall, then queries a point on the
 * paper.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Scenes;

public class PaperTests
{
    [Fact]
    public void A_line_over_the_paper_makes_no_contact_with_it_yet_the_pointer_still_finds_the_paper()
    {
        var level = new LevelFile
        {
            BadEggs = new() { new EggSpec { X = -2.2f, Y = -3.05f } },
            Solution = new() { new[] { 0.2f, 2f }, new[] { 1.2f, 2f } },
        };
        using var play = new LevelPlay(level);
        // Lets the egg come to rest first, so that its own contacts do not change the count later.
        play.Host.RunFrames(30);
        int settled = Physics2D.ContactCount;
        // high over an empty board: anything the falling line touches now is the paper under it
        Assert.True(play.DriveUntil(LevelPlay.Stroke((-1f, 2f), (0f, 2.2f), (1f, 2f)), () => LevelPlay.Line?.GetComponent<Rigidbody2D>() is { Simulated: true, BodyType: RigidbodyType2D.Dynamic }, seconds: 5));
        play.Host.RunFrames(5);
        Assert.Equal(settled, Physics2D.ContactCount);
        // The point lies above the stroke, whose top is at 2.2, and the mask admits only the
        // IgnoreRaycast layer. Finding nothing gives null, which also fails the assertion.
        Assert.True(Physics2D.OverlapPoint(new Vector2(0.5f, 3f), 1 << Layers.IgnoreRaycast)?.CompareTag("Paper"));
    }
}
