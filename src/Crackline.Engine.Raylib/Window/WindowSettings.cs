namespace Crackline.Engine.Raylib.Window;

/// <summary>How the window opens, and the one frame whose picture is saved.</summary>
public sealed class WindowSettings
{
    /// <summary>The window's title: the app's name.</summary>
    public string Title { get; init; } = Hosting.AppIdentity.Unnamed.Name;
    /// <summary>Initial client size in pixels (portrait, the board's design size by default).</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Absolute path of the PNG written after frame <see cref="ScreenshotFrame"/> is drawn; null for none.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>1-based frame of the screenshot; null waits for <see cref="RaylibWindow.ScreenshotAtNextFrame"/>.</summary>
    public int? ScreenshotFrame { get; init; } = 1;
    /// <summary>Folder the fonts are read from (its fonts/ subfolder).</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// Where the window's place, size and fullscreen state are remembered; null remembers nothing.
    /// It may still be being read: the window first needs it once its GL context is up.
    /// </summary>
    public Task<Crackline.Engine.Desktop.DesktopSettingsFile>? Desktop { get; init; }
    /// <summary>Losing the keyboard focus holds the game (off for scripted plays, which nobody watches).</summary>
    public bool PauseOnFocusLoss { get; init; } = true;
    /// <summary>Target frames per second; 0 leaves the loop unthrottled.</summary>
    public int TargetFps { get; init; } = 60;
}
