using Crackline.Engine.Core;

namespace Crackline.Engine.Android;

/// <summary>
/// The bridge of this app run. On the desktop it is the simulated device; tests may bind another
/// device (say, with a different profile) for the rest of the run.
/// </summary>
public static class AndroidBridge
{
    private static readonly PerRun<SimulatedDevice> Bound = new(() => new SimulatedDevice(new DeviceProfile()));

    public static IAndroidBridge Current => Bound.Value;

    /// <summary>The simulated device behind <see cref="Current"/>: its records, toasts and vibration cue.</summary>
    public static SimulatedDevice Device => Bound.Value;

    public static void Bind(SimulatedDevice device) => Bound.Value = device ?? throw new ArgumentNullException(nameof(device));
}
