/*
 * Plays strokes and taps on small hand-built boards to pin down what a release leaves behind and
 * where a line is refused. Wall() gives the common board, and Ring() turns its standing wall into
 * a target that lets the line through. DrawAcross runs the same horizontal stroke over either
 * board, so the slow, fast and ring tests differ only in speed and board. The conditions given to
 * DriveUntil both watch for passing states and decide when the drive ends.
 */
using System.Numerics;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Drawing;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Drawing;

public class StrokeInputTests
{
    // An open board with one wall standing across the middle, and one egg well away from it.
    internal static LevelFile Wall() => new()
    {
        BadEggs = new() { new EggSpec { X = 2.2f, Y = -3.05f } },
        Obstacles = new()
        {
            new BlockSpec { X = 0, Y = -3.6f, Width = 5.2f, Height = 0.4f, Material = "green" },
            new BlockSpec { X = 0, Y = 1f, Width = 0.5f, Height = 2f, Material = "green" },
        },
        Solution = new() { new[] { -1f, 1f }, new[] { 1f, 1f } },
    };

    /// <summary>
    /// The stroke is only 0.12 units long. The condition stays false so that the full two seconds
    /// run, leaving time for a body or the timer to appear if the release made one.
    /// </summary>
    [Fact]
    public void A_release_with_fewer_than_three_line_points_leaves_no_body_and_keeps_drawing_on()
    {
        using var play = new LevelPlay(Wall());
        play.DriveUntil(LevelPlay.Stroke((-1f, 2.5f), (-0.88f, 2.5f)), () => false, seconds: 2);
        Assert.Null(LevelPlay.Line);
        Assert.Equal(0, LevelPlay.LineBodies);
        Assert.True(play.Drawing.GameObject.ActiveSelf);
        Assert.False(play.Manager.calculateGameTime);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_tap_makes_a_point_body_only_when_the_stroke_template_holds_three_points(int templatePoints, int bodies)
    {
        using var play = new LevelPlay(Wall());
        // The template's own point count is changed before the tap, as the stroke takes its start
        // from it: with 2 points the tap leaves no body, with 3 it leaves one.
        play.Drawing.path!.GetComponent<LineRenderer>()!.PositionCount = templatePoints;
        play.DriveUntil(LevelScript.Tap(new Vector2(-1.5f, 2.5f)), () => false, seconds: 1);
        Assert.Equal(bodies, LevelPlay.LineBodies);
        Assert.Null(LevelPlay.Line);
        Assert.True(play.Drawing.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Draws from x = -1.2 to 1.2 at the wall's middle height until the level timer starts. It
    /// returns whether the block line was ever active, the points the line renderer shows, and the
    /// drawing manager's own point list, which can hold more than the visible line.
    /// </summary>
    private static (bool blockShown, Vector3[] visible, List<Vector2> points) DrawAcross(LevelPlay play, float speed)
    {
        bool blockShown = false;
        play.DriveUntil(LevelScript.Stroke(new[] { new Vector2(-1.2f, 1f), new Vector2(1.2f, 1f) }, speed), () =>
        {
            // The block line may be gone again by the end of the stroke, so its state is gathered
            // on each check.
            blockShown |= play.Drawing.blockLine!.GameObject.ActiveSelf;
            return play.Manager.calculateGameTime;
        });
        var line = LevelPlay.Line!.GetComponent<LineRenderer>()!;
        var visible = Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
        return (blockShown, visible, play.Drawing.newVerticies);
    }

    [Fact]
    public void A_slow_stroke_across_a_wall_is_refused_at_the_wall_with_the_block_line_shown()
    {
        using var play = new LevelPlay(Wall());
        var (blockShown, visible, _) = DrawAcross(play, LevelScript.SolutionSpeed);
        Assert.True(blockShown);
        // Half of the wall's 0.5 width puts its near face at -0.25; the whole visible line must
        // end before that.
        Assert.All(visible, p => Assert.True(p.X < -0.25f, $"point {p} lies in or past the wall"));
    }

    [Fact]
    public void A_fast_stroke_shows_no_block_line_and_is_refused_only_where_the_line_end_lies_in_the_wall()
    {
        using var play = new LevelPlay(Wall());
        var (blockShown, visible, points) = DrawAcross(play, 12f);
        Assert.False(blockShown);
        Assert.All(visible, p => Assert.True(p.X < -0.25f, $"point {p} lies in or past the wall"));
        // The refused ends stay in the point list; only the visible line gave them back.
        Assert.Contains(points, p => MathF.Abs(p.X) < 0.25f);
    }

    // The wall of Wall() made a ring: an area the line may be drawn through.
    private static LevelFile Ring()
    {
        // Wall() builds a new level on each call, so changing this one leaves the other boards
        // alone. The block at index 1 is the standing wall and has to be put in Targets before it
        // is removed from Obstacles.
        var level = Wall();
        level.Targets = new() { level.Obstacles![1] };
        level.Obstacles.RemoveAt(1);
        return level;
    }

    [Theory]
    [InlineData(LevelScript.SolutionSpeed)]
    [InlineData(12f)]
    public void A_stroke_goes_on_through_a_ring_however_fast_it_is_drawn(float speed)
    {
        using var play = new LevelPlay(Ring());
        var (blockShown, visible, _) = DrawAcross(play, speed);
        Assert.False(blockShown);
        // The far face is at 0.25 and the stroke ends at 1.2, so a point beyond 1 shows the line
        // carried on instead of stopping inside.
        Assert.Contains(visible, p => p.X > 1f);
    }

    [Fact]
    public void A_stroke_released_over_the_coin_counter_is_finished_rather_than_left_as_a_ghost()
    {
        using var play = new LevelPlay(Wall());
        var coins = Tests.Scenes.SceneRun.Find("Canvas/GameplayPanel/Coins");
        // Scripted strokes take board points, so the counter's screen centre is turned back into a
        // world point to release on.
        var over = Engine.Rendering.Camera.Main!.ScreenToWorldPoint(new Vector3(((Engine.UI.RectTransform)coins.Transform).ScreenCenter, 0));
        var stroke = LevelScript.Stroke(new[] { new Vector2(1f, 3f), new Vector2(over.X, over.Y) });
        bool releasedOverUi = false;
        play.DriveUntil(stroke, () =>
        {
            // The button-up lasts briefly, so both facts are tested together on each check;
            // without this the test could pass with a release beside the counter.
            releasedOverUi |= Engine.Input.InputState.GetMouseButtonUp(0) && Engine.UI.EventSystem.IsPointerOverGameObject(0);
            return stroke.Done;
        });
        Assert.True(releasedOverUi);
        Assert.Equal(Engine.Physics.RigidbodyType2D.Dynamic, LevelPlay.Line!.GetComponent<Engine.Physics.Rigidbody2D>()!.BodyType);
        Assert.False(play.Drawing.GameObject.ActiveSelf);
        Assert.True(play.Manager.calculateGameTime);
    }

    [Fact]
    public void A_second_stroke_in_the_same_scene_does_nothing()
    {
        using var play = new LevelPlay(Wall());
        play.DriveUntil(LevelPlay.Stroke((-2f, 3f), (-1f, 3f)), () => play.Manager.calculateGameTime);
        // The timer already runs from the first stroke, so waiting for it would end this drive at
        // once; a false condition lets the second stroke play out.
        play.DriveUntil(LevelPlay.Stroke((1f, 3f), (2f, 3f)), () => false, seconds: 3);
        Assert.False(play.Drawing.GameObject.ActiveSelf);
        Assert.Equal(1, DrawingManager.cloneNumber);
        Assert.Equal(1, LevelPlay.LineBodies);
    }
}
