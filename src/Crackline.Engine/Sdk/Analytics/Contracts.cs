namespace Crackline.Engine.Sdk.Analytics;

/// <summary>Outcome of the app service's dependency check; only <see cref="Available"/> lets the services run.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdating, UnavailableOther }

/// <summary>The Firebase-like app service: checks (and fixes) what its services need on the device.</summary>
public interface IFirebaseApp
{
    /// <summary>Starts the check; poll the operation once per frame.</summary>
    PendingOperation<DependencyStatus> CheckAndFixDependencies();
}

/// <summary>One named event parameter: text, or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double? Number)
{
    public static AnalyticsParameter OfText(string name, string text) => new(name, text, null);
    public static AnalyticsParameter OfNumber(string name, double number) => new(name, null, number);

    public override string ToString() =>
        Number is { } n ? $"{Name}={n.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"{Name}={Text}";
}

/// <summary>The Firebase-like analytics service.</summary>
public interface IFirebaseAnalytics
{
    void SetCollectionEnabled(bool enabled);
    /// <summary>Logs one event; the parameters keep their order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>Progression statuses of the ByteBrew-like service.</summary>
public enum ProgressionStatus { Started = 0, Completed = 1, Failed = 2 }

/// <summary>The ByteBrew-like analytics service; it reads its own project settings when initialized.</summary>
public interface IByteBrew
{
    void Initialize();
    bool IsInitialized { get; }
    /// <summary>A custom event; the parameters (null for none) keep their order.</summary>
    void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>>? parameters);
    void ProgressionEvent(ProgressionStatus status, string environment, string stage);
}

/// <summary>Start-up options of the SolarEngine-like service.</summary>
public sealed class SolarEngineConfig
{
    public bool LogEnabled { get; init; }
    /// <summary>Called once on the main thread when initialization finished, with the service's result code.</summary>
    public Action<int>? OnInitCompleted { get; init; }
}

/// <summary>One paid ad impression as the SolarEngine-like service takes it; eCPM in currency units per thousand.</summary>
public sealed record SolarEngineImpression(
    string AdNetworkPlatform,
    string MediationPlatform,
    string? AdNetworkAppId,
    string AdNetworkAdId,
    int AdType,
    double Ecpm,
    string CurrencyType,
    bool Rendered);

/// <summary>The SolarEngine-like analytics service: receives ad impressions only.</summary>
public interface ISolarEngine
{
    void PreInitialize(string? appKey);
    void Initialize(string? appKey, SolarEngineConfig config);
    void TrackAdImpression(SolarEngineImpression impression);
}
