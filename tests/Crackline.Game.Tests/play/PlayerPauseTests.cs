/*
 * Tells a pause made by the player, by key or lost focus, from minimizing the window. The first
 * only freezes frames and the level's clock, while the second is reported to the game as an
 * application pause and brings an app-open ad on return. LevelWithTimerRunning takes a full run
 * from the launch scene to a level whose stroke is falling; the tests then pause and resume the
 * host and compare frames, timer, line position and the ad records.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Engine.Sdk;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.Play;

public class PlayerPauseTests
{
    private sealed class PauseListener : Behaviour
    {
        public readonly List<bool> Heard = new();
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    // A level from the launch scene (so the ads layer runs), its timer running after the solution's stroke.
    private static (SceneRun run, PauseListener listener) LevelWithTimerRunning()
    {
        // The run is handed to the caller undisposed, so each test takes it over with its own
        // using.
        var run = new SceneRun();
        run.UntilGame();
        var stroke = LevelScript.Stroke(SceneRun.Solution(0));
        Assert.True(run.Host.RunUntil(() =>
        {
            // Feeds the stroke one frame's worth of time per call and stops feeding once it is
            // done, while the host runs on until the level's clock starts.
            if (!stroke.Done) stroke.Drive(run.Host, (float)run.Host.Options.FrameSeconds);
            return LevelManager.Instance!.calculateGameTime;
        }, 60 * 20));
        // the line is still falling, well before the level's result and its ads
        run.Host.RunSeconds(0.3);
        var listener = new GameObject("PauseListener").AddComponent<PauseListener>();
        // One frame lets the new listener join the scene before a test pauses the host.
        run.Host.Step();
        Assert.False(run.Host.IsPaused);
        return (run, listener);
    }

    /// <summary>
    /// Counts every app-open show recorded so far, so tests take the number before the pause and
    /// look for a change rather than for zero.
    /// </summary>
    private static int AppOpenShows() => ServiceRecorder.Of("admob").Count(r => r.Kind == "show" && Equals(r["format"], Engine.Sdk.Ads.AdFormat.AppOpen));

    public static TheoryData<string> PlayerHolds => new() { "pause key", "focus lost" };

    [Theory]
    [MemberData(nameof(PlayerHolds))]
    public void A_pause_by_the_player_stops_frames_and_the_timer_and_goes_on_without_an_app_open(string how)
    {
        var (run, listener) = LevelWithTimerRunning();
        using var _ = run;
        var host = run.Host;
        int appOpens = AppOpenShows();
        if (how == "pause key") run.Key(Key.P);
        else host.Pause(PauseReason.FocusLost);

        // Taken after the pause and compared after 30 s: nothing may have moved, not even by a
        // frame.
        var (frames, timer, line) = (host.FramesRun, LevelManager.Instance!.time, LevelPlay.Line!.Transform.Position);
        host.RunSeconds(30);
        Assert.True(host.IsHeldByPlayer);
        Assert.Equal((frames, timer, line), (host.FramesRun, LevelManager.Instance.time, LevelPlay.Line.Transform.Position));

        if (how == "focus lost")
        {
            // the window got the focus back: the game stays held until the player goes on, here with a click
            host.Pause(PauseReason.PauseKey);
            // Lifts only the lost focus. The hold added by the pause key remains, so the host is
            // still paused three frames later, until the click.
            host.Resume(PauseReason.FocusLost);
            host.RunFrames(3);
            Assert.True(host.IsPaused);
            host.Scripted.Press(new System.Numerics.Vector2(100, 100));
            host.Step();
            host.Scripted.Release();
            host.Step();
        }
        else run.Key(Key.Pause);

        Assert.False(host.IsPaused);
        host.Step();
        // the first frame back is one frame long: the 30 s held never reach the level's clock
        Assert.Equal(timer + (float)host.Options.FrameSeconds, LevelManager.Instance.time, 4);
        host.RunSeconds(0.3);
        Assert.NotEqual(line, LevelPlay.Line.Transform.Position);
        // The listener heard nothing, so the game was never told of an application pause, and no
        // app-open ad was shown.
        Assert.Empty(listener.Heard);
        Assert.False(AdsManager.ShowingAppOpen);
        Assert.Equal(appOpens, AppOpenShows());
    }

    [Fact]
    public void Minimizing_still_sends_the_app_to_the_background_and_its_return_brings_an_app_open()
    {
        var (run, listener) = LevelWithTimerRunning();
        using var _ = run;
        int appOpens = AppOpenShows();
        run.Host.Pause(PauseReason.Minimized);
        run.Host.RunSeconds(2);
        run.Host.Resume(PauseReason.Minimized);
        Assert.True(run.Host.RunUntil(() => AppOpenShows() > appOpens, 60 * 5), "no app-open ad followed the return");
        // Only the first two calls are compared, paused and then resumed; further ones may follow
        // once the ad is up.
        Assert.Equal([true, false], listener.Heard.Take(2));
    }
}
