namespace Crackline.Engine.Raylib.Window;

/// <summary>Whether a window can open at all; asked before the window library is loaded, which crashes without a display.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there (or the platform needs none named), else the message for the player.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);
}
