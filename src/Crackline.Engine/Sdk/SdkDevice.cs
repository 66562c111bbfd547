using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk;

/// <summary>
/// The device as the outside services see it: whether the network is reachable, its memory, and
/// whether anybody is watching (headless and scripted runs let full-screen ads close themselves).
/// Reset for every app run from the host's options and <see cref="SdkOverrides"/>.
/// </summary>
public static class SdkDevice
{
    private static readonly PerRun<bool> ReachableValue = new(true);
    private static readonly PerRun<long> Memory = new(4096);
    private static readonly PerRun<bool> UnattendedValue = new(true);

    /// <summary>True while the network can be reached; tests and <c>--offline</c> switch it.</summary>
    public static bool Reachable { get => ReachableValue.Value; set => ReachableValue.Value = value; }

    /// <summary>Total memory in megabytes.</summary>
    public static long MemoryMegabytes
    {
        get => Memory.Value;
        set => Memory.Value = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Free memory in megabytes (a third of the total on the simulated device).</summary>
    public static long AvailableMemoryMegabytes => Memory.Value / 3;

    /// <summary>No player at the controls: full-screen ads close by themselves when their countdown ends.</summary>
    public static bool Unattended { get => UnattendedValue.Value; set => UnattendedValue.Value = value; }
}

/// <summary>Command-line overrides of the simulated services, applied at the start of every app run.</summary>
public sealed record SdkOverrides
{
    public static SdkOverrides Current { get; set; } = new();

    /// <summary>Fill rate 0..1 for every ad format of both networks.</summary>
    public double? AdsFillRate { get; init; }
    public long? DeviceMemoryMegabytes { get; init; }
    public bool Offline { get; init; }
    /// <summary>A player is at the window; full-screen ads wait for their close button.</summary>
    public bool Attended { get; init; }

    /// <summary>Reads <c>--offline</c>, <c>--ads-fill RATE</c> and <c>--device-memory-mb N</c>; other arguments are left alone.</summary>
    public static SdkOverrides FromArgs(IReadOnlyList<string> args)
    {
        var result = new SdkOverrides();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--offline": result = result with { Offline = true }; break;
                case "--ads-fill":
                    double rate = ParseValue(args, ++i, "--ads-fill");
                    if (rate is < 0 or > 1) throw new ArgumentException("--ads-fill takes a rate from 0 to 1", nameof(args));
                    result = result with { AdsFillRate = rate };
                    break;
                case "--device-memory-mb":
                    double mb = ParseValue(args, ++i, "--device-memory-mb");
                    if (mb < 0 || mb != Math.Floor(mb)) throw new ArgumentException("--device-memory-mb takes a whole number of megabytes", nameof(args));
                    result = result with { DeviceMemoryMegabytes = (long)mb };
                    break;
            }
        }
        return result;
    }

    private static double ParseValue(IReadOnlyList<string> args, int index, string name)
    {
        if (index >= args.Count || !double.TryParse(args[index], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
            throw new ArgumentException(name + " needs a number", nameof(args));
        return value;
    }
}
