using Crackline.Engine.Core;

namespace Crackline.Engine.Hosting;

/// <summary>The engine systems every app run has, in frame order.</summary>
internal static class DefaultSystems
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        Storage.Prefs.BindForRun(host.Options.DataDirectory);
        Sdk.SdkServices.AddTo(runtime, host);
        Sdk.Analytics.AnalyticsSimulationSystem.AddTo(runtime, host);
    }
}
