using Crackline.CommandLine;
using Crackline.Engine.Raylib.Window;
using Crackline.Engine.Storage;

namespace Crackline;

/// <summary>What must hold before the game starts: a usable data folder and, for a window, a display.</summary>
public static class Preflight
{
    /// <summary>The one-line message when the game cannot start, or null.</summary>
    public static string? Refusal(LaunchOptions options)
    {
        if (DataFolderCheck.Problem(options.DataDirectory) is { } folder) return "crackline: data folder " + folder;
        if (!options.Headless && DisplayCheck.Problem() is { } display) return "crackline: " + display;
        return null;
    }
}
