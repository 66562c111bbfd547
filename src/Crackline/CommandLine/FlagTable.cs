/*
 * Drives both parsing and help from one list. LaunchOptionsParser finds a row by its exact Name or
 * Alias, wraps the typed text in a FlagValue and runs the row's Apply on the shared LaunchOptions;
 * a UsageException thrown there becomes the parser's error. Usage prints the same rows, and the
 * search for a near miss cuts the first two characters off each Name, so a Name has to begin with
 * two dashes. Rows run in the order typed, so a repeated flag overwrites its earlier value, while
 * --remote adds to a dictionary.
 */
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.CommandLine;

/// <summary>
/// Every flag the program takes, in the order the usage lists them. A new flag is one more row:
/// its name, its value's name (null for a switch), a line of help, and what it sets.
/// </summary>
public static class FlagTable
{
    /// <summary>
    /// A row judges only its own value; rules between flags wait until the whole line is read, so
    /// --deep may come before --check-levels. An optional value left out arrives as empty text:
    /// --check-levels then leaves CheckLevelsOnly null, which means the shipped set, and
    /// --services-report stores an empty string that the parser later replaces with the data
    /// folder, wherever --data-dir stood. For --play only the exact lower-case words stay as typed;
    /// "Solution" typed in /work becomes the path /work/Solution. Minimums are inclusive, so
    /// --frames 1 passes and --frames 0 is refused.
    /// </summary>
    public static IReadOnlyList<Flag> All { get; } =
    [
        new("--headless", null, "run without a window, on a fixed clock, as fast as possible", (o, _) => o.Headless = true),
        new("--frames", "N", "quit after N frames", (o, v) => o.Frames = v.Integer(minimum: 1)),
        new("--data-dir", "DIR", "folder of the player's data (default $XDG_DATA_HOME/crackline or ~/.local/share/crackline)", (o, v) => { o.DataDirectory = v.FullPath(); o.DataDirectoryGiven = true; }),
        new("--screenshot", "FILE", "write a PNG of the window at the frame given by --at-frame (default 1; with --play, once the result is settled)", (o, v) => o.ScreenshotPath = v.FullPath()),
        new("--at-frame", "K", "the frame of --screenshot", (o, v) => o.ScreenshotFrame = v.Integer(minimum: 1)),
        new("--offline", null, "the device has no internet connection", (o, _) => o.Offline = true),
        new("--dev", null, "development mode", (o, _) => o.Development = true),
        new("--seed", "N", "seed of everything random (default 1)", (o, v) => o.Seed = v.Integer()),
        new("--level", "N", "start at level N (1-based)", (o, v) => o.Level = v.Integer(minimum: 1)),
        new("--play", "solution|nothing|FILE", "play the level by script and report the result", (o, v) => o.Play = v.Text is "solution" or "nothing" ? v.Text : v.FullPath()),
        new("--record", "FILE", "record the player's pointer to FILE (window mode)", (o, v) => o.RecordPath = v.FullPath()),
        new("--check-levels", "FILE", "check every file the game reads (or only the level FILE), list them, and exit", (o, v) => (o.CheckLevels, o.CheckLevelsOnly) = (true, v.Text.Length > 0 ? v.FullPath() : null), ValueOptional: true),
        new("--deep", null, "with --check-levels: also play every level headless and print its table of measures", (o, _) => o.DeepCheck = true),
        new("--table", "FILE", "with --check-levels --deep: also write every level's line to FILE as Markdown, and its numbers beside it as CSV", (o, v) => o.DeepTable = v.FullPath()),
        new("--check-level", "FILE", "measure one level file as --check-levels --deep does and print its report as JSON", (o, v) => o.CheckLevelFile = v.FullPath()),
        new("--level-file", "FILE", "play the level in FILE, leaving the saved progress as it is", (o, v) => o.LevelFile = v.FullPath()),
        new("--edit", "FILE", "edit the level in FILE (a new file or an existing level) in the window", (o, v) => o.EditPath = v.FullPath()),
        new("--ads-fill", "RATE", "fraction of simulated ad requests that fill, 0 to 1", (o, v) => o.AdsFillRate = v.Fraction()),
        new("--device-memory-mb", "N", "memory the simulated device reports, in MB", (o, v) => o.DeviceMemoryMb = v.Integer(minimum: 0)),
        new("--firebase-failures", "N", "dependency checks of the simulated analytics that fail before one passes", (o, v) => o.Services.FailedDependencyChecks = v.Integer(minimum: 0)),
        new("--fetch", "true|false|fail", "outcome of the simulated remote configuration's fetch", (o, v) => o.Services.Fetch = v.Choice<FetchOutcome>()),
        new("--remote", "KEY=VALUE", "a remote configuration value (repeatable)", (o, v) => v.KeyValue(o.Services.RemoteValues)),
        new("--verbose", null, "show the debug lines on the console too (the ads layer's among them; --dev does as well)", (o, _) => o.Verbose = true),
        new("--services-report", "[DIR]", "summarize the last run's service records in DIR (default: the data folder) and exit", (o, v) => o.ServicesReport = v.Text.Length == 0 ? "" : v.FullPath(), ValueOptional: true),
        new("--reset-data", null, "start from a fresh store: progress, stars, seen tips and service records go; desktop settings and logs stay (the window asks first)", (o, _) => o.ResetData = true),
        new("--version", null, "print the version and exit", (o, _) => o.Version = true),
        new("--help", null, "show this help", (o, _) => o.Help = true, Alias: "-h"),
    ];
}
