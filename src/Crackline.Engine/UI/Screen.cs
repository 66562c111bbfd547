using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

/// <summary>
/// The board: the portrait area of the window the game draws in, letterboxed to keep its aspect.
/// <see cref="Width"/>, <see cref="Height"/> and <see cref="SafeArea"/> are the board's in window
/// pixels; screen positions have their origin at the board's bottom left.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 540;
    public const int DesignHeight = 960;

    static Screen() => AppRun.Register(Reset);

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;

    /// <summary>Window size in pixels.</summary>
    public static int WindowWidth { get; private set; } = DesignWidth;
    public static int WindowHeight { get; private set; } = DesignHeight;

    /// <summary>Top-left corner of the board inside the window, in window pixels.</summary>
    public static Vector2 BoardOrigin { get; private set; }

    /// <summary>The area safe from notches: the whole board on the desktop (origin bottom-left).</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Screen sleep timeout; -1 keeps the screen awake.</summary>
    public static int SleepTimeout { get; set; } = -2;

    /// <summary>Raised after the board size changed.</summary>
    public static event Action? Resized;

    /// <summary>Fits the board into a window of this size.</summary>
    public static void SetWindowSize(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / (float)DesignWidth, windowHeight / (float)DesignHeight);
        int w = Math.Max(1, (int)MathF.Round(DesignWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(DesignHeight * scale));
        bool changed = w != Width || h != Height || windowWidth != WindowWidth || windowHeight != WindowHeight;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Width = w;
        Height = h;
        BoardOrigin = new Vector2((windowWidth - w) / 2, (windowHeight - h) / 2);
        if (changed) Resized?.Invoke();
    }

    /// <summary>Window pixels (origin top-left) to board screen pixels (origin bottom-left).</summary>
    public static Vector2 WindowToScreen(Vector2 window) => new(window.X - BoardOrigin.X, Height - (window.Y - BoardOrigin.Y));

    /// <summary>Board screen pixels (origin bottom-left) to window pixels (origin top-left).</summary>
    public static Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + BoardOrigin.X, BoardOrigin.Y + Height - screen.Y);

    private static void Reset()
    {
        SleepTimeout = -2;
        SetWindowSize(DesignWidth, DesignHeight);
    }
}
