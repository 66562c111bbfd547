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

    /// <summary>The default for this process's environment.</summary>
    public static string Default(string appFolder) =>
        Default(appFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
