/*
 * Moves each shake's clock on by the frame delta and writes the summed offsets to the targets'
 * LocalPosition. The running list decides which shakes count, while a record per transform keeps
 * the rest position, the offset last written and the version after that write. A frame advances
 * the clocks, drops ended shakes, rewrites positions and only then runs completion callbacks.
 * Killing a shake rewrites its target at once.
 */
using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Tween;

/// <summary>
/// Runs the shakes after LateUpdate. Shakes of one transform add up, and their sum is laid over
/// the transform's rest position, so overlapping shakes leave it exactly at rest when the last one
/// ends; a move made by anyone else meanwhile becomes the new rest.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<ShakeTween> _tweens = new();
    private readonly Dictionary<Transform, Shaken> _shaken = new();

    /// <summary>Shakes still running.</summary>
    public IReadOnlyList<ShakeTween> Running => _tweens;

    internal static TweenSystem Require() =>
        Runtime.Current?.GetSystem<TweenSystem>() ?? throw new InvalidOperationException("No app run: start a GameHost first");

    internal void Add(ShakeTween tween) => _tweens.Add(tween);

    public void OnLateUpdate()
    {
        if (_tweens.Count == 0) return;
        float delta = Time.FrameDeltaTime;
        var finished = new List<ShakeTween>();
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.Target.IsDestroyed) tween.Abandon();
            else if (tween.Advance(delta)) finished.Add(tween);
        }
        _tweens.RemoveAll(t => !t.IsActive || finished.Contains(t));
        // Recorded targets come first, so one whose last shake just ended returns to rest and is
        // forgotten; the next line reaches targets without a record yet.
        foreach (var target in _shaken.Keys.ToArray()) Apply(target);
        foreach (var tween in _tweens.Select(t => t.Target).Distinct().ToArray()) Apply(tween);
        // Callbacks come last, so a shake started from one takes its rest position after the ended
        // offset is gone.
        foreach (var tween in finished) tween.Finish();
    }

    public void OnAppRunEnd()
    {
        foreach (var tween in _tweens) tween.Abandon();
        _tweens.Clear();
        _shaken.Clear();
    }

    internal void Removed(ShakeTween tween)
    {
        _tweens.Remove(tween);
        Apply(tween.Target);
    }

    private void Apply(Transform target)
    {
        bool running = false;
        var total = Vector3.Zero;
        foreach (var tween in _tweens)
        {
            if (tween.Target != target || !tween.IsActive) continue;
            running = true;
            total += tween.Offset;
        }
        if (target.IsDestroyed) { _shaken.Remove(target); return; }
        if (!_shaken.TryGetValue(target, out var state))
        {
            if (!running) return;
            state = new Shaken(target.LocalPosition);
            _shaken[target] = state;
        }
        else if (target.Version != state.VersionAfterWrite) state.Rest = target.LocalPosition - state.Applied;

        // With rest 10 and applied 2, an outside move to 15 makes rest 15 - 2 = 13, and a new
        // total of 1 writes 14.
        target.LocalPosition = state.Rest + total;
        state.Applied = total;
        // Read after the write, so this system's own move is not mistaken for an outside one.
        state.VersionAfterWrite = target.Version;
        if (!running) _shaken.Remove(target);
    }

    private sealed class Shaken(Vector3 rest)
    {
        public Vector3 Rest { get; set; } = rest;
        public Vector3 Applied { get; set; }
        public int VersionAfterWrite { get; set; } = -1;
    }
}
