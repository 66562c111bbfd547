using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;

namespace Crackline.Engine.Hosting;

/// <summary>How one app run is set up; everything a run takes from outside comes in here.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; } = 1;
    /// <summary>Headless frame length in seconds.</summary>
    public double FrameSeconds { get; init; } = 1.0 / 60.0;
    /// <summary>Scaled delta cap per frame, seconds.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;
    /// <summary>Folder of the player's data (store, logs, service records); null keeps everything in memory where possible.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Folder the shipped assets are read from.</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public bool Development { get; init; }
    /// <summary>Debug lines on the console and the monetization layer's debug lines, as in development mode.</summary>
    public bool Verbose { get; init; }
    public bool Offline { get; init; }
    public bool LogToConsole { get; init; } = true;
    /// <summary>Who the app is: its name, identifier, data folder and log file names.</summary>
    public AppIdentity App { get; init; } = AppIdentity.Unnamed;
    /// <summary>Overrides of the simulated ad networks for this run.</summary>
    public SdkOverrides Ads { get; init; } = new();
    /// <summary>Overrides of the simulated analytics and remote configuration for this run.</summary>
    public ServiceOverrides Services { get; init; } = new();
    /// <summary>The simulated phone's profile; null reads <c>services/device.json</c> in the assets when it is there.</summary>
    public string? DeviceProfilePath { get; init; }
    /// <summary>Replaces the profile's memory size, in megabytes.</summary>
    public int? DeviceMemoryMb { get; init; }
    /// <summary>The command line the program was started with, for the run's log header.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
    /// <summary>P and Pause hold the game; off where P is a tool's key (the level editor types with it).</summary>
    public bool PauseKey { get; init; } = true;
    /// <summary>The desktop settings already opened (by the window); null reads them from the data folder.</summary>
    public Desktop.DesktopSettingsFile? DesktopSettings { get; init; }
    /// <summary>The phone's and services' settings files being read since the program started; null reads them as the run starts.</summary>
    public Task<ServiceSettingsSet>? ServiceSettings { get; init; }
}
