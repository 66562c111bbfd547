/*
 * Answers calls on the activity and its activity manager from the device's profile. Each call is
 * recorded before it takes effect, so a failure armed in CallLog stops it there. Posted work waits
 * in a queue that SimulatedDevice.Tick empties through RunUiThread, and a toast reaches the screen
 * cues only at Show.
 */
using System.Globalization;

namespace Crackline.Engine.Android;

/// <summary>The simulated activity: services, a UI thread that runs posted work on the next frame, toasts.</summary>
internal sealed class SimulatedActivity(SimulatedDevice device) : IAndroidActivity, IActivityManager
{
    /// <summary>
    /// Being long, it widens the products: 4096 MB is 4294967296 bytes, too much for an int.
    /// </summary>
    private const long Megabyte = 1024 * 1024;

    private readonly SimulatedVibrator _vibrator = new(device);
    private readonly Queue<Action> _uiThread = new();

    public IVibrator GetVibrator()
    {
        device.CallLog.Record("getSystemService", "vibrator");
        return _vibrator;
    }

    public IActivityManager GetActivityManager()
    {
        device.CallLog.Record("getSystemService", "activity");
        return this;
    }

    public MemoryInfo GetMemoryInfo()
    {
        device.CallLog.Record("getMemoryInfo");
        var p = device.Profile;
        return new MemoryInfo(p.MemoryMb * Megabyte, p.AvailableMemoryMb * Megabyte, p.LowMemoryThresholdMb * Megabyte,
            p.AvailableMemoryMb <= p.LowMemoryThresholdMb);
    }

    public void RunOnUiThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        device.CallLog.Record("runOnUiThread");
        _uiThread.Enqueue(action);
    }

    public IToast MakeText(string text, int duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        device.CallLog.Record("makeText", $"\"{text}\", {duration.ToString(CultureInfo.InvariantCulture)}");
        return new SimulatedToast(device, text, duration);
    }

    /// <summary>Runs the work posted before this call; work posted meanwhile waits for the next turn.</summary>
    internal void RunUiThread()
    {
        // The count is taken once, so an action that posts another cannot prolong the loop. Each
        // action leaves the queue before it runs; if one throws, those behind it stay for the next
        // turn.
        for (int count = _uiThread.Count; count > 0; count--) _uiThread.Dequeue()();
    }

    private sealed class SimulatedToast(SimulatedDevice device, string text, int duration) : IToast
    {
        public void Show()
        {
            device.CallLog.Record("show", $"\"{text}\"");
            device.Cues.Toasted(text, duration);
        }
    }
}
