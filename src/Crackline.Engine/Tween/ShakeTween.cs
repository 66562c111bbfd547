using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Tween;

/// <summary>
/// A running position shake of one transform. It runs in scaled time, ends at rest, and lives
/// until it completes, is killed, or its transform is destroyed.
/// </summary>
public sealed class ShakeTween
{
    private readonly ShakePath _path;
    private readonly TweenSystem _system;
    private Action? _onComplete;

    internal ShakeTween(TweenSystem system, Transform target, float duration, ShakePath path)
    {
        _system = system;
        Target = target;
        Duration = duration;
        _path = path;
    }

    public Transform Target { get; }

    /// <summary>Seconds of scaled time the shake lasts.</summary>
    public float Duration { get; }

    /// <summary>Seconds of scaled time run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True until the shake completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the shake ran to its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Adds a call made once when the shake completes (not when it is killed without completion).</summary>
    public ShakeTween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the shake now, taking its offset back off the transform; with <paramref name="complete"/> its completion call runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = complete;
        _system.Removed(this);
        if (complete) _onComplete?.Invoke();
    }

    internal Vector3 Offset => IsActive ? _path.At(Duration <= 0 ? 1f : Elapsed / Duration) : Vector3.Zero;

    /// <summary>Advances the clock; true when this step reached the end.</summary>
    internal bool Advance(float seconds)
    {
        Elapsed = Math.Min(Duration, Elapsed + seconds);
        return Elapsed >= Duration;
    }

    internal void Finish()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    internal void Abandon() => IsActive = false;
}
