using Crackline.Engine.Core;

namespace Monetization.EventsTracking;

/// <summary>The analytics front the ads layer reports through (the calls it makes, nothing more yet).</summary>
public class EventsTracker : Behaviour
{
    public enum SDKType { None = 0, GameAnalytics = 1, GoogleAnalytics = 2 }

    private static readonly PerRun<EventsTracker?> Current = new(() => null);

    public static EventsTracker? Instance => Current.Value.IsAlive() ? Current.Value : null;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this) { GameObject.Destroy(GameObject); return; }
        Current.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void TrackEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        Crackline.Engine.Sdk.ServiceRecorder.Record("events", eventName, parameters?.Select(p => (p.Key, (object?)p.Value)).ToArray() ?? []);

    public void FailtoLoad(string network, AdType ad, string reson) =>
        TrackEvent("failToload", new() { ["adNetwork"] = network, ["adType"] = ad.ToString(), ["reason"] = reson });

    public void InitSolarEngine() { }

    public void userRamSize(int Ramsize) =>
        TrackEvent("userRamSize", new() { ["ramSize"] = Ramsize.ToString(System.Globalization.CultureInfo.InvariantCulture) });
}
