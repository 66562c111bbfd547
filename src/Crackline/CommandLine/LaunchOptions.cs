using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Game;
using Crackline.Game.Play;

namespace Crackline.CommandLine;

/// <summary>
/// What the program was asked to do on its command line. The host's part goes to
/// <see cref="ToHostOptions"/>, the game's part to <see cref="ToPlayRequest"/>.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>No window: the frame loop runs on a fixed clock as fast as it can.</summary>
    public bool Headless { get; set; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; set; }
    /// <summary>Absolute folder of the player's data.</summary>
    public string DataDirectory { get; set; } = "";
    /// <summary>The data folder was named with --data-dir rather than taken by default.</summary>
    public bool DataDirectoryGiven { get; set; }
    /// <summary>Absolute path of the PNG written at <see cref="ScreenshotFrame"/>.</summary>
    public string? ScreenshotPath { get; set; }
    /// <summary>1-based frame whose picture is written to <see cref="ScreenshotPath"/>.</summary>
    public int ScreenshotFrame { get; set; } = 1;
    /// <summary>The screenshot waits for a scripted play's settled result (--play without --at-frame).</summary>
    public bool ScreenshotWhenSettled { get; set; }
    public bool Offline { get; set; }
    public bool Development { get; set; }
    public int Seed { get; set; } = 1;
    public bool Help { get; set; }
    public bool Version { get; set; }
    /// <summary>The console also shows the debug lines, the ads layer's among them.</summary>
    public bool Verbose { get; set; }
    /// <summary>Print the services report of the records in this folder (a data folder or its services folder) and exit.</summary>
    public string? ServicesReport { get; set; }
    /// <summary>Start from a fresh store: clears the progress and the services' records first (asked first in the window).</summary>
    public bool ResetData { get; set; }

    /// <summary>1-based level to start at.</summary>
    public int? Level { get; set; }
    /// <summary>"solution", "nothing" or the absolute path of a recorded stroke.</summary>
    public string? Play { get; set; }
    /// <summary>Absolute path the player's pointer is recorded to.</summary>
    public string? RecordPath { get; set; }
    public bool CheckLevels { get; set; }
    /// <summary>With <see cref="CheckLevels"/>: play and measure every level, each in a child process.</summary>
    public bool DeepCheck { get; set; }
    /// <summary>With <see cref="DeepCheck"/>: absolute path of the Markdown page of every level's measures.</summary>
    public string? DeepTable { get; set; }
    /// <summary>Absolute path of one level file to measure (the child's part of the deep check).</summary>
    public string? CheckLevelFile { get; set; }
    /// <summary>Absolute path of the one level file --check-levels checks; null checks the shipped set.</summary>
    public string? CheckLevelsOnly { get; set; }
    /// <summary>Absolute path of a level file played instead of the shipped set, with the progress kept aside.</summary>
    public string? LevelFile { get; set; }
    /// <summary>Absolute path of the level file the editor opens (or creates on save).</summary>
    public string? EditPath { get; set; }
    /// <summary>This run must leave the player's saved progress as it is.</summary>
    public bool KeepsProgressAside => LevelFile is not null || EditPath is not null;
    /// <summary>Fraction of simulated ad requests that fill, 0 to 1.</summary>
    public double? AdsFillRate { get; set; }
    /// <summary>Memory the simulated device reports, in megabytes.</summary>
    public int? DeviceMemoryMb { get; set; }
    /// <summary>Overrides of the simulated analytics and remote configuration.</summary>
    public ServiceOverrides Services { get; } = new();

    /// <summary>The host settings these options ask for.</summary>
    public HostOptions ToHostOptions() => new()
    {
        App = GameIdentity.App,
        Seed = Seed,
        DataDirectory = DataDirectory,
        Development = Development,
        Verbose = Verbose,
        Offline = Offline,
        DeviceMemoryMb = DeviceMemoryMb,
        // a player at the window closes full-screen ads; a script or a headless run lets them close themselves
        Ads = new SdkOverrides { AdsFillRate = AdsFillRate, Attended = !Headless && Play is null },
        Services = Services,
    };

    /// <summary>What the game itself is asked to do.</summary>
    public PlayRequest ToPlayRequest() => new() { Level = Level, Play = Play, RecordPath = RecordPath, Frames = Frames };
}
