/*
 * Plays a shipped level to check how eggs react: the face of a bad egg changes mood with the
 * course of play, and a broken egg bursts while others stay whole. LevelPlay drives strokes
 * through the scene, and the tests read the egg objects between steps.
 */
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Scenes;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Level;

public class EggMoodTests
{
    private static EggFace Face(LevelPlay play) => play.Handler.eggs[0].Transform.GetChild(0).GameObject.GetComponent<EggFace>()!;

    [Fact]
    public void Bad_eggs_look_scared_at_touch_down_and_gloat_once_the_level_fails()
    {
        using var play = new LevelPlay(2);
        Assert.Equal("Calm", Face(play).Mood);
        var good = play.File.GoodEggs![0];
        // A flat line one unit wide, 0.9 above the good egg's centre, which makes the level fail.
        var stroke = LevelPlay.Stroke((good.X - 0.5f, good.Y + 0.9f), (good.X + 0.5f, good.Y + 0.9f));
        // Stops as soon as the mood changes, so Scared is seen before the failure turns it into
        // Gloat.
        play.DriveUntil(stroke, () => Face(play).Mood == "Scared", seconds: 1);
        Assert.Equal("Scared", Face(play).Mood);
        Assert.Equal(PlayOutcome.Failed, play.Play(stroke));
        Assert.Equal("Gloat", Face(play).Mood);
    }

    [Fact]
    public void A_breaking_egg_bursts_and_flings_its_shards_while_untouched_eggs_stay_still()
    {
        using var play = new LevelPlay(2);
        var bad = play.Handler.eggs[0].Transform.GetChild(0);
        var good = play.Handler.goodEggs[0].Transform.GetChild(0);
        play.Host.RunFrames(30);
        // Thirty frames without input must emit no particles, so later ones come from the break.
        Assert.All(play.Handler.GetComponentsInChildren<ParticleSystem>(), p => Assert.Equal(0, p.ParticleCount));
        play.DriveUntil(LevelScript.Solution(play.File), () => bad.GetComponent<DS_EggController>()!.IsBroken);
        play.Host.RunFrames(10);
        Assert.True(bad.Find("Splash")!.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        var shards = bad.Find("Broken")!.GameObject.GetComponentsInChildren<Rigidbody3D>();
        Assert.All(shards, s => Assert.False(s.IsKinematic));
        // At least one shard must have begun to shrink ten frames after the break.
        Assert.Contains(shards, s => s.Transform.LocalScale.X < 0.99f);
        Assert.Equal(0, good.Find("Splash")!.GetComponent<ParticleSystem>()!.ParticleCount);
    }
}
