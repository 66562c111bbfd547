using System.Collections;

namespace Crackline.Engine.Core;

/// <summary>Yield to wait this many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield to wait this many seconds of real time (pauses and time scale do not stop it).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield to resume at the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yield to resume at the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal Func<bool>? Ready { get; set; }
    internal int AdvancedInFrame { get; set; } = -1;
    public bool IsDone { get; internal set; }
}

/// <summary>Steps routines once per frame, after Update; a routine whose object is destroyed or deactivated ends.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _snapshot = new();

    public Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive");
            return null;
        }
        var routine = new Routine(owner, body);
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsDone = true;
    }

    public void StopAllOn(GameObject obj)
    {
        foreach (var r in _running) if (r.Owner.GameObject == obj) r.IsDone = true;
    }

    public void StepAll()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            if (r.IsDone) continue;
            if (!Alive(r)) { r.IsDone = true; continue; }
            if (r.AdvancedInFrame == Time.FrameCount) continue;
            if (r.Ready is not null && !r.Ready()) continue;
            Advance(r);
        }
        _running.RemoveAll(r => r.IsDone);
    }

    public void Clear() => _running.Clear();

    private static bool Alive(Routine r) => !r.Owner.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy;

    private static void Advance(Routine r)
    {
        r.Ready = null;
        r.AdvancedInFrame = Time.FrameCount;
        while (!r.IsDone && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Ready = null;
                    return;
                case WaitForSeconds w:
                    {
                        double due = Time.TimeSinceStart + w.Seconds;
                        r.Ready = () => Time.TimeSinceStart + 1e-6 >= due;
                        return;
                    }
                case WaitForSecondsRealtime w:
                    {
                        double due = Time.RealtimeSinceStartup + w.Seconds;
                        r.Ready = () => Time.RealtimeSinceStartup + 1e-6 >= due;
                        return;
                    }
                case WaitUntil w:
                    r.Ready = w.Condition;
                    return;
                case WaitWhile w:
                    r.Ready = () => !w.Condition();
                    return;
                case Routine other:
                    r.Ready = () => other.IsDone;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    return; // any other value waits one frame
            }
        }
        if (r.Stack.Count == 0) r.IsDone = true;
    }
}
