using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// Puts the simulated analytics and remote configuration in place for one app run, from their settings
/// files and the command-line overrides, and delivers their callbacks on the main thread each frame.
/// </summary>
internal sealed class AnalyticsSimulationSystem : IEngineSystem
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        var options = host.Options;
        var analytics = ServiceSettingsFile.Load<AnalyticsSettings>("analytics.json", options.AssetsDirectory, options.DataDirectory);
        var remote = ServiceSettingsFile.Load<RemoteConfigSettings>("remote-config.json", options.AssetsDirectory, options.DataDirectory);
        options.Services.ApplyTo(analytics, remote);
        AnalyticsServices.FirebaseApp = new FirebaseAppSimulation(analytics.Firebase);
        AnalyticsServices.FirebaseAnalytics = new FirebaseAnalyticsSimulation();
        AnalyticsServices.ByteBrew = new ByteBrewSimulation(analytics.ByteBrew);
        AnalyticsServices.SolarEngine = new SolarEngineSimulation(analytics.SolarEngine);
        AnalyticsServices.RemoteConfig = new RemoteConfigSimulation(remote);
        runtime.AddSystem(new AnalyticsSimulationSystem());
    }

    public void OnLateUpdate()
    {
        if (AnalyticsServices.SolarEngine is SolarEngineSimulation solar) solar.Tick();
    }
}
