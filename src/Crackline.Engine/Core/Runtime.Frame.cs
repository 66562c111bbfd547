using Crackline.Engine.Input;

namespace Crackline.Engine.Core;

// The frame, in the order written on Behaviour, and the app's pause and quit.
public sealed partial class Runtime
{
    /// <summary>
    /// Runs one frame whose real duration was <paramref name="realDeltaSeconds"/> (pauses included).
    /// </summary>
    internal void RunFrame(double realDeltaSeconds, double realNow)
    {
        float unscaled = (float)Math.Max(0, realDeltaSeconds);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime = (float)realNow;
        float scaled = Math.Min(unscaled, MaximumDeltaTime) * Time.TimeScale;
        Time.FrameDeltaTime = scaled;

        RunPendingStarts();

        InputState.Sample(InputSource);
        foreach (var s in _systems) s.OnInput();

        _fixedAccumulator += scaled;
        double time0 = Time.TimeSinceStart;
        int steps = 0;
        while (_fixedAccumulator + 1e-7 >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.TimeSinceStart = (float)(time0 + steps * Time.FixedDeltaTime);
            CallEach(_fixedUpdates, static b => b.CallFixedUpdate());
            foreach (var s in _systems) s.OnFixedStep(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }
        Time.TimeSinceStart = (float)(time0 + scaled);

        CallEach(_updates, static b => b.CallUpdate());
        Invoker.RunDue(Time.TimeSinceStart);
        Routines.StepAll();
        CallEach(_lateUpdates, static b => b.CallLateUpdate());
        foreach (var s in _systems) s.OnLateUpdate();
        foreach (var s in _systems) s.OnRender();

        RunDestroys();
        Compact();
        foreach (var s in _systems) s.OnFrameEnd();

        if (PendingSceneLoad is { } index) LoadSceneNow(index);
    }

    /// <summary>Only the render phase, for frames the game does not run (a full-screen cover is up).</summary>
    internal void RenderOnly()
    {
        foreach (var s in _systems) s.OnRender();
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.OrderBy(b => b.Serial).ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.IsDestroyed || b.HasStarted) continue;
            if (!b.IsEnabledInRuntime) continue; // waits until enabled again
            b.HasStarted = true;
            b.CallStart();
        }
    }

    private void CallEach(List<Behaviour> list, Action<Behaviour> call)
    {
        _snapshot.Clear();
        _snapshot.AddRange(list);
        foreach (var b in _snapshot)
            if (b.HasStarted && b.IsEnabledInRuntime && !b.IsDestroyed) call(b);
        _snapshot.Clear();
    }

    /// <summary>Tells every behaviour on an active object that the app is going to (true) or back from (false) the background.</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var b in AllBehaviours().ToArray())
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) b.CallOnApplicationPause(paused);
    }

    /// <summary>The app quits: OnApplicationQuit, then OnDestroy for every live object.</summary>
    internal void Quit()
    {
        foreach (var b in AllBehaviours().ToArray())
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) b.CallOnApplicationQuit();
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null) DestroyNow(go);
        foreach (var t in _templates.ToArray()) if (!t.IsDestroyed) DestroyNow(t);
        Compact();
        Invoker.Clear();
        Routines.Clear();
        foreach (var s in _systems) s.OnAppRunEnd();
    }

    private IEnumerable<Behaviour> AllBehaviours() =>
        _objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).OfType<Behaviour>().Where(b => b.IsAwake);
}
