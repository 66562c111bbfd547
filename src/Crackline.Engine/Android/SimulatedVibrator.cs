/*
 * Records vibrator calls in the device's call log, checks them against its API level and argument
 * rules, and turns accepted vibrations into a cue with one strength and one length. The Vibrate
 * overloads differ in how they work out those two values, then all go through Show. No state is
 * kept here: the cue lives in the device's Cues, where a new vibration replaces the last.
 */
namespace Crackline.Engine.Android;

/// <summary>The simulated vibrator service: checks arguments as the platform does and shows a cue.</summary>
internal sealed class SimulatedVibrator(SimulatedDevice device) : IVibrator
{
    private const int FullStrength = 255;
    private const float PredefinedSeconds = 0.03f;

    private CallLog Log => device.CallLog;

    public bool HasVibrator()
    {
        Log.Record("hasVibrator");
        return device.Profile.HasVibrator;
    }

    public bool HasAmplitudeControl()
    {
        Log.Record("hasAmplitudeControl");
        device.RequireApi(26, "Vibrator.hasAmplitudeControl");
        return device.Profile.HasVibrator && device.Profile.HasAmplitudeControl;
    }

    public void Vibrate(long milliseconds)
    {
        Log.Record("vibrate", milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (milliseconds < 0) throw new AndroidException("vibrate: negative duration");
        Show($"vibrate({milliseconds})", FullStrength, milliseconds / 1000f);
    }

    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // Logged before the range check, so a rejected call still appears in the call log.
        Log.Record("vibrate", $"{CallText.List(pattern)}, {repeat}");
        // A negative repeat plays once; a pattern of 4 entries accepts at most 3, and an empty one
        // only a negative value.
        if (repeat >= pattern.Length) throw new AndroidException("vibrate: repeat index outside the pattern");
        Show($"vibrate({CallText.List(pattern)}, {repeat})", FullStrength, WaveformSeconds(pattern, repeat));
    }

    public void Vibrate(VibrationEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        Log.Record("vibrate", effect.ToString());
        device.RequireApi(26, "Vibrator.vibrate(VibrationEffect)");
        if (effect.IsReleased) throw new AndroidException("vibrate: the effect was already released");
        // A cue holds one amplitude, so a waveform shows its strongest step: amplitudes 0, 80, 0,
        // 200 give 200.
        var (amplitude, seconds) = effect.Kind switch
        {
            VibrationEffectKind.OneShot => (Strength(effect.Amplitudes![0]), effect.Timings[0] / 1000f),
            VibrationEffectKind.Waveform => (effect.Amplitudes is { Count: > 0 } a ? a.Max() : FullStrength, WaveformSeconds(effect.Timings, effect.Repeat)),
            _ => (FullStrength, PredefinedSeconds),
        };
        Show($"vibrate({effect})", amplitude, seconds);
    }

    public void Cancel()
    {
        Log.Record("cancel");
        // Marks the cue only while it still runs; one that has ended stays uncancelled.
        device.Cues.VibrationCancelled();
    }

    private void Show(string call, int amplitude, float seconds)
    {
        if (device.Profile.HasVibrator) device.Cues.Vibrated(call, amplitude, seconds);
    }

    private int Strength(int amplitude) =>
        amplitude == SimulatedEffectClass.PlatformDefaultAmplitude || !device.Profile.HasAmplitudeControl ? FullStrength : amplitude;

    /// <summary>
    /// Pauses count too: 0, 100, 50, 200 played once gives 0.35 s.
    /// </summary>
    private static float WaveformSeconds(IReadOnlyList<long> timings, int repeat) =>
        repeat >= 0 ? float.PositiveInfinity : timings.Sum() / 1000f;
}
