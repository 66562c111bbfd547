namespace Crackline.CommandLine;

/// <summary>Where the player's data lives when no folder is given.</summary>
public static class DataFolder
{
    /// <summary>
    /// <c>$XDG_DATA_HOME/APP</c>, else <c>~/.local/share/APP</c>. A relative
    /// XDG_DATA_HOME is ignored, as the base-directory convention asks.
    /// </summary>
    public static string Default(string appFolder, Func<string, string?> environment, string homeDirectory)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appFolder);
        return Path.Combine(homeDirectory, ".local", "share", appFolder);
    }

    /// <summary>
    /// The default for this process's environment: the platform's local application data folder,
    /// taken unverified so a missing home still gives an absolute path (the runtime applies the XDG rule).
    /// </summary>
    public static string Default(string appFolder) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), appFolder);
}
