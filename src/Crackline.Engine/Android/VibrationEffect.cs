namespace Crackline.Engine.Android;

/// <summary>The factory of vibration effects (API level 26 and up; predefined effects from 29).</summary>
public interface IVibrationEffectClass
{
    /// <summary>The amplitude meaning "the device's default" (<c>DEFAULT_AMPLITUDE</c>).</summary>
    int DefaultAmplitude { get; }

    /// <summary>The predefined effect ids; each throws below API level 29.</summary>
    int EffectClick { get; }
    int EffectDoubleClick { get; }
    int EffectHeavyClick { get; }
    int EffectTick { get; }

    /// <summary>One vibration; amplitude 1..255 or <see cref="DefaultAmplitude"/>.</summary>
    VibrationEffect CreateOneShot(long milliseconds, int amplitude);
    VibrationEffect CreateWaveform(long[] timings, int repeat);
    /// <summary>Timings with one amplitude (0..255) each.</summary>
    VibrationEffect CreateWaveform(long[] timings, int[] amplitudes, int repeat);
    /// <summary>Throws below API level 29.</summary>
    VibrationEffect CreatePredefined(int effectId);
}

public enum VibrationEffectKind { OneShot, Waveform, Predefined }

/// <summary>
/// A vibration effect handle. It holds a platform reference until disposed (released); the caller
/// releases it right after handing it to <see cref="IVibrator.Vibrate(VibrationEffect)"/>.
/// </summary>
public sealed class VibrationEffect : IDisposable
{
    private readonly Action<VibrationEffect>? _onRelease;

    internal VibrationEffect(VibrationEffectKind kind, long[] timings, int[]? amplitudes, int repeat, int effectId, Action<VibrationEffect>? onRelease)
    {
        Kind = kind;
        Timings = timings;
        Amplitudes = amplitudes;
        Repeat = repeat;
        EffectId = effectId;
        _onRelease = onRelease;
    }

    public VibrationEffectKind Kind { get; }
    /// <summary>Milliseconds: one duration for a one-shot, off/on durations for a waveform.</summary>
    public IReadOnlyList<long> Timings { get; }
    public IReadOnlyList<int>? Amplitudes { get; }
    public int Repeat { get; }
    public int EffectId { get; }
    public bool IsReleased { get; private set; }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        _onRelease?.Invoke(this);
    }

    public override string ToString() => Kind switch
    {
        VibrationEffectKind.OneShot => $"oneShot({Timings[0]}, {Amplitudes![0]})",
        VibrationEffectKind.Waveform => Amplitudes is null
            ? $"waveform({CallText.List(Timings)}, {Repeat})"
            : $"waveform({CallText.List(Timings)}, {CallText.List(Amplitudes)}, {Repeat})",
        _ => $"predefined({EffectId})",
    };
}

/// <summary>Invariant text of call arguments for the recorded call list.</summary>
internal static class CallText
{
    public static string List<T>(IEnumerable<T> items) where T : IFormattable =>
        "[" + string.Join(", ", items.Select(i => i.ToString(null, System.Globalization.CultureInfo.InvariantCulture))) + "]";
}
