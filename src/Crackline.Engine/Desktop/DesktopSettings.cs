namespace Crackline.Engine.Desktop;

/// <summary>The window's place on the desktop, in screen pixels.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height);

/// <summary>
/// What the desktop player set outside the game itself: the window's place and size, fullscreen,
/// and the music and effects volumes (0..1). Kept apart from the game's store.
/// </summary>
public sealed record DesktopSettings
{
    /// <summary>The window's last place; null until a window has closed once.</summary>
    public WindowBounds? Window { get; init; }
    public bool Fullscreen { get; init; }
    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;

    public static DesktopSettings Defaults { get; } = new();
}
