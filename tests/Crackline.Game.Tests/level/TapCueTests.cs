using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Level;

public class TapCueTests
{
    // Level 9's wheel waits for a tap; level 7's lift too.
    [Theory]
    [InlineData(8, "Wheel")]
    [InlineData(6, "Lift0")]
    public void A_part_waiting_for_a_tap_pulses_until_it_is_tapped(int levelIndex, string part)
    {
        using var play = new LevelPlay(levelIndex);
        play.Host.RunFrames(30);
        var cue = play.Handler.Transform.Find(part + "/TapCue")!.GameObject.GetComponent<TapCue>()!;
        Assert.True(cue.Showing);
        var at = play.Handler.Transform.Find(part)!.Position;
        play.DriveUntil(LevelScript.Tap(new Vector2(at.X, at.Y)), () => false, seconds: 1);
        Assert.False(cue.Showing);
    }
}
