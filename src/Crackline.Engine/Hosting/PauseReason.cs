namespace Crackline.Engine.Hosting;

/// <summary>
/// Why the app is in the background. The game pauses while any reason holds and hears
/// OnApplicationPause(true) when the first one starts and OnApplicationPause(false) when the last one ends.
/// </summary>
public enum PauseReason
{
    /// <summary>The window is minimized (set by the window backend).</summary>
    Minimized,
    /// <summary>A full-screen ad covers the game (set by the host while one is up).</summary>
    FullScreenAd,
}
