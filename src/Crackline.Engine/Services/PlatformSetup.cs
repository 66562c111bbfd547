using Crackline.Engine.Android;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;

namespace Crackline.Engine.Services;

/// <summary>Starts the platform's side of an app run: the store, the simulated phone and the app's facts.</summary>
internal static class PlatformSetup
{
    public static void StartRun(Runtime runtime, GameHost host, SettingsRead<DeviceProfile> device)
    {
        var options = host.Options;
        Prefs.BindForRun(options.DataDirectory);
        var profile = LoadProfile(options, device);
        AndroidBridge.Bind(new SimulatedDevice(profile));
        Application.StartRun(options.App.Identifier, options.Development, profile.Reachable && !options.Offline,
            host.IsHeadless ? new RecordingUrlOpener() : new XdgUrlOpener());
        Application.SetVerbose(options.Verbose);
        Application.SetQuitHandler(host.RequestQuit);
        runtime.AddSystem(new DeviceSystem());
    }

    // A damaged profile must not stop the game: the simulated phone falls back to its defaults.
    private static DeviceProfile LoadProfile(HostOptions options, SettingsRead<DeviceProfile> read)
    {
        if (read.Problem is { } problem) Log.Warning($"{Log.Source}: {problem}; the default device is used");
        return options.DeviceMemoryMb is { } memory ? read.Value.WithMemory(memory) : read.Value;
    }
}
