/*
 * Drives the phone's vibrator for single buzzes, patterns and predefined effects. Each vibration
 * request first runs Initialize, which on Android reads the API level, the vibrator and the effect
 * constants into static fields; the request then checks for a vibrator, cancels the running
 * vibration if asked, and picks the call that suits the API level. Effect calls end in
 * VibrateWith. Off Android isInitialized stays false and requests return without vibrating. The
 * static state lasts until Reset, which is registered with AppRun.
 */
using System.Globalization;
using Crackline.Engine.Android;
using Crackline.Engine.Core;
using Crackline.Engine.Services;

namespace Crackline.Game.Feedback;

/// <summary>
/// Vibration through the Android vibrator service, using the richest call the device's API level
/// offers: effects with amplitudes from 26, predefined effects from 29, plain durations below 26.
/// Initialised on the first vibration request; the state lives for the app run.
/// </summary>
public static class AndroidHapticManagerNew
{
    public enum logLevel { Disabled = 0, Info = 1, Warning = 2 }

    /// <summary>
    /// The ids stay 0 until Initialize copies the platform's values in, which happens only from API
    /// 29.
    /// </summary>
    public static class PredefinedEffect
    {
        public static int EFFECT_CLICK;
        public static int EFFECT_DOUBLE_CLICK;
        public static int EFFECT_HEAVY_CLICK;
        public static int EFFECT_TICK;

        internal static void Reset() => EFFECT_CLICK = EFFECT_DOUBLE_CLICK = EFFECT_HEAVY_CLICK = EFFECT_TICK = 0;
    }

    public static logLevel LogLevel = logLevel.Disabled;
    private static IVibrator? vibrator;
    private static IVibrationEffectClass? vibrationEffectClass;
    private static int defaultAmplitude = 255;
    private static int ApiLevel = 1;
    private static bool isInitialized;

    /// <summary>
    /// Runs before the first use of the class's static members, so Reset is registered once and
    /// before its state can change.
    /// </summary>
    static AndroidHapticManagerNew() => AppRun.Register(Reset);

    /// <summary>
    /// Must restore the same values as the field initialisers above; a new static field needs a
    /// line here too, or it would carry over into the next run.
    /// </summary>
    private static void Reset()
    {
        LogLevel = logLevel.Disabled;
        vibrator = null;
        vibrationEffectClass = null;
        defaultAmplitude = 255;
        ApiLevel = 1;
        isInitialized = false;
        PredefinedEffect.Reset();
    }

    public static int GetApiLevel() => ApiLevel;
    public static int GetDefaultAmplitude() => defaultAmplitude;
    /// <summary>
    /// Does not initialise, so it answers false until a vibration request has found the vibrator.
    /// </summary>
    public static bool HasVibrator() => vibrator is not null && vibrator.HasVibrator();
    /// <summary>
    /// The first test guards the null-forgiving use of vibrator in the last; below API 26 the
    /// device is not asked.
    /// </summary>
    public static bool HasAmplitudeControl() => HasVibrator() && ApiLevel >= 26 && vibrator!.HasAmplitudeControl();

    public static void Cancel()
    {
        if (HasVibrator()) vibrator!.Cancel();
    }

