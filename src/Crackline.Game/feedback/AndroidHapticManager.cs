using Crackline.Engine.Android;

namespace Crackline.Game.Feedback;

/// <summary>The older vibration wrapper: plain vibrator calls on the service of the current activity.</summary>
public static class AndroidHapticManager
{
    private static AndroidJavaObject? _vibrator;

    private static AndroidJavaObject? Vibrator =>
        _vibrator ??= AndroidBridge.CurrentActivity()?.Call<AndroidJavaObject>("getSystemService", "vibrator");

    public static void Vibrate() => Vibrator?.Call("vibrate");

    public static void Vibrate(long milliseconds)
    {
        Cancel();
        Vibrator?.Call("vibrate", milliseconds);
    }

    public static void Vibrate(long[] pattern, int repeat) => Vibrator?.Call("vibrate", pattern, repeat);

    public static void Cancel() => Vibrator?.Call("cancel");

    public static bool HasVibrator() => true;
}
