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
        PlatformSetup.StartRun(runtime, host);
        Desktop.DesktopPreferences.StartRun(host);
        if (host.Options.PauseKey) runtime.AddSystem(new PauseKeySystem(host));
        runtime.AddSystem(new TweenSystem());
        Sdk.SdkServices.AddTo(runtime, host);
        Sdk.Analytics.AnalyticsSimulationSystem.AddTo(runtime, host);
        runtime.AddSystem(new EventSystem());
        runtime.AddSystem(new Physics.PhysicsWorld());
        runtime.AddSystem(new AudioSystem(host.Backend?.Audio));
        runtime.AddSystem(new RenderSystem(host.Backend?.Renderer));
    }
}
