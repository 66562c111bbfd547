using System.Text.Json;
using System.Text.Json.Serialization;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>How one simulated ad network behaves; read from <c>assets/services/ads-*.json</c>.</summary>
public sealed class AdSimulationSettings
{
    /// <summary>Real seconds from a start request to its completion.</summary>
    public double InitializeSeconds { get; set; } = 0.3;
    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadLatencySeconds { get; set; } = 0.5;
    /// <summary>Chance 0..1 that a load is answered with an ad, for formats without their own rate.</summary>
    public double FillRate { get; set; } = 1;
    /// <summary>Fill rate per format name (Banner, Mrec, Interstitial, Rewarded, AppOpen).</summary>
    public Dictionary<string, double> FormatFillRates { get; set; } = new();
    /// <summary>Ad unit ids whose loads always fail.</summary>
    public List<string> FailingAdUnits { get; set; } = new();
    /// <summary>Formats whose show requests fail to present.</summary>
    public List<string> PresentFailures { get; set; } = new();
    /// <summary>Real seconds of a full-screen ad's countdown; a rewarded ad pays at its end.</summary>
    public double CountdownSeconds { get; set; } = 5;
    /// <summary>Real seconds from a rewarded ad's reward to its report; networks may report it after the close.</summary>
    public double RewardReportDelaySeconds { get; set; }
    /// <summary>Unattended runs close a full-screen ad this long after its countdown ended.</summary>
    public double AutoCloseDelaySeconds { get; set; } = 0.5;
    public long MinValueMicros { get; set; } = 500;
    public long MaxValueMicros { get; set; } = 20000;
    public string Currency { get; set; } = "USD";
    /// <summary>Serving networks a mediated impression is credited to.</summary>
    public List<string> ServingNetworks { get; set; } = new() { "AppLovin" };
    /// <summary>Pixels per density-independent pixel the network reports; 0 takes the board's.</summary>
    public float ScreenDensity { get; set; }

    public double FillRateOf(AdFormat format) =>
        FormatFillRates.TryGetValue(format.ToString(), out double rate) ? rate : FillRate;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = Storage.EngineJson.Resolver,
    };

    /// <summary>Reads a settings file; a missing file gives the defaults, a bad one is reported naming the file.</summary>
    public static T Load<T>(string path) where T : new()
    {
        if (!File.Exists(path)) return new T();
        T? settings;
        try
        {
            settings = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            throw new InvalidDataException($"{path}: {(e as JsonException)?.Path ?? "$"}: {e.Message}", e);
        }
        if (ServiceLimits.Fault(path, settings, Json) is { } fault) throw new InvalidDataException(fault);
        return settings!;
    }
}

/// <summary>Consent outcomes the simulated consent service can give.</summary>
public enum ConsentOutcome { NotRequired, Obtained, UpdateError, FormError, AdsNotAllowed }

/// <summary>The simulated consent service's settings (<c>assets/services/consent.json</c>).</summary>
public sealed class ConsentSimulationSettings
{
    [JsonConverter(typeof(JsonStringEnumConverter<ConsentOutcome>))]
    public ConsentOutcome Outcome { get; set; } = ConsentOutcome.NotRequired;
    public double AnswerSeconds { get; set; } = 0.2;
}
