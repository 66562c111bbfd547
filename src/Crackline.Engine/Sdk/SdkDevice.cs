using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk;

/// <summary>
/// The device as the outside services see it: whether the network is reachable, its memory, and
/// whether anybody is watching (headless and scripted runs let full-screen ads close themselves).
/// Reset for every app run from the host's options.
/// </summary>
public static class SdkDevice
{
    private static readonly PerRun<long> Memory = new(4096);
    private static readonly PerRun<bool> UnattendedValue = new(true);

    /// <summary>True while the network can be reached (the platform's reachability; tests and <c>--offline</c> switch it).</summary>
    public static bool Reachable
    {
        get => Services.Application.InternetReachability != Services.NetworkReachability.NotReachable;
        set => Services.Application.InternetReachability = value ? Services.NetworkReachability.ReachableViaLocalAreaNetwork : Services.NetworkReachability.NotReachable;
    }

    /// <summary>Total memory in megabytes; starts as the device profile's.</summary>
    public static long MemoryMegabytes
    {
        get => Memory.Value;
        set => Memory.Value = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>No player at the controls: full-screen ads close by themselves when their countdown ends.</summary>
    public static bool Unattended { get => UnattendedValue.Value; set => UnattendedValue.Value = value; }
}

/// <summary>Overrides of the simulated ad networks for one app run (fill rate, attended window play); a field of the host's options.</summary>
public sealed record SdkOverrides
{
    /// <summary>Fill rate 0..1 for every ad format of both networks.</summary>
    public double? AdsFillRate { get; init; }
    /// <summary>A player is at the window; full-screen ads wait for their close button.</summary>
    public bool Attended { get; init; }
}
