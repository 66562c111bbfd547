using System.Diagnostics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Engine.Raylib.Capture;
using Crackline.Engine.Raylib.Input;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>
/// The desktop window as a host backend: clock, input, letterboxed drawing, fullscreen on F11,
/// minimizing as going to the background, and the optional screenshot. Opening it initialises
/// the GL context, so create it before the host.
/// </summary>
public sealed class RaylibWindow : IHostBackend, IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    private readonly WindowSettings _settings;
    private readonly RaylibInput _input = new();
    private readonly FrameDrawer _drawer;
    private bool _pausedByWindow;
    private bool _closed;
    private bool _firstFrameLogged;

    public RaylibWindow(WindowSettings? settings = null)
    {
        _settings = settings ?? new WindowSettings();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(_settings.Width, _settings.Height, _settings.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        // Escape belongs to the game (back), not to closing the window
        SetExitKey(KeyboardKey.Null);
        if (_settings.TargetFps > 0) SetTargetFPS(_settings.TargetFps);
        Screen.SetWindowSize(GetScreenWidth(), GetScreenHeight());
        _drawer = new FrameDrawer();
    }

    public double Now => GetTime();
    public bool KeepRunning => !_closed && !WindowShouldClose();
    public IInputSource Input => _input;

    /// <summary>True once the requested screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    public void BeginFrame(GameHost host)
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        if (IsWindowResized() || GetScreenWidth() != Screen.WindowWidth || GetScreenHeight() != Screen.WindowHeight)
            Screen.SetWindowSize(GetScreenWidth(), GetScreenHeight());

        bool minimized = IsWindowMinimized();
        if (minimized && !host.IsPaused) { host.Pause(); _pausedByWindow = true; }
        else if (!minimized && _pausedByWindow) { _pausedByWindow = false; host.Resume(); }

        // no frame runs while paused, so keep the window alive here
        if (host.IsPaused)
        {
            if (!minimized) Present(host, capture: false);
            else PollInputEvents();
            WaitTime(1.0 / 30);
        }
    }

    public void EndFrame(GameHost host)
    {
        bool capture = _settings.ScreenshotPath is not null && host.FramesRun == _settings.ScreenshotFrame;
        Present(host, capture);
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Debug($"first frame shown {sinceStart.TotalMilliseconds:0} ms after start");
        }
    }

    private void Present(GameHost host, bool capture)
    {
        BeginDrawing();
        ClearBackground(Bars);
        var origin = Screen.BoardOrigin;
        BeginScissorMode((int)origin.X, (int)origin.Y, Screen.Width, Screen.Height);
        _drawer.Draw(host);
        EndScissorMode();
        if (capture) ScreenshotWritten = Capture(_settings.ScreenshotPath!);
        EndDrawing();
    }

    private static bool Capture(string path)
    {
        if (ScreenCapture.WritePng(path)) { Log.Debug($"screenshot written to {path}"); return true; }
        Log.Error($"could not write the screenshot to {path}");
        return false;
    }

    public void Shutdown()
    {
        if (_closed) return;
        _closed = true;
        _drawer.Dispose();
        CloseWindow();
    }

    public void Dispose() => Shutdown();
}
