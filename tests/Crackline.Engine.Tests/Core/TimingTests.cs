/*
 * Checks delayed calls, coroutine waits and frame lengths against the host's clocks. Start builds
 * a scene with one Timed component and a headless host whose frames last 0.05 seconds, so a number
 * of seconds always means a known number of frames. Tests change Time.TimeScale, pause the host or
 * deactivate the object, run it on, and read what Timed noted in Calls.
 */
using System.Collections;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Core;

public sealed class Timed : Behaviour
{
    /// <summary>
    /// The number differs by entry: time since start for Ping and Tick, unscaled time for the two
    /// waits, and the frame count for "frame".
    /// </summary>
    public readonly List<(string what, float at)> Calls = new();
    public void Ping() => Calls.Add(("Ping", Time.TimeSinceStart));
    public void Tick() => Calls.Add(("Tick", Time.TimeSinceStart));

    public IEnumerator WaitScaled(float s)
    {
        yield return new WaitForSeconds(s);
        Calls.Add(("scaled", Time.UnscaledTime));
    }

    public IEnumerator WaitReal(float s)
    {
        yield return new WaitForSecondsRealtime(s);
        Calls.Add(("real", Time.UnscaledTime));
    }

    public IEnumerator EveryFrame()
    {
        // Has no end of its own; it stops only when the engine drops the routine.
        while (true)
        {
            Calls.Add(("frame", Time.FrameCount));
            yield return null;
        }
    }
}

public class TimingTests
{
    private static (GameHost host, Timed timed) Start()
    {
        Timed? t = null;
        SceneManager.Register(0, "Timing", _ => t = new GameObject("timed").AddComponent<Timed>());
        var host = new GameHost(new HostOptions { LogToConsole = false, FrameSeconds = 0.05 });
        host.LoadFirstScene(0);
        return (host, t!);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 2.0)]
    public void Delayed_call_runs_after_its_delay_in_scaled_time(float scale, double realSeconds)
    {
        var (host, t) = Start();
        // A real variable despite its name, so the host is disposed when the test ends.
        using var _ = host;
        Time.TimeScale = scale;
        t.Invoke("Ping", 1f);
        // At scale 0.5 one scaled second takes two real ones: nothing may happen by 1.9 seconds,
        // and the call must have come by 2.05.
        host.RunSeconds(realSeconds - 0.1);
        Assert.Empty(t.Calls);
        Assert.True(t.IsInvoking("Ping"));
        host.RunSeconds(0.15);
        Assert.Single(t.Calls);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void Delayed_call_waits_while_time_is_stopped_and_can_be_cancelled()
    {
        var (host, t) = Start();
        using var _ = host;
        Time.TimeScale = 0;
        t.Invoke("Ping", 0.5f);
        t.Invoke("Tick", 0.5f);
        // At scale 0 five real seconds add nothing to the delay, so both calls are still waiting.
        host.RunSeconds(5);
        Assert.Empty(t.Calls);
        t.CancelInvoke("Ping");
        Time.TimeScale = 1;
        host.RunSeconds(1);
        Assert.Equal(new[] { "Tick" }, t.Calls.Select(c => c.what));
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_and_end_with_their_component()
    {
        var (host, t) = Start();
        using var _ = host;
        t.Invoke("Ping", 0.2f);
        // Deactivation does not cancel a delayed call, so Ping still arrives. Destroying the
        // component does, which is why the count stays at 1 below.
        t.GameObject.SetActive(false);
        host.RunSeconds(0.5);
        Assert.Single(t.Calls);
        t.GameObject.SetActive(true);
        t.Invoke("Ping", 0.2f);
        GameObject.Destroy(t);
        host.RunSeconds(0.5);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void Scaled_wait_stretches_with_time_scale_while_real_time_wait_does_not()
    {
        var (host, t) = Start();
        using var _ = host;
        Time.TimeScale = 0.5f;
        t.StartCoroutine(t.WaitScaled(1));
        t.StartCoroutine(t.WaitReal(1));
        host.RunSeconds(3);
        var real = t.Calls.Single(c => c.what == "real").at;
        var scaled = t.Calls.Single(c => c.what == "scaled").at;
        // The upper bounds leave room for about two frames of 0.05 seconds, since a wait can end
        // only on a frame.
        Assert.InRange(real, 1.0, 1.11);
        Assert.InRange(scaled, 2.0, 2.11);
    }

    [Fact]
    public void Real_time_wait_counts_a_pause_without_frames()
    {
        var (host, t) = Start();
        using var _ = host;
        t.StartCoroutine(t.WaitReal(10));
        host.Pause(PauseReason.Minimized);
        host.AdvanceRealTime(12);
        host.RunFrames(20);
        host.Resume(PauseReason.Minimized);
        host.Step();
        Assert.Contains(t.Calls, c => c.what == "real");
        // 12 seconds advanced by hand, 20 paused steps of 0.05 and the resuming step add up to
        // 13.05. The whole gap shows in the unscaled delta, while FrameDeltaTime stays capped at a
        // third of a second.
        Assert.InRange(Time.UnscaledDeltaTime, 13, 13.2);
        Assert.True(Time.FrameDeltaTime <= 1f / 3f + 1e-6);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.004)]
    public void A_headless_frame_of_a_given_length_lasts_that_long(double seconds)
    {
        var (host, _) = Start();
        using var _host = host;
        host.Step();
        double before = host.Now;
        // The given length replaces the 0.05 from the options for this step.
        host.Step(seconds);
        Assert.Equal(seconds, host.Now - before, 9);
        Assert.Equal((float)seconds, Time.UnscaledDeltaTime, 5);
        Assert.Throws<ArgumentException>(() => host.Step(double.NaN));
        Assert.Throws<ArgumentException>(() => host.Step(-0.1));
    }

    [Fact]
    public void Routine_stops_when_its_object_is_deactivated_and_yield_null_waits_a_frame()
    {
        var (host, t) = Start();
        using var _ = host;
        host.Step();
        t.StartCoroutine(t.EveryFrame());
        // StartCoroutine runs to the first yield at once, so one entry exists before any frame;
        // two frames make it three.
        Assert.Single(t.Calls);
        host.RunFrames(2);
        Assert.Equal(3, t.Calls.Count);
        t.GameObject.SetActive(false);
        host.RunFrames(3);
        t.GameObject.SetActive(true);
        host.RunFrames(3);
        // Reactivating the object does not bring the stopped routine back.
        Assert.Equal(3, t.Calls.Count);
    }
}
