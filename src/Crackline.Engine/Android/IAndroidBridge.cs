namespace Crackline.Engine.Android;

/// <summary>
/// The Android system classes the game reaches: the build version, the current activity and the
/// vibration effect factory. Calls are synchronous and come from the main thread. A call the
/// device's API level does not have throws <see cref="AndroidException"/>, as it would on a phone.
/// </summary>
public interface IAndroidBridge
{
    /// <summary>The device's API level (<c>Build.VERSION.SDK_INT</c>).</summary>
    int SdkInt { get; }

    /// <summary>The activity in front, or null when there is none.</summary>
    IAndroidActivity? CurrentActivity { get; }

    /// <summary>The vibration effect class; throws below API level 26, where it does not exist.</summary>
    IVibrationEffectClass VibrationEffectClass { get; }
}

/// <summary>The activity: its system services, its UI thread and its toasts.</summary>
public interface IAndroidActivity
{
    /// <summary>The vibrator service (<c>getSystemService("vibrator")</c>).</summary>
    IVibrator GetVibrator();

    /// <summary>The activity manager (<c>getSystemService("activity")</c>).</summary>
    IActivityManager GetActivityManager();

    /// <summary>Posts work to the UI thread; it runs later, never inside this call.</summary>
    void RunOnUiThread(Action action);

    /// <summary>A toast showing this text; <paramref name="duration"/> is <see cref="Toast.LengthShort"/> or <see cref="Toast.LengthLong"/>.</summary>
    IToast MakeText(string text, int duration);
}

/// <summary>The vibrator service.</summary>
public interface IVibrator
{
    bool HasVibrator();
    /// <summary>Throws below API level 26.</summary>
    bool HasAmplitudeControl();
    /// <summary>One vibration of this many milliseconds at full strength.</summary>
    void Vibrate(long milliseconds);
    /// <summary>Off/on durations in milliseconds, starting with a pause; <paramref name="repeat"/> is the index to repeat from, or -1.</summary>
    void Vibrate(long[] pattern, int repeat);
    /// <summary>Plays an effect; throws below API level 26.</summary>
    void Vibrate(VibrationEffect effect);
    void Cancel();
}

/// <summary>The activity manager's memory figures.</summary>
public interface IActivityManager
{
    MemoryInfo GetMemoryInfo();
}

/// <summary>Memory of the device in bytes; <see cref="LowMemory"/> once available memory is at or below the threshold.</summary>
public sealed record MemoryInfo(long TotalMem, long AvailMem, long Threshold, bool LowMemory);

/// <summary>A toast made but not yet shown.</summary>
public interface IToast
{
    void Show();
}

/// <summary>Toast durations, as the platform numbers them.</summary>
public static class Toast
{
    public const int LengthShort = 0;
    public const int LengthLong = 1;
}

/// <summary>A failure raised by an Android call.</summary>
public sealed class AndroidException(string message) : Exception(message);
