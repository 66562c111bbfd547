using Crackline.Engine.Core;
using Crackline.Engine.Services;
using Crackline.Engine.Tween;

namespace Crackline.Engine.Hosting;

/// <summary>The engine systems every app run has, in frame order.</summary>
internal static class DefaultSystems
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        PlatformSetup.StartRun(runtime, host);
        runtime.AddSystem(new TweenSystem());
    }
}
