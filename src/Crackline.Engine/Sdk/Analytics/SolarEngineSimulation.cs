using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// The desktop SolarEngine-like service: initialization completes on the main thread after its delay,
/// once the network is reachable; ad impressions become records. App keys are recorded masked.
/// </summary>
public sealed class SolarEngineSimulation(DelayedServiceSettings settings) : ISolarEngine
{
    public const string Service = "solarengine";
    private double? _dueAt;
    private Action<int>? _onInitCompleted;

    public bool IsInitialized { get; private set; }

    public void PreInitialize(string? appKey) =>
        ServiceRecorder.Record(Service, "preInitialize", ("appKey", RecordedParameter.Masked(appKey)));

    public void Initialize(string? appKey, SolarEngineConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ServiceRecorder.Record(Service, "initialize", ("appKey", RecordedParameter.Masked(appKey)), ("logEnabled", config.LogEnabled));
        if (_dueAt is not null || IsInitialized) return;
        _dueAt = Time.RealtimeSinceStartup + settings.InitializationSeconds;
        _onInitCompleted = config.OnInitCompleted;
    }

    public void TrackAdImpression(SolarEngineImpression impression)
    {
        ArgumentNullException.ThrowIfNull(impression);
        ServiceRecorder.Record(Service, "adImpression",
            ("adNetworkPlatform", impression.AdNetworkPlatform),
            ("mediationPlatform", impression.MediationPlatform),
            ("adNetworkAppId", impression.AdNetworkAppId),
            ("adNetworkAdId", impression.AdNetworkAdId),
            ("adType", AdTypeName(impression.AdType)),
            ("ecpm", impression.Ecpm),
            ("currencyType", impression.CurrencyType),
            ("rendered", impression.Rendered));
    }

    /// <summary>Called once per frame on the main thread: delivers a due completion.</summary>
    internal void Tick()
    {
        if (_dueAt is not { } due || Time.RealtimeSinceStartup + 1e-6 < due || !SdkDevice.Reachable) return;
        _dueAt = null;
        IsInitialized = true;
        ServiceRecorder.Record(Service, "initCompleted", ("code", settings.ResultCode));
        var callback = _onInitCompleted;
        _onInitCompleted = null;
        callback?.Invoke(settings.ResultCode);
    }

    /// <summary>The service's name of its ad type numbers, as the records show it.</summary>
    public static string AdTypeName(int code) => code switch
    {
        0 => "Other",
        1 => "Rewarded_Video_Ads",
        2 => "Splash_Ads",
        3 => "Interstitial_Ads",
        4 => "Full_Screen_Videos",
        5 => "Banner_Ads",
        6 => "In_Feed_Ads",
        7 => "Native_Video_Ads",
        8 => "Playable_Ads",
        9 => "Pre_movie_Ads",
        10 => "Mrec",
        _ => $"Unknown({code})",
    };
}
