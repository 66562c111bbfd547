using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// Whether the simulated outside services can reach their servers. Each app run starts from the
/// host's offline option; the device's reachability can be plugged in through <see cref="Probe"/>.
/// </summary>
public static class ServiceNetwork
{
    private static readonly PerRun<Func<bool>> Current = new(() => static () => true);

    /// <summary>Asked whenever a service needs the network; read on the main thread.</summary>
    public static Func<bool> Probe
    {
        get => Current.Value;
        set => Current.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsReachable => Current.Value();
}
