/*
 * Moves and sizes the already open window from the saved desktop settings, and writes its place
 * and fullscreen state back. Place, Follow and Remember all query or change the live window, so
 * they must run while it exists. They share _windowed, the last bounds seen outside fullscreen,
 * which Remember saves.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Desktop;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>Puts the open window where <see cref="WindowPlacement"/> says, and remembers where the player left it.</summary>
internal sealed class WindowPlacer(WindowSettings settings)
{
    /// <summary>
    /// Null until bounds are noted; Remember then leaves the saved ones alone.
    /// </summary>
    private WindowBounds? _windowed;

    /// <summary>
    /// Blocks until the settings task finishes, and rethrows its failure; null when no task was
    /// given.
    /// </summary>
    private DesktopSettingsFile? File => settings.Desktop?.GetAwaiter().GetResult();

    public void Place()
    {
        var remembered = File?.Settings;
        var areas = WorkAreas();
        // With no usable monitor, Fit gets an area of exactly the design size, so its scale is 1
        // and the window opens at 0, 0.
        var bounds = remembered?.Window is { } saved
            ? WindowPlacement.Restore(saved, areas)
            : WindowPlacement.Fit(areas.Count > 0 ? areas[0] : new WindowBounds(0, 0, settings.Width, settings.Height), settings.Width, settings.Height);
        if (remembered?.Window is { } was && was != bounds) Log.Debug($"the remembered window place {was} is off the screen; moved to {bounds}");
        SetWindowSize(bounds.Width, bounds.Height);
        SetWindowPosition(bounds.X, bounds.Y);
        _windowed = bounds;
        // Comes last, so the windowed bounds are applied and noted before the window covers the
        // monitor.
        if (remembered?.Fullscreen == true) ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame: notes the windowed place, so fullscreen at quitting still remembers it.</summary>
    public void Follow()
    {
        // Fullscreen or minimised bounds would overwrite the place to return to.
        if (IsFullscreenNow() || IsWindowMinimized()) return;
        Vector2 at = GetWindowPosition();
        _windowed = new WindowBounds((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    public void Remember()
    {
        if (File is not { } file) return;
        bool fullscreen = IsFullscreenNow();
        // Picks up a move made since the last Follow.
        if (!fullscreen) Follow();
        var windowed = _windowed;
        try { file.Update(s => s with { Window = windowed ?? s.Window, Fullscreen = fullscreen }); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"the window's place could not be saved: {e.Message}"); }
    }

    private static bool IsFullscreenNow() => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    private static List<WindowBounds> WorkAreas()
    {
        var areas = new List<WindowBounds>();
        int current = GetCurrentMonitor();
        // The extra turn at -1 puts the current monitor first, because Place and Restore fall back
        // to the first area. With three monitors and the window on 1, the order is 1, 0, 2.
        for (int i = -1; i < GetMonitorCount(); i++)
        {
            int m = i < 0 ? current : i;
            if (i == current) continue;
            Vector2 at = GetMonitorPosition(m);
            int w = GetMonitorWidth(m), h = GetMonitorHeight(m);
            if (w > 0 && h > 0) areas.Add(WindowPlacement.WorkAreaOf(new WindowBounds((int)at.X, (int)at.Y, w, h)));
        }
        return areas;
    }
}