    /// <summary>
    /// Failures of the bridge are logged here and go no further, while the pattern overload and
    /// VibratePredefined let them reach the caller.
    /// </summary>
    public static void Vibrate(long milliseconds, int amplitude = -1, bool cancel = false)
    {
        try
        {
            Initialize();
            if (!isInitialized || !HasVibrator()) return;
            if (cancel) Cancel();
            if (ApiLevel < 26)
            {
                vibrateLegacy(milliseconds);
                return;
            }
            // -1 and anything outside 0 to 255 mean full strength, and 0 asks for
            // defaultAmplitude: -1 gives 255, 300 gives 255, 120 stays 120.
            amplitude = amplitude switch
            {
                < -1 or > 255 or -1 => 255,
                0 => defaultAmplitude,
                _ => amplitude,
            };
            if (!HasAmplitudeControl()) amplitude = 255;
            vibrateEffect(milliseconds, amplitude);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    public static void Vibrate(long[] pattern, int[]? amplitudes = null, int repeat = -1, bool cancel = false)
    {
        // Builds the text from the variables as they stand when called, so the warnings below are
        // logged before amplitudes is set to null and still show its values.
        string Describe() => string.Format(CultureInfo.InvariantCulture, "Vibrate (({0}), ({1}), {2}, {3})",
            Join(pattern), Join(amplitudes), repeat, cancel);

        Initialize();
        if (!isInitialized)
        {
            logAuto(Describe() + ": Not initialized", logLevel.Warning);
            return;
        }
        if (!HasVibrator())
        {
            logAuto(Describe() + ": Device doesn't have Vibrator", logLevel.Warning);
            return;
        }
        if (amplitudes is not null)
        {
            if (amplitudes.Length != pattern.Length)
            {
                logAuto(Describe() + ": Length of Amplitudes array is not equal to Pattern array. Amplitudes will be ignored.", logLevel.Warning);
                amplitudes = null;
            }
            else
            {
                // Clamps in place, so the caller's own array changes: {0, 128, 300} becomes {1,
                // 128, 255}.
                for (int i = 0; i < amplitudes.Length; i++) amplitudes[i] = Math.Clamp(amplitudes[i], 1, 255);
            }
        }
        if (cancel) Cancel();
        // The legacy call takes no amplitudes, so below API 26 they are dropped without a warning.
        if (ApiLevel < 26)
        {
            vibrateLegacy(pattern, repeat);
            return;
        }
        if (amplitudes is not null && !HasAmplitudeControl())
        {
            logAuto(Describe() + ": Device doesn't have Amplitude Control, but Amplitudes was set", logLevel.Warning);
            amplitudes = null;
        }
        if (amplitudes is not null)
        {
            vibrateEffect(pattern, amplitudes, repeat);
            logAuto(Describe() + ": Effect with amplitudes called", logLevel.Info);
        }
        else
        {
            vibrateEffect(pattern, repeat);
            logAuto(Describe() + ": Effect called", logLevel.Info);
        }
    }

    public static void VibratePredefined(int effectId, bool cancel = false)
    {
        Initialize();
        // Predefined effects have no fallback: below API 29 nothing vibrates, and a running
        // vibration is not cancelled either.
        if (!isInitialized || !HasVibrator() || ApiLevel < 29) return;
        if (cancel) Cancel();
        vibrateEffectPredefined(effectId);
    }

    /// <summary>A comma-separated list of durations; a piece that is negative or not a number becomes 0.</summary>
    public static long[] ParsePattern(string? pattern)
    {
        if (pattern is null) return Array.Empty<long>();
        // Each piece keeps its place, so the result has as many entries as there are pieces: "100,
        // -5,abc,50" gives {100, 0, 0, 50}.
        var pieces = pattern.Trim().Split(',');
        var result = new long[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Parsed as int, so a duration above 2147483647 fails to parse and also becomes 0.
            result[i] = int.TryParse(pieces[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                ? Math.Max(0, value)
                : 0;
        }
        return result;
    }

    // A failure of the bridge is passed on with the wrapper still uninitialised, so the next request tries again.
    private static void Initialize()
    {
        if (isInitialized || Application.Platform != RuntimePlatform.Android) return;
        var bridge = AndroidBridge.Current;
        ApiLevel = bridge.SdkInt;
        var activity = bridge.CurrentActivity;
        // Without an activity the vibrator stays null but initialisation still completes, so later
        // requests stop at HasVibrator.
        if (activity is not null)
        {
            vibrator = activity.GetVibrator();
            if (ApiLevel >= 26)
            {
                vibrationEffectClass = bridge.VibrationEffectClass;
                defaultAmplitude = Math.Clamp(vibrationEffectClass.DefaultAmplitude, 1, 255);
            }
            if (ApiLevel >= 29 && vibrationEffectClass is not null)
            {
                PredefinedEffect.EFFECT_CLICK = vibrationEffectClass.EffectClick;
                PredefinedEffect.EFFECT_DOUBLE_CLICK = vibrationEffectClass.EffectDoubleClick;
                PredefinedEffect.EFFECT_HEAVY_CLICK = vibrationEffectClass.EffectHeavyClick;
                PredefinedEffect.EFFECT_TICK = vibrationEffectClass.EffectTick;
            }
        }
        logAuto("Vibration component initialized", logLevel.Info);
        isInitialized = true;
    }

    private static void vibrateLegacy(long milliseconds) => vibrator!.Vibrate(milliseconds);
    private static void vibrateLegacy(long[] pattern, int repeat) => vibrator!.Vibrate(pattern, repeat);

    /// <summary>
    /// The effect helpers count on their callers having checked for a vibrator and for API 26 or
    /// more, since vibrationEffectClass is null below that.
    /// </summary>
    private static void vibrateEffect(long milliseconds, int amplitude) =>
        VibrateWith(vibrationEffectClass!.CreateOneShot(milliseconds, amplitude));

    private static void vibrateEffect(long[] pattern, int repeat) =>
        VibrateWith(vibrationEffectClass!.CreateWaveform(pattern, repeat));

    private static void vibrateEffect(long[] pattern, int[] amplitudes, int repeat) =>
        VibrateWith(vibrationEffectClass!.CreateWaveform(pattern, amplitudes, repeat));

    private static void vibrateEffectPredefined(int effectId) =>
        VibrateWith(vibrationEffectClass!.CreatePredefined(effectId));

    // The effect is released even when the vibrate call fails.
    private static void VibrateWith(VibrationEffect effect)
    {
        try { vibrator!.Vibrate(effect); }
        finally { effect.Dispose(); }
    }

    private static string Join<T>(T[]? values) => values is null ? "null" : string.Join(", ", values);

    /// <summary>
    /// LogLevel sets how much is shown: Disabled shows nothing, Info shows info messages only,
    /// Warning shows both. A message sent with level Disabled is treated as Info.
    /// </summary>
    private static void logAuto(string? text, logLevel level)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (level == logLevel.Disabled) level = logLevel.Info;
        if (level == logLevel.Info && LogLevel is logLevel.Info or logLevel.Warning) Log.Debug(text);
        else if (level == logLevel.Warning && LogLevel == logLevel.Warning) Log.Warning(text);
    }
}
