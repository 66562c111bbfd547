using System.Text.Json;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// Overrides of the simulated analytics and remote configuration for one app run, over their
/// settings files; a field of the host's options.
/// </summary>
public sealed class ServiceOverrides
{
    /// <summary>Dependency checks that fail before one passes.</summary>
    public int? FailedDependencyChecks { get; set; }
    public FetchOutcome? Fetch { get; set; }
    /// <summary>Remote values by key, as text.</summary>
    public Dictionary<string, string> RemoteValues { get; } = new();

    internal void ApplyTo(AnalyticsSettings analytics, RemoteConfigSettings remote)
    {
        if (FailedDependencyChecks is { } failures) analytics.Firebase.FailedChecks = failures;
        if (Fetch is { } fetch) remote.FetchOutcome = fetch;
        foreach (var (key, value) in RemoteValues) remote.Values[key] = JsonSerializer.SerializeToElement(value);
    }
}
