/*
 * Checks how a covering screen such as an ad pauses the game, how that combines with a minimized
 * window, and when actions handed to the main thread run. Cover and Listener are probes that log
 * what the host calls on them, one on the covered side and one on the game side. The tests compare
 * both logs across stepped frames.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;

namespace Crackline.Engine.Tests.Sdk;

public class AppFocusTests
{
    private sealed class Cover : IAppCover
    {
        public readonly List<(double now, bool pressed)> Frames = new();
        public void CoveredFrame(double now, Vector2 pointer, bool pressed) => Frames.Add((now, pressed));
    }

    /// <summary>
    /// Updates shows whether game frames run, and Pauses keeps each notice in order, so a repeated
    /// or missing one is visible.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<bool> Pauses = new();
        public int Updates;
        protected override void Update() => Updates++;
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    [Fact]
    public void Cover_pauses_the_game_while_its_own_frames_run_on_real_time()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var listener = new GameObject("L").AddComponent<Listener>();
        host.RunFrames(2);
        var cover = new Cover();
        AppFocus.Cover(cover);
        host.RunFrames(30);
        // Taken when the cover is already up, so any later rise would mean that the game ran
        // underneath it.
        int updates = listener.Updates;
        host.Scripted.Press(new Vector2(10, 10));
        host.RunFrames(30);
        Assert.True(host.IsPaused);
        Assert.Equal(updates, listener.Updates);
        Assert.Equal([true], listener.Pauses);
        Assert.Equal(60, cover.Frames.Count);
        // The press reaches the cover for one frame only and is not repeated over the 30 that
        // follow.
        Assert.Single(cover.Frames, f => f.pressed);
        // Sixty frames have 59 intervals between them, each a sixtieth of a second, so the cover's
        // clock advances although the game is paused.
        Assert.Equal(1.0 / 60 * 59, cover.Frames[^1].now - cover.Frames[0].now, 6);

        AppFocus.Uncover(cover);
        host.Step();
        Assert.False(host.IsPaused);
        Assert.Equal([true, false], listener.Pauses);
        Assert.Equal(updates + 1, listener.Updates);
        // The game itself ran only three frames, about 0.05 seconds, so passing 1 second shows
        // that covered frames count towards unscaled time.
        Assert.True(Time.UnscaledTime > 1f);
    }

    // The window minimized while an ad is up: whichever ends first, the game stays paused until both have.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_returns_only_when_the_ad_has_closed_and_the_window_is_restored(bool adEndsFirst)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var listener = new GameObject("L").AddComponent<Listener>();
        host.Step();
        var cover = new Cover();
        AppFocus.Cover(cover);
        host.Step();
        host.Pause(PauseReason.Minimized);
        host.RunFrames(3);
        Assert.Equal(4, cover.Frames.Count); // the ad's countdown goes on behind the minimized window
        Action[] ends = [() => AppFocus.Uncover(cover), () => host.Resume(PauseReason.Minimized)];
        // The same two endings run in either order, so neither pause reason may depend on being
        // lifted first.
        if (!adEndsFirst) Array.Reverse(ends);
        int updates = listener.Updates;

        ends[0]();
        host.RunFrames(3);
        Assert.True(host.IsPaused);
        Assert.Equal(updates, listener.Updates);
        // Still a single notice: the second reason to pause added none, and lifting one of the two
        // sends no resume.
        Assert.Equal([true], listener.Pauses);

        ends[1]();
        host.Step();
        Assert.False(host.IsPaused);
        Assert.Equal(updates + 1, listener.Updates);
        Assert.Equal([true, false], listener.Pauses);
    }

    [Fact]
    public void Handed_over_actions_run_at_the_next_frame_in_order()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var ran = new List<int>();
        // The inner action is queued while the first is running. It has to wait for the following
        // frame, so an action that keeps queuing itself could not hold up one frame for ever.
        MainThreadDispatcher.RunOnMainThread(() => { ran.Add(1); MainThreadDispatcher.RunOnMainThread(() => ran.Add(3)); });
        MainThreadDispatcher.RunOnMainThread(() => ran.Add(2));
        // Nothing runs at the call, even though it is made on the very thread that steps the host.
        Assert.Empty(ran);
        host.Step();
        Assert.Equal([1, 2], ran);
        host.Step();
        Assert.Equal([1, 2, 3], ran);
    }
}
