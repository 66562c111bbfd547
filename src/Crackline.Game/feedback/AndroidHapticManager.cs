using Crackline.Engine.Android;
using Crackline.Engine.Core;

namespace Crackline.Game.Feedback;

/// <summary>The older vibration wrapper: plain vibrator calls on the service of the current activity.</summary>
public static class AndroidHapticManager
{
    private static readonly PerRun<IVibrator?> Service = new(() => null);

    private static IVibrator? Vibrator => Service.Value ??= AndroidBridge.Current.CurrentActivity?.GetVibrator();

    // The plain call vibrates for the platform's default short buzz.
    public static void Vibrate() => Vibrator?.Vibrate(DefaultMilliseconds);

    public static void Vibrate(long milliseconds)
    {
        Cancel();
        Vibrator?.Vibrate(milliseconds);
    }

    public static void Vibrate(long[] pattern, int repeat) => Vibrator?.Vibrate(pattern, repeat);

    public static void Cancel() => Vibrator?.Cancel();

    public static bool HasVibrator() => true;

    private const long DefaultMilliseconds = 400;
}
