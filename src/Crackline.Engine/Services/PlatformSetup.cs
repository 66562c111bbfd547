using Crackline.Engine.Android;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;

namespace Crackline.Engine.Services;

/// <summary>Starts the platform's side of an app run: the store, the simulated phone and the app's facts.</summary>
internal static class PlatformSetup
{
    public static void StartRun(Runtime runtime, GameHost host)
    {
        var options = host.Options;
        Prefs.BindForRun(options.DataDirectory);
        var profile = LoadProfile(options);
        AndroidBridge.Bind(new SimulatedDevice(profile));
        Application.StartRun(options.App.Identifier, options.Development, profile.Reachable && !options.Offline,
            host.IsHeadless ? new RecordingUrlOpener() : new XdgUrlOpener());
        Application.SetVerbose(options.Verbose);
        Application.SetQuitHandler(host.RequestQuit);
        runtime.AddSystem(new DeviceSystem());
    }

    private static DeviceProfile LoadProfile(HostOptions options)
    {
        string shipped = Path.Combine(options.AssetsDirectory, "services", "device.json");
        var profile = options.DeviceProfilePath is { } path ? Read(path)
            : File.Exists(shipped) ? Read(shipped)
            : new DeviceProfile();
        return options.DeviceMemoryMb is { } memory ? profile.WithMemory(memory) : profile;
    }

    // A damaged profile must not stop the game: the simulated phone falls back to its defaults.
    private static DeviceProfile Read(string path)
    {
        try { return DeviceProfile.Load(path); }
        catch (InvalidDataException e)
        {
            Log.Warning($"{Log.Source}: {e.Message}; the default device is used");
            return new DeviceProfile();
        }
    }
}
