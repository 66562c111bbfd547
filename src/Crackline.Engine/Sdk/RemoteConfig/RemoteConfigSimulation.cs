/*
 * Answers configuration lookups from the settings' server values or in-code defaults, and
 * simulates the fetch that brings the server values into play. The outcome is worked out in the
 * callback handed to PendingOperation, and only a True outcome sets the flag that GetValue reads.
 * Finish records each outcome before handing it on.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;

namespace Crackline.Engine.Sdk.RemoteConfig;

/// <summary>
/// The desktop remote configuration: a fetch settles after its delay with the configured outcome (a
/// failure while the network is unreachable); once activated, the server's values answer as remote.
/// </summary>
public sealed class RemoteConfigSimulation(RemoteConfigSettings settings) : IRemoteConfig
{
    public const string Service = "remote-config";
    /// <summary>
    /// Never set back to false, so a later failed fetch leaves the server values answering.
    /// </summary>
    private bool _activated;

    public PendingOperation<bool> FetchAndActivate()
    {
        ServiceRecorder.Record(Service, "fetchAndActivate");
        return new PendingOperation<bool>(settings.FetchSeconds, () =>
        {
            // Reachability is read when the callback runs, not when the fetch is requested, and it
            // overrides the configured outcome.
            if (!SdkDevice.Reachable) return Finish(OperationOutcome<bool>.Failure("network unreachable"));
            return settings.FetchOutcome switch
            {
                FetchOutcome.Fail => Finish(OperationOutcome<bool>.Failure("fetch failed")),
                FetchOutcome.False => Finish(OperationOutcome<bool>.Success(false)),
                _ => Finish(OperationOutcome<bool>.Success(_activated = true)),
            };
        });
    }

    public RemoteValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key in both tables answers as Default before activation and as Remote after it.
        if (_activated && settings.Values.TryGetValue(key, out var remote)) return new RemoteValue(RemoteConfigSettings.TextOf(remote), ValueSource.Remote);
        if (settings.Defaults.TryGetValue(key, out var fallback)) return new RemoteValue(RemoteConfigSettings.TextOf(fallback), ValueSource.Default);
        return new RemoteValue("", ValueSource.Static);
    }

    private static OperationOutcome<bool> Finish(OperationOutcome<bool> outcome)
    {
        ServiceRecorder.Record(Service, "fetchResult", ("result", outcome.Error is null ? outcome.Value.ToString().ToLowerInvariant() : "fail"), ("error", outcome.Error));
        return outcome;
    }
}
