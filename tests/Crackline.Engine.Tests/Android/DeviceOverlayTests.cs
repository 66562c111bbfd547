/*
 * Checks what the simulated device draws over the game for toasts and vibrations. Each test
 * triggers something through the Android bridge, then reads the overlay layer of the next frame.
 * Reading steps the host, so every call to OverlayCommands also moves time on.
 */
using Crackline.Engine.Android;
using Crackline.Engine.Tests.Support;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Android;

public class DeviceOverlayTests : HeadlessRun
{
    private DrawCommand[] OverlayCommands()
    {
        Host.Step();
        return RenderSystem.Current!.Frame.Commands.ToArray().Where(c => c.Layer == DrawLayer.Overlay).ToArray();
    }

    private sealed class OtherOverlay : IScreenOverlay
    {
        public void Draw(DrawList list) => list.AddRect(default, list.BoardSize, Color.Black);
    }

    [Fact]
    public void An_idle_device_draws_nothing()
    {
        Assert.Empty(OverlayCommands());
    }

    [Fact]
    public void Toasts_are_drawn_near_the_bottom_above_later_overlays_and_vanish_when_they_time_out()
    {
        // Registered after the device's own overlay, yet its rectangle must come first in the
        // list, leaving the toast's box and text on top.
        ScreenOverlay.Register(new OtherOverlay());
        var activity = AndroidBridge.Current.CurrentActivity!;
        activity.RunOnUiThread(() => activity.MakeText("Sorry, No Ad is available right now", Toast.LengthShort).Show());

        var commands = OverlayCommands();

        Assert.Equal(new[] { DrawKind.Rect, DrawKind.Rect, DrawKind.Text }, commands.Select(c => c.Kind));
        var box = commands[1];
        Assert.Equal("Sorry, No Ad is available right now", commands[2].Text);
        Assert.InRange(box.Position.Y + box.Size.Y, 960 - 120, 960 - 60);
        // Twice the left margin plus the width equals the 540 wide board only when the box is
        // centred.
        Assert.Equal(540f, 2 * box.Position.X + box.Size.X, 3);

        Host.RunSeconds(2.1);
        // The short toast has ended after 2.1 seconds, so the one command left is OtherOverlay's
        // rectangle.
        Assert.Single(OverlayCommands());
    }

    [Fact]
    public void A_vibration_shows_a_cue_only_while_it_lasts()
    {
        var device = AndroidBridge.Device;
        device.CurrentActivity!.GetVibrator().Vibrate(100);

        var cue = Assert.Single(OverlayCommands(), c => c.Kind == DrawKind.Rect);
        var board = RenderSystem.Current!.Frame.BoardSize;
        // clear of the top corners, where an ad's close button sits
        Assert.InRange(cue.Position.X, 100f, board.X - 100f - cue.Size.X);
        Assert.Contains(OverlayCommands(), c => c.Text == "Vibrating");
        // The vibration lasts 100 ms, so this run covers it in full, on top of the frames already
        // stepped.
        Host.RunSeconds(0.1);
        Assert.Empty(OverlayCommands());
    }
}
