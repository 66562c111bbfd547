/*
 * Checks what follows when the pointer is let go or jumps: whether the gameplay buttons return,
 * whether the level timer starts, and how a long jump is filled with points. The tests share the
 * walled board of StrokeInputTests and set the drawing manager's template or spacing before any
 * input. Taps and strokes run through DriveUntil, while the jump test moves the pointer by hand
 * because it measures the line after each frame.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Drawing;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Drawing;

public class StrokeReleaseTests
{
    private static LevelFile Wall() => StrokeInputTests.Wall();

    private static GameObject?[] Buttons(UiManager ui) => new[] { ui.settingBtn, ui.hintBtn, ui.adCashBtn, ui.lineColorBtn, ui.skipBtn };

    [Fact]
    public void A_tap_that_leaves_no_stroke_gives_the_buttons_back_and_a_drawn_stroke_keeps_them_hidden()
    {
        using var play = new LevelPlay(Wall());
        var ui = UiManager.instance!;
        Assert.All(Buttons(ui), b => Assert.True(b!.ActiveSelf));
        bool hiddenDuringPress = false;
        // The buttons are hidden only while the press lasts, so that is recorded on the way;
        // returning false keeps the drive going for the full second, past the release.
        play.DriveUntil(LevelScript.Tap(new Vector2(-1.5f, 2.5f)), () => { hiddenDuringPress |= !ui.hintBtn!.ActiveSelf; return false; }, seconds: 1);
        Assert.True(hiddenDuringPress);
        Assert.All(Buttons(ui), b => Assert.True(b!.ActiveSelf));
        Assert.False(play.Manager.calculateGameTime);

        play.DriveUntil(LevelPlay.Stroke((-2f, 3f), (-1f, 3f)), () => play.Manager.calculateGameTime);
        // A few frames beyond the timer's start, so that buttons handed back late would be
        // noticed.
        play.Host.RunFrames(5);
        Assert.All(Buttons(ui), b => Assert.False(b!.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, 1f, false)]  // pressed on the wall: nothing is drawn, nothing starts
    [InlineData(-1.5f, 2.5f, true)]  // pressed on paper: the tap leaves a point body, which counts as the stroke
    public void Only_a_release_that_leaves_a_stroke_starts_the_level_timer(float x, float y, bool starts)
    {
        using var play = new LevelPlay(Wall());
        // A three-point template lets a tap reach the stroke's finish.
        play.Drawing.path!.GetComponent<LineRenderer>()!.PositionCount = 3;
        play.DriveUntil(LevelScript.Tap(new Vector2(x, y)), () => false, seconds: 1);
        Assert.Equal(starts, play.Manager.calculateGameTime);
    }

    [Fact]
    public void A_tiny_point_spacing_fills_a_long_jump_over_several_frames_with_every_point()
    {
        using var play = new LevelPlay(Wall());
        const float spacing = 0.001f;
        // Set before the press, so that the whole line is spaced by it.
        play.Drawing.verticesDistance = spacing;
        var cam = Camera.Main!;
        Vector2 Screen(float wx, float wy) { var s = cam.WorldToScreenPoint(new Vector3(wx, wy, 0)); return new Vector2(s.X, s.Y); }
        play.Host.Scripted.Press(Screen(-2.4f, 3f));
        play.Host.RunFrames(2);
        // A first short move of 0.1 units brings the line into being, so its renderer can be
        // fetched before the long jump.
        play.Host.Scripted.Move(Screen(-2.3f, 3f));
        play.Host.RunFrames(2);
        var line = LevelPlay.Line!.GetComponent<LineRenderer>()!;
        // One jump across most of the board, then the finger rests there.
        play.Host.Scripted.Move(Screen(2.4f, 3f));
        int before = line.PositionCount, most = 0;
        for (int i = 0; i < 30; i++)
        {
            play.Host.Step();
            // Growth is measured frame by frame while the pointer rests, so points added here come
            // from filling the jump.
            most = Math.Max(most, line.PositionCount - before);
            before = line.PositionCount;
        }
        // The fill limit plus one leaves room for one further point in the frame; the lower bound
        // of 1 shows that the line grew at all.
        Assert.InRange(most, 1, DrawingManager.MaxFillPointsPerFrame + 1);
        var last = line.GetPosition(line.PositionCount - 1);
        Assert.InRange(last.X, 2.4f - 0.05f, 2.4f + 0.05f);
        // From -2.4 to 2.4 at 0.001 apart makes about 4,800 points; more than 4,500 are asked for,
        // so a fill that dropped points would fail.
        Assert.True(line.PositionCount > 4.5f / spacing, $"only {line.PositionCount} points");
    }
}
