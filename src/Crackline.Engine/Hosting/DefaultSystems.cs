using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Rendering;
using Crackline.Engine.Services;
using Crackline.Engine.Tween;
using Crackline.Engine.UI;

namespace Crackline.Engine.Hosting;

/// <summary>The engine systems every app run has, in frame order.</summary>
internal static class DefaultSystems
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        // read on a worker since the program started, when it could; tests and tools read them here
        var settings = host.Options.ServiceSettings?.GetAwaiter().GetResult() ?? Sdk.ServiceSettingsSet.Read(host.Options);
        PlatformSetup.StartRun(runtime, host, settings.Device);
        Desktop.DesktopPreferences.StartRun(host);
        if (host.Options.PauseKey) runtime.AddSystem(new PauseKeySystem(host));
        runtime.AddSystem(new TweenSystem());
        Sdk.SdkServices.AddTo(runtime, host, settings);
        Sdk.Analytics.AnalyticsSimulationSystem.AddTo(runtime, host, settings);
        runtime.AddSystem(new EventSystem());
        runtime.AddSystem(new Physics.PhysicsWorld());
        runtime.AddSystem(new AudioSystem(host.Backend?.Audio));
        runtime.AddSystem(new RenderSystem(host.Backend?.Renderer));
    }
}
