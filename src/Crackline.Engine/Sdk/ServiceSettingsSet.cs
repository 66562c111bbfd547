using Crackline.Engine.Android;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk;

/// <summary>Settings read from one file: the ones to use, and what was wrong with the file when they are the defaults.</summary>
public readonly record struct SettingsRead<T>(T Value, string? Problem);

/// <summary>
/// The simulated phone's and services' settings files of one app run, read together and telling
/// nothing, so a worker can read them while the window opens; the run tells their problems as it starts.
/// </summary>
public sealed class ServiceSettingsSet
{
    public required SettingsRead<DeviceProfile> Device { get; init; }
    public required SettingsRead<AdSimulationSettings> Admob { get; init; }
    public required SettingsRead<AdSimulationSettings> Max { get; init; }
    public required SettingsRead<ConsentSimulationSettings> Consent { get; init; }
    public required SettingsRead<AnalyticsSettings> Analytics { get; init; }
    public required SettingsRead<RemoteConfigSettings> RemoteConfig { get; init; }

    public static ServiceSettingsSet Read(HostOptions options)
    {
        string shipped = Path.Combine(options.AssetsDirectory, "services");
        return new()
        {
            Device = ReadDevice(options, shipped),
            Admob = Catching<AdSimulationSettings>(Path.Combine(shipped, "ads-admob.json"), AdSimulationSettings.Load<AdSimulationSettings>),
            Max = Catching<AdSimulationSettings>(Path.Combine(shipped, "ads-max.json"), AdSimulationSettings.Load<AdSimulationSettings>),
            Consent = Catching<ConsentSimulationSettings>(Path.Combine(shipped, "consent.json"), AdSimulationSettings.Load<ConsentSimulationSettings>),
            Analytics = ServiceSettingsFile.Find<AnalyticsSettings>("analytics.json", options.AssetsDirectory, options.DataDirectory),
            RemoteConfig = ServiceSettingsFile.Find<RemoteConfigSettings>("remote-config.json", options.AssetsDirectory, options.DataDirectory),
        };
    }

    /// <summary>Starts reading them on a worker: the first JSON read of a run is slow.</summary>
    public static Task<ServiceSettingsSet> StartReading(HostOptions options) => Task.Run(() => Read(options));

    private static SettingsRead<DeviceProfile> ReadDevice(HostOptions options, string shipped)
    {
        string path = options.DeviceProfilePath ?? Path.Combine(shipped, "device.json");
        return options.DeviceProfilePath is null && !File.Exists(path) ? new(new DeviceProfile(), null) : Catching(path, DeviceProfile.Load);
    }

    // These readers throw on a broken file; its message is the problem and the defaults stand.
    private static SettingsRead<T> Catching<T>(string path, Func<string, T> load) where T : new()
    {
        try { return new(load(path), null); }
        catch (InvalidDataException e) { return new(new T(), e.Message); }
    }
}
