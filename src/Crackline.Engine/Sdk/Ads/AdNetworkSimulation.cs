/*
 * Stands in for an ad network's server side: it decides how loads end, what an impression is worth
 * and who served it, and wires a full-screen ad's events to its caller. Load and Present hand
 * their callbacks to SdkScheduler instead of calling them directly. Outcomes come from Settings,
 * the device's connection and one random generator. Calls and events are written to the service's
 * record on the way.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>
/// What both simulated networks share: answering loads after a latency with the configured fill
/// and failures, paid values, and the record of every call and event.
/// </summary>
public sealed class AdNetworkSimulation
{
    /// <summary>
    /// Shared by fill, value and serving-network draws, so an extra draw in one shifts the results
    /// of the others.
    /// </summary>
    private readonly Random _random;

    public AdNetworkSimulation(string service, string displayName, AdSimulationSettings settings, int seed)
    {
        Service = service;
        DisplayName = displayName;
        Settings = settings;
        // The first character is read here, so service must not be empty.
        _random = new Random(HashCode.Combine(seed, service.Length, service[0]));
    }

    /// <summary>File name of the network's records (<c>services/&lt;Service&gt;.jsonl</c>).</summary>
    public string Service { get; }
    /// <summary>Name shown on the network's creatives.</summary>
    public string DisplayName { get; }
    public AdSimulationSettings Settings { get; }

    public void Record(string kind, params (string key, object? value)[] fields) => ServiceRecorder.Record(Service, kind, fields);

    /// <summary>Answers a load after the latency: null error means filled.</summary>
    public void Load(AdFormat format, string adUnitId, Action<AdError?> answer)
    {
        Record("load", ("format", format), ("adUnit", adUnitId));
        SdkScheduler.After(Settings.LoadLatencySeconds, () =>
        {
            // Decided when the latency has passed, not at the request, so a connection lost
            // meanwhile fails the load.
            var error = LoadOutcome(format, adUnitId);
            if (error is null) Record("loaded", ("format", format), ("adUnit", adUnitId));
            else Record("loadFailed", ("format", format), ("adUnit", adUnitId), ("code", error.Code), ("message", error.Message));
            answer(error);
        });
    }

    /// <summary>
    /// Checks run from the most general cause to chance, and a random number is drawn only if the
    /// first two pass. NextDouble stays below 1, so a fill rate of 1 fills each time and a rate of
    /// 0 gives no fill.
    /// </summary>
    private AdError? LoadOutcome(AdFormat format, string adUnitId)
    {
        if (!SdkDevice.Reachable) return new AdError(2, "Network error: no connection", "{ \"network\": \"" + DisplayName + "\", \"error\": \"offline\" }");
        if (Settings.FailingAdUnits.Contains(adUnitId)) return new AdError(1, "Request failed for ad unit " + adUnitId, "{ \"adUnit\": \"" + adUnitId + "\", \"error\": \"injected\" }");
        if (_random.NextDouble() >= Settings.FillRateOf(format)) return new AdError(3, "No fill", "{ \"adUnit\": \"" + adUnitId + "\", \"error\": \"no fill\" }");
        return null;
    }

    public bool PresentFails(AdFormat format) => Settings.PresentFailures.Contains(format.ToString());

    public AdValue NextValue()
    {
        // The bounds may be configured in either order. With 1000 and 5000, a draw of 0.25 gives
        // 2000; equal bounds give that value.
        long lo = Math.Min(Settings.MinValueMicros, Settings.MaxValueMicros), hi = Math.Max(Settings.MinValueMicros, Settings.MaxValueMicros);
        return new AdValue(lo + (long)(_random.NextDouble() * (hi - lo)), Settings.Currency);
    }

    public string NextServingNetwork() =>
        Settings.ServingNetworks.Count == 0 ? DisplayName : Settings.ServingNetworks[_random.Next(Settings.ServingNetworks.Count)];

    /// <summary>Starts a full-screen ad over the app; the callbacks are delivered on the main thread.</summary>
    public FullScreenAdView Present(AdFormat format, string adUnitId, Action onOpened, Action? onReward, Action onClosed)
    {
        Record("show", ("format", format), ("adUnit", adUnitId));
        // The presence of onReward is what makes the ad a rewarded one, and the handler below
        // relies on Rewarded being raised for such ads alone.
        var view = new FullScreenAdView(this, format, adUnitId, Settings.CountdownSeconds, onReward is not null);
        view.Rewarded += () =>
        {
            Record("reward", ("format", format), ("adUnit", adUnitId));
            SdkScheduler.After(Settings.RewardReportDelaySeconds, onReward!);
        };
        // The reward has its own delay, so an ad closed soon after earning it can report onClosed
        // before onReward.
        view.Closed += () =>
        {
            Record("closed", ("format", format), ("adUnit", adUnitId), ("seconds", Math.Round(view.SecondsShown, 2)));
            SdkScheduler.After(0, onClosed);
        };
        // Handlers are attached and onOpened is queued before the view opens, so events raised
        // while opening find their listeners and onOpened is already in line.
        SdkScheduler.After(0, onOpened);
        view.Open();
        return view;
    }
}
