namespace Crackline.Engine.Rendering;

/// <summary>A value over time: keys (seconds, value) joined by straight lines, held flat before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly (float time, float value)[] _keys;

    public AnimationCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        foreach (var (t, v) in keys)
            if (!float.IsFinite(t) || !float.IsFinite(v)) throw new ArgumentException("curve keys must be finite", nameof(keys));
        _keys = keys.OrderBy(k => k.time).ToArray();
    }

    public static AnimationCurve Constant(float value) => new((0f, value));
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) => new((startTime, startValue), (endTime, endValue));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].time) return _keys[0].value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return _keys[^1].value;
    }
}

/// <summary>What a curve of a clip drives.</summary>
public enum AnimatedProperty
{
    /// <summary>World units added to the object's local position while the state plays.</summary>
    OffsetX, OffsetY,
    /// <summary>Degrees added to the object's local rotation.</summary>
    Rotation,
    /// <summary>Factors of the object's local scale.</summary>
    ScaleX, ScaleY,
    /// <summary>Factors of the colour of the object's sprite renderers and UI graphics.</summary>
    TintR, TintG, TintB, TintA,
}
