using System.Globalization;
using System.Text.Json;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// Command-line overrides of the simulated analytics and remote configuration, kept for the process:
/// <c>--firebase-failures N</c>, <c>--fetch true|false|fail</c> and <c>--remote KEY=VALUE</c> (repeatable).
/// </summary>
public static class ServiceOverrides
{
    public static int? FailedDependencyChecks { get; set; }
    public static FetchOutcome? Fetch { get; set; }
    public static Dictionary<string, string> RemoteValues { get; } = new();

    /// <summary>Takes the option at <paramref name="index"/> (and its value); false when it is not one of these.</summary>
    public static bool TryTake(IReadOnlyList<string> args, ref int index)
    {
        string option = args[index];
        if (option is not ("--firebase-failures" or "--fetch" or "--remote")) return false;
        if (index + 1 >= args.Count) throw new ArgumentException($"{option} needs a value", nameof(args));
        string value = args[++index];
        switch (option)
        {
            case "--firebase-failures":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int failures)) throw new ArgumentException($"--firebase-failures takes a whole number, not \"{value}\"", nameof(args));
                FailedDependencyChecks = failures;
                break;
            case "--fetch":
                if (!Enum.TryParse<FetchOutcome>(value, ignoreCase: true, out var outcome) || !Enum.IsDefined(outcome)) throw new ArgumentException($"--fetch takes true, false or fail, not \"{value}\"", nameof(args));
                Fetch = outcome;
                break;
            default:
                int eq = value.IndexOf('=');
                if (eq <= 0) throw new ArgumentException($"--remote takes KEY=VALUE, not \"{value}\"", nameof(args));
                RemoteValues[value[..eq]] = value[(eq + 1)..];
                break;
        }
        return true;
    }

    internal static void ApplyTo(AnalyticsSettings analytics, RemoteConfigSettings remote)
    {
        if (FailedDependencyChecks is { } failures) analytics.Firebase.FailedChecks = failures;
        if (Fetch is { } fetch) remote.FetchOutcome = fetch;
        foreach (var (key, value) in RemoteValues) remote.Values[key] = JsonSerializer.SerializeToElement(value);
    }

    /// <summary>Forgets every override (tests).</summary>
    public static void Clear()
    {
        FailedDependencyChecks = null;
        Fetch = null;
        RemoteValues.Clear();
    }
}
