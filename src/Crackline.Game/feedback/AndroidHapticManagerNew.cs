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

    public static class PredefinedEffect
    {
        public static int EFFECT_CLICK;
        public static int EFFECT_DOUBLE_CLICK;
        public static int EFFECT_HEAVY_CLICK;
        public static int EFFECT_TICK;

        internal static void Reset() => EFFECT_CLICK = EFFECT_DOUBLE_CLICK = EFFECT_HEAVY_CLICK = EFFECT_TICK = 0;
    }

    private const string EffectClassName = "android.os.VibrationEffect";

    public static logLevel LogLevel = logLevel.Disabled;
    private static AndroidJavaObject? vibrator;
    private static AndroidJavaClass? vibrationEffectClass;
    private static int defaultAmplitude = 255;
    private static int ApiLevel = 1;
    private static bool isInitialized;

    static AndroidHapticManagerNew() => AppRun.Register(Reset);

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
    public static bool HasVibrator() => vibrator is not null && vibrator.Call<bool>("hasVibrator");
    public static bool HasAmplitudeControl() => HasVibrator() && ApiLevel >= 26 && vibrator!.Call<bool>("hasAmplitudeControl");

    public static void Cancel()
    {
        if (HasVibrator()) vibrator!.Call("cancel");
    }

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
                for (int i = 0; i < amplitudes.Length; i++) amplitudes[i] = Math.Clamp(amplitudes[i], 1, 255);
            }
        }
        if (cancel) Cancel();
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
        if (!isInitialized || !HasVibrator() || ApiLevel < 29) return;
        if (cancel) Cancel();
        vibrateEffectPredefined(effectId);
    }

    /// <summary>A comma-separated list of durations; a piece that is negative or not a number becomes 0.</summary>
    public static long[] ParsePattern(string? pattern)
    {
        if (pattern is null) return Array.Empty<long>();
        var pieces = pattern.Trim().Split(',');
        var result = new long[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            result[i] = int.TryParse(pieces[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                ? Math.Max(0, value)
                : 0;
        }
        return result;
    }

    private static void Initialize()
    {
        if (isInitialized || !Application.IsAndroid) return;
        AndroidJavaClass? version = null;
        AndroidJavaObject? activity = null;
        try
        {
            version = new AndroidJavaClass("android.os.Build$VERSION");
            ApiLevel = version.GetStatic<int>("SDK_INT");
            activity = AndroidBridge.CurrentActivity();
            if (activity is not null)
            {
                vibrator = activity.Call<AndroidJavaObject>("getSystemService", "vibrator");
                if (ApiLevel >= 26)
                {
                    vibrationEffectClass = new AndroidJavaClass(EffectClassName);
                    defaultAmplitude = Math.Clamp(vibrationEffectClass.GetStatic<int>("DEFAULT_AMPLITUDE"), 1, 255);
                }
                if (ApiLevel >= 29 && vibrationEffectClass is not null)
                {
                    PredefinedEffect.EFFECT_CLICK = vibrationEffectClass.GetStatic<int>("EFFECT_CLICK");
                    PredefinedEffect.EFFECT_DOUBLE_CLICK = vibrationEffectClass.GetStatic<int>("EFFECT_DOUBLE_CLICK");
                    PredefinedEffect.EFFECT_HEAVY_CLICK = vibrationEffectClass.GetStatic<int>("EFFECT_HEAVY_CLICK");
                    PredefinedEffect.EFFECT_TICK = vibrationEffectClass.GetStatic<int>("EFFECT_TICK");
                }
            }
        }
        finally
        {
            version?.Dispose();
            activity?.Dispose();
        }
        logAuto("Vibration component initialized", logLevel.Info);
        isInitialized = true;
    }

    private static void vibrateLegacy(long milliseconds) => vibrator!.Call("vibrate", milliseconds);
    private static void vibrateLegacy(long[] pattern, int repeat) => vibrator!.Call("vibrate", pattern, repeat);

    private static void vibrateEffect(long milliseconds, int amplitude) =>
        VibrateWith(vibrationEffectClass!.CallStatic<AndroidJavaObject>("createOneShot", milliseconds, amplitude));

    private static void vibrateEffect(long[] pattern, int repeat) =>
        VibrateWith(vibrationEffectClass!.CallStatic<AndroidJavaObject>("createWaveform", pattern, repeat));

    private static void vibrateEffect(long[] pattern, int[] amplitudes, int repeat) =>
        VibrateWith(vibrationEffectClass!.CallStatic<AndroidJavaObject>("createWaveform", pattern, amplitudes, repeat));

    private static void vibrateEffectPredefined(int effectId) =>
        VibrateWith(vibrationEffectClass!.CallStatic<AndroidJavaObject>("createPredefined", effectId));

    // The effect handle is released even when the vibrate call fails.
    private static void VibrateWith(AndroidJavaObject effect)
    {
        try { vibrator!.Call("vibrate", effect); }
        finally { effect.Dispose(); }
    }

    private static string Join<T>(T[]? values) => values is null ? "null" : string.Join(", ", values);

    private static void logAuto(string? text, logLevel level)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (level == logLevel.Disabled) level = logLevel.Info;
        if (level == logLevel.Info && LogLevel is logLevel.Info or logLevel.Warning) Log.Debug(text);
        else if (level == logLevel.Warning && LogLevel == logLevel.Warning) Log.Warning(text);
    }
}
