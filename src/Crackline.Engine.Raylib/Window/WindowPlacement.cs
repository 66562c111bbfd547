using Crackline.Engine.Desktop;

namespace Crackline.Engine.Raylib.Window;

/// <summary>Where the window opens: fitted to the screen the first time, then where it was left, but always reachable.</summary>
public static class WindowPlacement
{
    /// <summary>Pixels a window must keep inside a work area to count as reachable (enough of its title bar to drag).</summary>
    public const int ReachableWidth = 120, ReachableHeight = 48;

    /// <summary>
    /// The screen less the panels and the window's title bar. The window library does not report the
    /// desktop's real work area, so this much is kept free, as typical panels and title bars take.
    /// </summary>
    public static WindowBounds WorkAreaOf(WindowBounds monitor, int reservedHeight = 80) =>
        monitor with { Y = monitor.Y + reservedHeight / 2, Height = Math.Max(1, monitor.Height - reservedHeight) };

    /// <summary>The largest 9:16 window up to <paramref name="designWidth"/>×<paramref name="designHeight"/> that fits the work area, centred in it.</summary>
    public static WindowBounds Fit(WindowBounds workArea, int designWidth, int designHeight)
    {
        float scale = MathF.Min(1f, MathF.Min(workArea.Width / (float)designWidth, workArea.Height / (float)designHeight));
        int w = Math.Max(1, (int)MathF.Floor(designWidth * scale));
        int h = Math.Max(1, (int)MathF.Floor(designHeight * scale));
        return new WindowBounds(workArea.X + (workArea.Width - w) / 2, workArea.Y + (workArea.Height - h) / 2, w, h);
    }

    /// <summary>
    /// The remembered bounds when a reachable part of them lies in one of the work areas; otherwise
    /// the same size (shrunk to fit) moved into the first work area.
    /// </summary>
    public static WindowBounds Restore(WindowBounds saved, IReadOnlyList<WindowBounds> workAreas)
    {
        if (workAreas.Count == 0) return saved;
        foreach (var area in workAreas)
            if (Overlap(saved.X, saved.Width, area.X, area.Width) >= Math.Min(ReachableWidth, saved.Width)
                && Overlap(saved.Y, saved.Height, area.Y, area.Height) >= Math.Min(ReachableHeight, saved.Height)) return saved;
        var home = workAreas[0];
        int width = Math.Min(saved.Width, home.Width), height = Math.Min(saved.Height, home.Height);
        int x = Math.Clamp(saved.X, home.X, home.X + home.Width - width);
        int y = Math.Clamp(saved.Y, home.Y, home.Y + home.Height - height);
        return new WindowBounds(x, y, width, height);
    }

    private static int Overlap(int start, int length, int areaStart, int areaLength) =>
        Math.Max(0, Math.Min(start + length, areaStart + areaLength) - Math.Max(start, areaStart));
}
