namespace Crackline.Engine.Hosting.CommandLine;

/// <summary>Where the player's data lives when no folder is given.</summary>
public static class DataFolder
{
    private const string AppFolder = "crackline";

    /// <summary>
    /// <c>$XDG_DATA_HOME/crackline</c>, else <c>~/.local/share/crackline</c>. A relative
    /// XDG_DATA_HOME is ignored, as the base-directory convention asks.
    /// </summary>
    public static string Default(Func<string, string?> environment, string homeDirectory)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        return Path.Combine(homeDirectory, ".local", "share", AppFolder);
    }

    /// <summary>
    /// The default for this process's environment: the platform's local application data folder,
    /// taken unverified so a missing home still gives an absolute path (the runtime applies the XDG rule).
    /// </summary>
    public static string Default() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppFolder);
}
