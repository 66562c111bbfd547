/*
 * Makes vibration effects after checking their arguments, and counts those not yet released. The
 * create methods record the call first, so refused calls also appear in the log, then check and
 * pass the values to Made. Level 26 is not tested here because
 * SimulatedDevice.VibrationEffectClass does so before handing this object out; only the predefined
 * effects need the higher level 29.
 */
namespace Crackline.Engine.Android;

/// <summary>The simulated vibration effect factory, with the platform's argument checks.</summary>
internal sealed class SimulatedEffectClass(SimulatedDevice device) : IVibrationEffectClass
{
    /// <summary>
    /// Lies outside 1..255, so CreateOneShot has to let it through separately.
    /// </summary>
    internal const int PlatformDefaultAmplitude = -1;

    /// <summary>
    /// Raised in Made and lowered by the release callback; SimulatedDevice shows it as
    /// UnreleasedEffects.
    /// </summary>
    private int _live;

    /// <summary>Effects created and not yet released.</summary>
    public int LiveEffects => _live;

    public int DefaultAmplitude => PlatformDefaultAmplitude;
    /// <summary>
    /// Reading any of these four ids throws below level 29, even if no effect is then made.
    /// </summary>
    public int EffectClick => Predefined(0);
    public int EffectDoubleClick => Predefined(1);
    public int EffectTick => Predefined(2);
    public int EffectHeavyClick => Predefined(5);

    public VibrationEffect CreateOneShot(long milliseconds, int amplitude)
    {
        device.CallLog.Record("createOneShot", $"{milliseconds}, {amplitude}");
        if (milliseconds <= 0) throw new AndroidException("createOneShot: duration must be positive");
        // Zero is refused here, though a waveform accepts it as an amplitude.
        if (amplitude != PlatformDefaultAmplitude && amplitude is < 1 or > 255) throw new AndroidException("createOneShot: amplitude must be 1..255 or DEFAULT_AMPLITUDE");
        return Made(VibrationEffectKind.OneShot, [milliseconds], [amplitude], -1, 0);
    }

    public VibrationEffect CreateWaveform(long[] timings, int repeat)
    {
        ArgumentNullException.ThrowIfNull(timings);
        device.CallLog.Record("createWaveform", $"{CallText.List(timings)}, {repeat}");
        CheckWaveform(timings, repeat);
        // The effect gets its own copy, so the caller may reuse the array. Null amplitudes mean
        // none were given.
        return Made(VibrationEffectKind.Waveform, (long[])timings.Clone(), null, repeat, 0);
    }

    public VibrationEffect CreateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        ArgumentNullException.ThrowIfNull(timings);
        ArgumentNullException.ThrowIfNull(amplitudes);
        device.CallLog.Record("createWaveform", $"{CallText.List(timings)}, {CallText.List(amplitudes)}, {repeat}");
        CheckWaveform(timings, repeat);
        if (amplitudes.Length != timings.Length) throw new AndroidException("createWaveform: timings and amplitudes differ in length");
        if (amplitudes.Any(a => a is < 0 or > 255)) throw new AndroidException("createWaveform: amplitudes must be 0..255");
        return Made(VibrationEffectKind.Waveform, (long[])timings.Clone(), (int[])amplitudes.Clone(), repeat, 0);
    }

    public VibrationEffect CreatePredefined(int effectId)
    {
        device.CallLog.Record("createPredefined", effectId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        device.RequireApi(29, "VibrationEffect.createPredefined");
        return Made(VibrationEffectKind.Predefined, [], null, -1, effectId);
    }

    private int Predefined(int value)
    {
        device.RequireApi(29, "VibrationEffect predefined effects");
        return value;
    }

    private static void CheckWaveform(long[] timings, int repeat)
    {
        // Single timings of zero are allowed; an empty list or a negative value is not.
        if (timings.Length == 0 || timings.Any(t => t < 0)) throw new AndroidException("createWaveform: timings must be a non-empty list of durations");
        // With three timings, repeat may be -1 (no repeat) or 0 to 2.
        if (repeat < -1 || repeat >= timings.Length) throw new AndroidException("createWaveform: repeat index outside the timings");
    }

    private VibrationEffect Made(VibrationEffectKind kind, long[] timings, int[]? amplitudes, int repeat, int effectId)
    {
        // Reached only after the checks, so a refused call leaves the count unchanged.
        _live++;
        return new VibrationEffect(kind, timings, amplitudes, repeat, effectId, effect =>
        {
            // Lowered before recording, so an armed "release" failure still counts the effect as
            // released.
            _live--;
            device.CallLog.Record("release", effect.ToString());
        });
    }
}
