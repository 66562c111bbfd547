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
    public static void AddTo(Runtime runtime, GameHost host, ServiceSettingsSet settings)
    {
        var analytics = Use(settings.Analytics);
        var remote = Use(settings.RemoteConfig);
        host.Options.Services.ApplyTo(analytics, remote);
        AnalyticsServices.FirebaseApp = new FirebaseAppSimulation(analytics.Firebase);
        AnalyticsServices.FirebaseAnalytics = new FirebaseAnalyticsSimulation();
        AnalyticsServices.ByteBrew = new ByteBrewSimulation(analytics.ByteBrew);
        AnalyticsServices.SolarEngine = new SolarEngineSimulation(analytics.SolarEngine);
        AnalyticsServices.RemoteConfig = new RemoteConfigSimulation(remote);
        runtime.AddSystem(new AnalyticsSimulationSystem());
    }

    private static T Use<T>(SettingsRead<T> read)
    {
        if (read.Problem is { } problem) Log.Error($"{Log.Source}: {problem}; the defaults are used");
        return read.Value;
    }

    public void OnLateUpdate()
    {
        if (AnalyticsServices.SolarEngine is SolarEngineSimulation solar) solar.Tick();
    }
}
