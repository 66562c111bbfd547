using System.Diagnostics;
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;
using Crackline.Engine.Raylib.Audio;
using Crackline.Engine.Raylib.Capture;
using Crackline.Engine.Raylib.Input;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>
/// The desktop window as a host backend: clock, input, drawing of the frame's draw list on the
/// letterboxed board, sound, fullscreen on F11, minimizing as going to the background, and the
/// optional screenshot. Opening it creates the GL context, so create it before the host.
/// </summary>
public sealed class RaylibWindow : IHostBackend, IRenderBackend, IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    private readonly WindowSettings _settings;
    private readonly RaylibInput _input = new();
    private readonly RaylibCanvas _canvas;
    private readonly DrawListRenderer _renderer;
    private readonly RaylibAudioDevice _audio;
    private bool _drawing;
    private bool _closed;
    private bool _firstFrameLogged;
    private readonly WindowPlacer _placement;

    public RaylibWindow(WindowSettings? settings = null)
    {
        _settings = settings ?? new WindowSettings();
        SetTraceLogLevel(TraceLogLevel.Warning);
        // AlwaysRunWindow: Raylib would otherwise block inside its event poll while minimized, and the
        // game would never hear that it went to the background
        // hidden until placed, so it never flashes at the wrong size; high-DPI so text is drawn at the screen's density
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | ConfigFlags.HighDpiWindow);
        InitWindow(_settings.Width, _settings.Height, _settings.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        SetIcon(Path.Combine(_settings.AssetsDirectory, "icon", "crackline.png"));
        _placement = new WindowPlacer(_settings);
        var (screenBefore, renderBefore) = ((GetScreenWidth(), GetScreenHeight()), (GetRenderWidth(), GetRenderHeight()));
        _placement.Place();
        TakeResize(screenBefore, renderBefore);
        ClearWindowState(ConfigFlags.HiddenWindow);
        FontCache.Density = GetWindowScaleDPI().X;
        // Escape belongs to the game (back), not to closing the window
        SetExitKey(KeyboardKey.Null);
        if (_settings.TargetFps > 0) SetTargetFPS(_settings.TargetFps);
        // the board is flat: fans and strips are emitted in either winding
        Rlgl.DisableBackfaceCulling();
        Screen.SetWindowSize(GetScreenWidth(), GetScreenHeight());
        _canvas = new RaylibCanvas(_settings.AssetsDirectory);
        _renderer = new DrawListRenderer(_canvas);
        TextMeasurer = new RaylibTextMeasurer(_canvas);
        _audio = RaylibAudioDevice.Open();
        if (!_audio.Available) Log.Warning("no audio device: the game runs silent");
    }

    // Raylib fits its viewport to a new size when the window system reports it, among the events of a
    // frame's end: taken now, the first frame is drawn for the placed size instead of the size the window
    // opened at (a dark strip along its foot, the board cut at its top)
    private static void TakeResize((int Width, int Height) screenBefore, (int Width, int Height) renderBefore)
    {
        if ((GetScreenWidth(), GetScreenHeight()) == screenBefore) return;
        double started = GetTime();
        while ((GetRenderWidth(), GetRenderHeight()) == renderBefore && GetTime() - started < 0.02) PollInputEvents();
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path)) return;
        var icon = LoadImage(path);
        SetWindowIcon(icon);
        UnloadImage(icon);
    }

    public double Now => GetTime();
    public bool KeepRunning => !_closed && !WindowShouldClose();
    public IInputSource Input => _input;
    public ITextMeasurer TextMeasurer { get; }
    public IRenderBackend Renderer => this;
    public IAudioDevice Audio => _audio;

    /// <summary>Asks a yes-or-no question in the window before the game runs; false when declined or the window closed.</summary>
    public bool Confirm(string question, string detail) => ConfirmPrompt.Ask(_canvas, question, detail);

    /// <summary>True once the requested screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    public void BeginFrame(GameHost host)
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        _placement.Follow();
        if (IsWindowResized() || GetScreenWidth() != Screen.WindowWidth || GetScreenHeight() != Screen.WindowHeight)
            Screen.SetWindowSize(GetScreenWidth(), GetScreenHeight());

        bool minimized = IsWindowMinimized();
        if (minimized != host.IsPausedFor(PauseReason.Minimized))
        {
            Log.Debug(minimized ? "window minimized: the game goes to the background" : "window restored: the game comes back");
            if (minimized) host.Pause(PauseReason.Minimized);
            else host.Resume(PauseReason.Minimized);
        }

        FollowFocus(host);

        // no frame runs while in the background, so keep hearing the window here; a full-screen ad draws its own
        // frames, at the window's rate, and so does a game held by the player (with its overlay)
        if (host.IsPaused && !Crackline.Engine.Sdk.AppFocus.IsCovered && !(host.IsHeldByPlayer && !minimized))
        {
            PollInputEvents();
            WaitTime(1.0 / 30);
        }
    }

    // Losing the focus holds the game; coming back it stays held until the player goes on, so the
    // level does not start again under a pointer that is still on its way back. A window that never
    // had the focus (no window manager) is not held.
    private void FollowFocus(GameHost host)
    {
        if (!_settings.PauseOnFocusLoss) return;
        bool focused = IsWindowFocused();
        if (!focused && _hadFocus && !host.IsPausedFor(PauseReason.FocusLost))
        {
            Log.Debug("window lost the focus: the game is held");
            host.Pause(PauseReason.FocusLost);
        }
        else if (focused && host.IsPausedFor(PauseReason.FocusLost))
        {
            host.Pause(PauseReason.PauseKey);
            host.Resume(PauseReason.FocusLost);
        }
        _hadFocus |= focused;
    }

    private bool _hadFocus;

    /// <summary>Draws the frame's list; the frame is shown in <see cref="EndFrame"/>.</summary>
    public void Render(DrawList list)
    {
        if (!_drawing) Begin();
        var origin = Screen.BoardOrigin;
        BeginScissorMode((int)origin.X, (int)origin.Y, Screen.Width, Screen.Height);
        _renderer.Render(list, origin);
        EndScissorMode();
    }

    private void Begin()
    {
        BeginDrawing();
        ClearBackground(Bars);
        _drawing = true;
    }

    public void EndFrame(GameHost host)
    {
        if (!_drawing) Begin();
        if (host.IsHeldByPlayer) PausedOverlay.Draw(_canvas);
        if (_settings.ScreenshotPath is { } path && !ScreenshotWritten && (_shotAtFrame ?? _settings.ScreenshotFrame) is { } frame && host.StepsTaken >= frame) ScreenshotWritten = Capture(path);
        EndDrawing();
        _canvas.Fonts.ReleaseRetired();
        _drawing = false;
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Debug($"first frame shown {sinceStart.TotalMilliseconds:0} ms after start");
        }
    }

    private int? _shotAtFrame;

    /// <summary>Takes the screenshot at the host's next frame instead of the configured one.</summary>
    public void ScreenshotAtNextFrame(GameHost host) => _shotAtFrame = host.StepsTaken + 1;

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
        _placement.Remember();
        _audio.Dispose();
        _canvas.Dispose();
        CloseWindow();
    }

    public void Dispose() => Shutdown();
}
