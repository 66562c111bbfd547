using Crackline.Engine.Android;
using Crackline.Engine.Core;

namespace Crackline.Game.Platform;

/// <summary>
/// Short on-screen notices, posted to the Android UI thread as the phone wants them; the simulated
/// device draws them near the bottom of the window. Kept per app run for tests to read.
/// </summary>
public static class DeviceToasts
{
    private static readonly PerRun<List<string>> Shown = new(() => new List<string>());

    /// <summary>Every toast asked for in this app run, oldest first.</summary>
    public static IReadOnlyList<string> Recent => Shown.Value;

    public static void Show(string message)
    {
        Shown.Value.Add(message);
        var activity = AndroidBridge.Current.CurrentActivity;
        if (activity is null) return;
        activity.RunOnUiThread(() => activity.MakeText(message, Toast.LengthShort).Show());
    }
}
