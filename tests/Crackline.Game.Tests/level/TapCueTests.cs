/*
 * Plays two levels whose moving part waits for a tap, and checks that its cue shows until the part
 * is tapped.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Level;

public class TapCueTests
{
    // Tap the wheel's wheel waits for a tap; Ride the lift's lift too.
    [Theory]
    [InlineData("tap-the-wheel", "Wheel")]
    [InlineData("ride-the-lift", "Lift0")]
    public void A_part_waiting_for_a_tap_pulses_until_it_is_tapped(string level, string part)
    {
        using var play = new LevelPlay(LevelPlay.IndexOf(level));
        play.Host.RunFrames(30);
        var cue = play.Handler.Transform.Find(part + "/TapCue")!.GameObject.GetComponent<TapCue>()!;
        Assert.True(cue.Showing);
        var at = play.Handler.Transform.Find(part)!.Position;
        // The condition is never true, so the drive lasts its full second and its result is
        // ignored; the cue gets that time to disappear.
        play.DriveUntil(LevelScript.Tap(new Vector2(at.X, at.Y)), () => false, seconds: 1);
        Assert.False(cue.Showing);
    }
}
