/*
 * Prepares one app run's simulated services: record folder, device state, per-frame systems, then
 * the ad networks.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Sdk;

/// <summary>Sets up the simulated outside services for one app run.</summary>
internal static class SdkServices
{
    public static void AddTo(Runtime runtime, GameHost host, ServiceSettingsSet settings)
    {
        // Binding clears the records in memory, so anything recorded before it would be lost.
        ServiceRecorder.Bind(host.Options.DataDirectory);
        var overrides = host.Options.Ads;
        SdkDevice.MemoryMegabytes = Services.SystemInfo.SystemMemorySize;
        SdkDevice.Unattended = host.IsHeadless || !overrides.Attended;
        // Until these two are installed, SdkScheduler.After and RunOnMainThread drop their actions
        // silently.
        SdkScheduler.Install(runtime);
        MainThreadDispatcher.Install(runtime);
        Ads.AdSdks.Install(settings, host.Options.Seed, overrides);
    }
}
