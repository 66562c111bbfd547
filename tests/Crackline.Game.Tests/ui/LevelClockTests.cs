/*
 * Plays level 0 through LevelPlay to check the level clock: it is hidden until a stroke starts the
 * timing, and its ring then empties in proportion to the level's timer. Retry pressed during the
 * wait must bring a new level without failing the old one.
 */
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.UI;

public class LevelClockTests
{
    [Fact]
    public void The_clock_runs_down_from_the_stroke_and_retry_works_at_once_during_the_wait()
    {
        using var play = new LevelPlay(0);
        var clock = SceneRun.Find("Canvas/GameplayPanel/Clock");
        Assert.False(clock.ActiveInHierarchy);
        Assert.True(play.DriveUntil(LevelScript.Stroke(ResultPanelTests.Miss), () => play.Manager.calculateGameTime));
        play.Host.RunFrames(2);
        var ring = SceneRun.Find("Canvas/GameplayPanel/Clock/Ring").GetComponent<Engine.UI.Image>()!;
        float early = ring.FillAmount;
        play.Host.RunFrames(120);
        Assert.True(clock.ActiveInHierarchy);
        // 120 frames count as two seconds, so the ring must lose 2 / Timer of its fill: a Timer of
        // 10 would give 0.2, accepted from 0.19 to 0.21.
        Assert.InRange(early - ring.FillAmount, 1.9f / play.Manager.Timer, 2.1f / play.Manager.Timer);

        // Retry replaces the manager, so the old one is kept to recognise the new Instance and to
        // ask afterwards whether it failed.
        var before = play.Manager;
        var at = ((Engine.UI.RectTransform)SceneRun.Find("Canvas/GameplayPanel/WaitRetryButton").Transform).ScreenCenter;
        play.Host.Scripted.Press(at);
        play.Host.Step();
        play.Host.Scripted.Release(at);
        play.Host.Step();
        Assert.True(play.Host.RunUntil(() => LevelManager.Instance is { } lm && lm != before, 60 * 30));
        Assert.False(before.levelfailed);
    }
}
