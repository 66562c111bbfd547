/*
 * Checks where rectangles end up on screen and how large they are, given their anchors, margins,
 * pivot, rotation and the window size. Tests create the rectangles under a canvas in the host's
 * start callback and then read ScreenCenter, Size or the corners. The expected numbers rest on a
 * board of 540 by 960 units with y pointing up. Changes to a parent or the window are read back
 * without a step in between, so layout has to be current as soon as it is asked for.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The centre is the anchor's fraction of the board plus the offset: for the second row, x is 0
    /// * 540 + 50 = 50 and y is 1 * 960 - 40 = 920.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 270f, 480f)]    // centre of the board
    [InlineData(0f, 1f, 50f, -40f, 50f, 920f)]       // top-left corner, moved in
    [InlineData(1f, 0f, -60f, 30f, 480f, 30f)]       // bottom-right corner
    public void Anchored_position_is_measured_from_the_anchor_point(float ax, float ay, float px, float py, float screenX, float screenY)
    {
        RectTransform? rect = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            rect = UiFactory.CreateRect("Panel", canvas.Transform, new Vector2(ax, ay), new Vector2(px, py), new Vector2(100, 50));
        });
        var center = rect!.ScreenCenter;
        Assert.Equal(screenX, center.X, 3);
        Assert.Equal(screenY, center.Y, 3);
        Assert.Equal(new Vector2(100, 50), rect.Size);
    }

    [Fact]
    public void Stretched_rectangle_follows_its_parent_with_margins()
    {
        RectTransform? inner = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var outer = UiFactory.CreateRect("Outer", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(300, 200));
            inner = UiFactory.CreateStretched("Inner", outer, margin: 10);
        });
        // The margin is taken from both sides: 300 - 2 * 10 = 280 and 200 - 2 * 10 = 180.
        Assert.Equal(new Vector2(280, 180), inner!.Size);
        ((RectTransform)inner.Parent!).SizeDelta = new Vector2(400, 200);
        Assert.Equal(new Vector2(380, 180), inner.Size);
    }

    [Fact]
    public void Canvas_scales_with_the_board_and_keeps_reference_units()
    {
        RectTransform? rect = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            rect = UiFactory.CreateRect("Panel", canvas.Transform, Anchors.TopRight, new Vector2(-50, -50), new Vector2(100, 100));
        });
        // Twice the board in both directions, so one canvas unit becomes two pixels.
        Screen.SetWindowSize(1080, 1920);
        var corners = new Vector2[4];
        rect!.GetScreenCorners(corners);
        // Index 2 is the top-right corner and index 0 the bottom-left. The panel's centre is half
        // its size in from the corner, so it touches the window's edge, and its 100 units span 200
        // pixels: 1080 - 200 = 880 and 1920 - 200 = 1720.
        Assert.Equal(new Vector2(1080, 1920), corners[2]);
        Assert.Equal(new Vector2(880, 1720), corners[0]);
        Assert.Equal(new Vector2(100, 100), rect.Size);
    }

    [Fact]
    public void Size_changed_fires_for_stretched_panels_when_the_window_resizes()
    {
        RectTransform? stretched = null, fixedSize = null;
        int stretchedChanges = 0, fixedChanges = 0;
        using var host = Hosts.Start(() =>
        {
            // With a constant pixel size the canvas grows in units along with the window; a canvas
            // scaled as in the test above would keep its size in units.
            var canvas = UiFactory.CreateCanvas("Canvas", mode: CanvasScaleMode.ConstantPixelSize);
            stretched = UiFactory.CreateStretched("Safe", canvas.Transform);
            fixedSize = UiFactory.CreateRect("Badge", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(50, 50));
        });
        // Stepping before subscribing keeps changes from the first layout out of the counts.
        host.Step();
        stretched!.SizeChanged += () => stretchedChanges++;
        fixedSize!.SizeChanged += () => fixedChanges++;

        Screen.SetWindowSize(1080, 1920);
        // The event has to fire during the resize call itself, and the two frames run afterwards
        // must not raise it again.
        Assert.Equal(1, stretchedChanges);
        Assert.Equal(new Vector2(1080, 1920), stretched.Size);
        host.RunFrames(2);
        Assert.Equal(1, stretchedChanges);
        // The badge may move with the window's centre, but its size stays the same, so it reports
        // nothing.
        Assert.Equal(0, fixedChanges);

        fixedSize.SizeDelta = new Vector2(60, 50);
        Assert.Equal(1, fixedChanges);
    }

    [Fact]
    public void Rotation_and_scale_turn_the_rectangle_about_its_pivot()
    {
        RectTransform? rect = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            rect = UiFactory.CreateRect("Hand", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(100, 20));
            // The pivot is the middle of the left edge. Scaled by 2 the hand is 200 long, so its
            // centre lies 100 from the pivot, and a quarter turn points that upwards to (270,
            // 580).
            rect.Pivot = new Vector2(0, 0.5f);
            rect.LocalRotation = 90;
            rect.LocalScale = new Vector3(2, 1, 1);
        });
        var center = rect!.ScreenCenter;
        Assert.Equal(270f, center.X, 3);
        Assert.Equal(480f + 100f, center.Y, 3);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 1.5f)]
    [InlineData(float.NaN, 0f)]
    public void Anchors_outside_the_parent_are_refused(float x, float y)
    {
        using var host = Hosts.Start(() => { });
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>("r").Transform;
        // Throws wants exactly ArgumentException, so a subclass would fail here. Each row has one
        // coordinate outside 0 to 1, or NaN.
        Assert.Throws<ArgumentException>(() => rect.AnchorMin = new Vector2(x, y));
    }
}
