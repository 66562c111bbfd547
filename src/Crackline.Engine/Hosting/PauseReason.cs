namespace Crackline.Engine.Hosting;

/// <summary>
/// Why the game stands still. While any reason holds no game frame runs and the sound stands still.
/// The background reasons (<see cref="Minimized"/>, <see cref="FullScreenAd"/>) are the app leaving
/// the screen, as on a phone: the game hears OnApplicationPause(true) when the first one starts and
/// OnApplicationPause(false) when the last one ends, and the first frame back sees the time that
/// passed. The player's reasons (<see cref="FocusLost"/>, <see cref="PauseKey"/>) only hold the game:
/// no notification, and the game's clock does not see the time held.
/// </summary>
public enum PauseReason
{
    /// <summary>The window is minimized (set by the window backend).</summary>
    Minimized,
    /// <summary>A full-screen ad covers the game (set by the host while one is up).</summary>
    FullScreenAd,
    /// <summary>The window lost the keyboard focus (set by the window backend).</summary>
    FocusLost,
    /// <summary>The player paused; P, Pause or a click goes on (set by the host).</summary>
    PauseKey,
}

public static class PauseReasons
{
    /// <summary>True for the reasons that send the app to the background.</summary>
    public static bool IsBackground(this PauseReason reason) => reason is PauseReason.Minimized or PauseReason.FullScreenAd;
}
