using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests;

/// <summary>Starts a headless app run whose first scene is built by the given code.</summary>
internal static class Hosts
{
    public static GameHost Start(Action build, int seed = 1)
    {
        SceneManager.Register(0, "Test", _ => build());
        var host = new GameHost(new HostOptions { LogToConsole = false, Seed = seed });
        host.LoadFirstScene(0);
        return host;
    }
}
