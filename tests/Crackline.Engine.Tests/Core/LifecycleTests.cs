/*
 * Checks when and in what order a GameHost calls a Behaviour's lifecycle methods. HostWith clears
 * the shared event list, registers the scene under test at index 0 and loads it, so the Awake and
 * OnEnable calls of active objects are already logged when it returns. Start and the updates come
 * only once a test steps the host. Each Recorder adds its label and the method name to one static
 * list, which the tests compare with the expected order.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Core;

public sealed class Recorder : Behaviour
{
    public static readonly List<string> Events = new();
    public string Label = "";
    public Recorder? Peer;
    /// <summary>
    /// Copied during Awake because Peer.Label read later would not show whether the reference was
    /// already set by then.
    /// </summary>
    public string? PeerLabelAtAwake;

    protected override void Awake() { Events.Add($"{Label}.Awake"); PeerLabelAtAwake = Peer?.Label; }
    protected override void OnEnable() => Events.Add($"{Label}.OnEnable");
    protected override void Start() => Events.Add($"{Label}.Start");
    protected override void FixedUpdate() => Events.Add($"{Label}.FixedUpdate");
    protected override void Update() => Events.Add($"{Label}.Update");
    protected override void OnDisable() => Events.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Events.Add($"{Label}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => Events.Add($"{Label}.Pause({paused})");
}

public class LifecycleTests
{
    private static GameHost HostWith(SceneBuilder build)
    {
        // Must come before the load, which itself logs Awake and OnEnable.
        Recorder.Events.Clear();
        SceneManager.Register(0, "Test", build);
        var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        return host;
    }

    [Fact]
    public void References_are_set_before_Awake_and_Awake_Start_follow_creation_order()
    {
        Recorder? a = null, b = null;
        using var host = HostWith(_ =>
        {
            a = new GameObject("a").AddComponent<Recorder>();
            b = new GameObject("b").AddComponent<Recorder>();
            // Labels and Peer are set after AddComponent, so this works only if Awake waits until
            // the whole builder has returned. An earlier Awake would log an entry without its
            // label.
            a.Label = "a"; b.Label = "b";
            a.Peer = b;
        });
        Assert.Equal("b", a!.PeerLabelAtAwake);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Events);
        Recorder.Events.Clear();
        host.RunFrames(2);
        Assert.Equal(new[] { "a.Start", "b.Start" }, Recorder.Events.Take(2));
        // IndexOf gives -1 for a missing entry, so this also fails if no FixedUpdate ran within
        // the two frames.
        Assert.True(Recorder.Events.IndexOf("b.Start") < Recorder.Events.IndexOf("a.FixedUpdate"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        Recorder? a = null;
        using var host = HostWith(_ => { a = new GameObject("a").AddComponent<Recorder>(); a.Label = "a"; });
        host.Step();
        GameObject.Destroy(a!.GameObject);
        // Destroy only marks the object: until the next Step ends it can still be found and is not
        // yet destroyed.
        Assert.False(a.IsDestroyed);
        Assert.NotNull(GameObject.Find("a"));
        host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Null(GameObject.Find("a"));
        Assert.Contains("a.OnDestroy", Recorder.Events);
    }

    [Fact]
    public void Object_created_inactive_awakes_when_first_activated()
    {
        Recorder? a = null;
        using var host = HostWith(_ =>
        {
            var go = new GameObject("a");
            go.SetActive(false);
            a = go.AddComponent<Recorder>();
            a.Label = "a";
        });
        host.Step();
        Assert.Empty(Recorder.Events);
        a!.GameObject.SetActive(true);
        // No Step lies between SetActive and this check, so activation itself must run both calls.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Events);
    }

    [Fact]
    public void Pause_and_resume_reach_behaviours_and_quit_destroys_every_live_object()
    {
        Recorder? a = null;
        var host = HostWith(_ => { a = new GameObject("a").AddComponent<Recorder>(); a.Label = "a"; });
        host.Step();
        Recorder.Events.Clear();
        host.Pause(PauseReason.Minimized);
        int frames = Time.FrameCount;
        // Steps taken while paused must leave FrameCount where it was.
        host.RunFrames(5);
        Assert.Equal(frames, Time.FrameCount);
        host.Resume(PauseReason.Minimized);
        host.Quit();
        Assert.Equal(new[] { "a.Pause(True)", "a.Pause(False)", "a.OnDisable", "a.OnDestroy" }, Recorder.Events);
    }

    [Fact]
    public void Component_disabled_gets_no_updates_and_is_started_only_once_enabled()
    {
        Recorder? a = null;
        using var host = HostWith(_ => { a = new GameObject("a").AddComponent<Recorder>(); a.Label = "a"; a.Enabled = false; });
        host.RunFrames(3);
        Assert.Equal(new[] { "a.Awake" }, Recorder.Events);
        a!.Enabled = true;
        host.Step();
        // FixedUpdate is filtered out so the result does not depend on how many fixed steps fell
        // into the frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, Recorder.Events.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_limited_run_ends_while_the_app_stays_paused()
    {
        using var host = HostWith(_ => { });
        host.Step();
        host.Pause(PauseReason.Minimized);
        host.Run(10);
        Assert.Equal(10, host.StepsTaken);
        // Paused steps count towards the limit but not as frames; a limit on frames alone would
        // never be reached here.
        Assert.Equal(1, host.FramesRun);
    }
}
