using System.Text.Json;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk;

/// <summary>
/// The range of every number in the simulated services' settings (assets/services and the data
/// folder's services/), in one table: a delay longer than a minute would leave an ad or a start-up
/// step hanging for the rest of the session. Keys are "file: field path", list indexes left out.
/// </summary>
public static class ServiceLimits
{
    /// <summary>Real seconds any simulated wait may take.</summary>
    private static readonly NumberRange Delay = new(0, 60);
    private static readonly NumberRange Rate = new(0, 1);
    private static readonly NumberRange Micros = new(0, 1e9);

    private static readonly Dictionary<string, NumberRange> Table = new(StringComparer.Ordinal)
    {
        ["consent.json: answerSeconds"] = Delay,
        ["analytics.json: firebase.dependencyCheckSeconds"] = Delay,
        ["analytics.json: firebase.failedChecks"] = new(0, 1000),
        ["analytics.json: byteBrew.initializationSeconds"] = Delay,
        ["analytics.json: solarEngine.initializationSeconds"] = Delay,
        ["remote-config.json: fetchSeconds"] = Delay,
    };

    static ServiceLimits()
    {
        foreach (string network in new[] { "ads-admob.json", "ads-max.json" })
        {
            Table[$"{network}: initializeSeconds"] = Delay;
            Table[$"{network}: loadLatencySeconds"] = Delay;
            Table[$"{network}: countdownSeconds"] = Delay;
            Table[$"{network}: autoCloseDelaySeconds"] = Delay;
            Table[$"{network}: fillRate"] = Rate;
            Table[$"{network}: formatFillRates{{}}"] = Rate;
            Table[$"{network}: minValueMicros"] = Micros;
            Table[$"{network}: maxValueMicros"] = Micros;
            Table[$"{network}: screenDensity"] = new(0, 10);
        }
    }

    public static NumberRange? Of(string file, string field) => Table.TryGetValue($"{file}: {field}", out var r) ? r : null;

    /// <summary>The first fault of a services settings object read from this file, as "PATH: FIELD: problem", or null.</summary>
    public static string? Fault(string path, object? settings, JsonSerializerOptions? json = null)
    {
        string file = Path.GetFileName(path);
        return DataCheck.Find(settings, field => Of(file, field), json) is { } fault ? $"{path}: {fault.Field}: {fault.Problem}" : null;
    }

    /// <summary>Checks one services settings file by its name, as the game reads it: "FILE: FIELD: problem", or null when sound.</summary>
    public static string? CheckFile(string path)
    {
        try
        {
            switch (Path.GetFileName(path))
            {
                case "ads-admob.json" or "ads-max.json": AdSimulationSettings.Load<AdSimulationSettings>(path); return null;
                case "consent.json": AdSimulationSettings.Load<ConsentSimulationSettings>(path); return null;
                case "device.json": Android.DeviceProfile.Load(path); return null;
                case "analytics.json": return ServiceSettingsFile.Read<AnalyticsSettings>(path).problem;
                case "remote-config.json": return ServiceSettingsFile.Read<RemoteConfigSettings>(path).problem;
                default: return $"{Path.GetFileName(path)}: $: not a services settings file";
            }
        }
        catch (InvalidDataException e) { return e.Message; }
    }
}
