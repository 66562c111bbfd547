using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Sdk;

/// <summary>Sets up the simulated outside services for one app run.</summary>
internal static class SdkServices
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        ServiceRecorder.Bind(host.Options.DataDirectory);
    }
}
