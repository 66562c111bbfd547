using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Tween;

public static class ShakeExtensions
{
    /// <summary>
    /// Shakes the transform's local position around where it is, in scaled time, and ends there.
    /// </summary>
    /// <param name="duration">Seconds of scaled time (0 or more).</param>
    /// <param name="strength">Largest offset on each axis, world units.</param>
    /// <param name="vibrato">Number of oscillations over the whole shake (1 or more).</param>
    /// <param name="randomness">Degrees by which each oscillation's direction may stray from the opposite of the one before (0 to 180).</param>
    /// <param name="snapping">Rounds the offsets to whole units.</param>
    /// <param name="fadeOut">The amplitude falls linearly to 0 over the shake.</param>
    public static ShakeTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentException("duration must be finite and not negative", nameof(duration));
        if (!float.IsFinite(strength.X) || !float.IsFinite(strength.Y) || !float.IsFinite(strength.Z)) throw new ArgumentException("strength must be finite", nameof(strength));
        if (vibrato < 1) throw new ArgumentException("vibrato must be at least 1", nameof(vibrato));
        if (!float.IsFinite(randomness) || randomness < 0 || randomness > 180) throw new ArgumentException("randomness must be 0 to 180 degrees", nameof(randomness));

        var system = TweenSystem.Require();
        var tween = new ShakeTween(system, transform, duration, new ShakePath(strength, vibrato, randomness, snapping, fadeOut));
        system.Add(tween);
        return tween;
    }

    /// <summary>Kills every shake of this transform; returns how many were running.</summary>
    public static int KillTweens(this Transform transform, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var system = TweenSystem.Require();
        var mine = system.Running.Where(t => t.Target == transform).ToArray();
        foreach (var tween in mine) tween.Kill(complete);
        return mine.Length;
    }
}
