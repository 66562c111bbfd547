using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Sdk;
using Crackline.Engine.UI;

namespace Crackline.Engine.Hosting;

/// <summary>
/// Owns one app run: the runtime, its clock and its frame loop, with a window backend or headless
/// on a fixed clock. Starting a host resets every per-run static.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IHostBackend? _backend;
    private double _headlessNow;
    private double _lastFrameAt;
    private bool _quit;

    public GameHost(HostOptions? options = null, IHostBackend? backend = null)
    {
        Options = options ?? new HostOptions();
        if (backend is not null) RequireParts(backend);
        _backend = backend;
        _startedAt = backend?.Now ?? 0;
        Runtime.Current?.Quit();
        AppRun.Begin();
        GameRandom.Reseed(Options.Seed);
        Runtime = new Runtime { MaximumDeltaTime = Options.MaximumDeltaTime };
        Runtime.SetCurrent(Runtime);
        Time.Clock = () => Now;
        Log.ConsoleEnabled = Options.LogToConsole;
        Log.Source = Options.App.CommandName;
        Log.ColouredConsole = Options.Development;
        Log.ConsoleDebug = Options.Development || Options.Verbose;
        if (!string.IsNullOrEmpty(Options.DataDirectory))
        {
            Log.SetFile(RunLogFiles.StartNew(Path.GetDirectoryName(LogFile(Options))!, Options.App.LogFileName));
            Log.Debug(RunLogFiles.Header(Options.App.Name, DateTimeOffset.UtcNow, Options.Arguments, Options.Seed, Options.DataDirectory));
        }
        Scripted = new ScriptedInput();
        Runtime.InputSource = backend?.Input ?? Scripted;
        DefaultSystems.AddTo(Runtime, this);
        _lastFrameAt = Now;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public bool IsHeadless => _backend is null;

    /// <summary>The window backend, or null when headless.</summary>
    public IHostBackend? Backend => _backend;

    /// <summary>Scripted pointer and keys for headless runs and tests.</summary>
    public ScriptedInput Scripted { get; }

    /// <summary>Seconds on the host's clock since the app run started.</summary>
    public double Now => HasFixedClock ? _headlessNow : _backend!.Now - _startedAt;

    /// <summary>Frames advance the clock by their set length, not by the time they took: always headless, and in a window once asked.</summary>
    public bool HasFixedClock => _backend is null || _fixedClock;

    private bool _fixedClock;

    /// <summary>
    /// From now on the window's frames advance the clock by a fixed length too, so a scripted run
    /// gives the same result in the window as headless, whatever the window's frame times.
    /// </summary>
    public void UseFixedClock()
    {
        if (HasFixedClock) return;
        _headlessNow = Now;
        _fixedClock = true;
    }

    private readonly double _startedAt;

    private readonly HashSet<PauseReason> _pausedFor = new();

    /// <summary>True while any pause reason holds (the app is in the background or covered): game frames do not run.</summary>
    public bool IsPaused => _pausedFor.Count > 0;

    public bool IsPausedFor(PauseReason reason) => _pausedFor.Contains(reason);

    /// <summary>Game frames run (frames while paused or covered by an ad do not count).</summary>
    public int FramesRun { get; private set; }

    /// <summary>Host steps taken, paused and covered ones included: what the program's frame limit counts.</summary>
    public int StepsTaken { get; private set; }

    /// <summary>Loads the first scene; it takes effect at once.</summary>
    public void LoadFirstScene(int buildIndex) => Runtime.LoadSceneNow(buildIndex);

    // A backend missing a part would give a blank window or silence; refuse it before the run starts.
    private static void RequireParts(IHostBackend backend)
    {
        string name = backend.GetType().Name;
        _ = backend.Input ?? throw new InvalidOperationException($"the backend {name} gives no input");
        _ = backend.Renderer ?? throw new InvalidOperationException($"the backend {name} gives no renderer");
        _ = backend.Renderer.TextMeasurer ?? throw new InvalidOperationException($"the backend {name} gives no text measurer");
        _ = backend.Audio ?? throw new InvalidOperationException($"the backend {name} gives no audio device");
    }

    /// <summary>Runs one frame (headless: advances the fixed clock by one frame first).</summary>
    public void Step()
    {
        if (_quit) return;
        if (Volatile.Read(ref _quitRequest) is { } reason) { Quit(reason); return; }
        StepsTaken++;
        if (HasFixedClock) _headlessNow += Options.FrameSeconds;
        _backend?.BeginFrame(this);
        FollowAppFocus();
        if (IsPaused)
        {
            // the frame start stays where the pause began, so the first frame back sees the time that passed
            // an ad's own frames keep running behind a minimized window too, so its countdown goes on
            if (IsPausedFor(PauseReason.FullScreenAd)) RunCoveredFrame();
            else if (IsHeldByPlayer && !IsPausedFor(PauseReason.Minimized)) RunHeldFrame();
            return;
        }
        double now = Now;
        double delta = now - _lastFrameAt;
        _lastFrameAt = now;
        Runtime.RunFrame(delta, now);
        FramesRun++;
        _backend?.EndFrame(this);
    }

    /// <summary>
    /// Headless: runs one frame lasting <paramref name="frameSeconds"/> of host time instead of
    /// <see cref="HostOptions.FrameSeconds"/> (replaying a recorded frame's delta).
    /// </summary>
    public void Step(double frameSeconds)
    {
        if (!HasFixedClock) throw new InvalidOperationException("a window's frames last as long as they take, unless the clock is fixed");
        if (!(frameSeconds >= 0) || double.IsInfinity(frameSeconds)) throw new ArgumentException("frame seconds must be finite and not negative", nameof(frameSeconds));
        _headlessNow += frameSeconds - Options.FrameSeconds;
        Step();
    }

    // A full-screen cover pauses the game like the app going to the background; its own frames
    // keep running on real time so its countdown and close button work.
    private void FollowAppFocus()
    {
        if (AppFocus.IsCovered) Pause(PauseReason.FullScreenAd);
        else Resume(PauseReason.FullScreenAd);
    }

    private void RunCoveredFrame()
    {
        AppFocus.RunCoveredFrame(Now, Runtime.InputSource);
        Runtime.RenderOnly();
        _backend?.EndFrame(this);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !_quit; i++) Step();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames && !_quit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames for this many seconds of host time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / Options.FrameSeconds - 1e-9));

    /// <summary>
    /// A pause reason starts: frames and sound stand still. The first background reason sends the
    /// app to the background: behaviours hear OnApplicationPause(true).
    /// </summary>
    public void Pause(PauseReason reason)
    {
        if (_pausedFor.Contains(reason)) return;
        if (_pausedFor.Count == 0)
        {
            _pausedAt = Now;
            _backgroundSincePause = false;
            _hold.Begin(Runtime.InputSource.SamplePointer().LeftDown);
            Runtime.GetSystem<AudioSystem>()?.Hold();
        }
        if (reason.IsBackground() && !_pausedFor.Any(r => r.IsBackground()))
        {
            _backgroundSincePause = true;
            Runtime.BroadcastPause(true);
        }
        _pausedFor.Add(reason);
    }

    /// <summary>
    /// A pause reason ends. When the last background reason ends the app returns:
    /// OnApplicationPause(false). When no reason is left the game goes on; after a background pause
    /// its next frame sees the real time that passed, after a hold by the player it does not.
    /// </summary>
    public void Resume(PauseReason reason)
    {
        if (!_pausedFor.Remove(reason)) return;
        if (reason.IsBackground() && !_pausedFor.Any(r => r.IsBackground())) Runtime.BroadcastPause(false);
        if (_pausedFor.Count > 0) return;
        if (!_backgroundSincePause) _lastFrameAt += Now - _pausedAt;
        Runtime.GetSystem<AudioSystem>()?.Release();
    }

    /// <summary>True while the player's pause (the key or the lost focus) holds the game, as the paused overlay shows.</summary>
    public bool IsHeldByPlayer => IsPausedFor(PauseReason.PauseKey) || IsPausedFor(PauseReason.FocusLost);

    private double _pausedAt;
    private bool _backgroundSincePause;
    private readonly PlayerHold _hold = new();

    // Held by the player: the last frame stays drawn (the window adds the overlay) until the player goes on.
    private void RunHeldFrame()
    {
        if (_hold.GoOn(Runtime.InputSource) && !IsPausedFor(PauseReason.FocusLost)) Resume(PauseReason.PauseKey);
        Runtime.RenderOnly();
        _backend?.EndFrame(this);
    }

    /// <summary>Headless: lets real time pass with no frames (as while a full-screen ad is up).</summary>
    public void AdvanceRealTime(double seconds)
    {
        if (!HasFixedClock) throw new InvalidOperationException("real time passes by itself in a window");
        _headlessNow += seconds;
    }

    /// <summary>Runs the loop until the backend stops or <see cref="Quit"/> is called, or for a number of frames.</summary>
    public void Run(int? maxFrames = null)
    {
        // Counting steps, not game frames, so a limited run ends even under an ad waiting for its close button.
        while (!_quit && (_backend?.KeepRunning ?? true) && (maxFrames is null || StepsTaken < maxFrames)) Step();
        if (!_quit) _endReason = _backend is { KeepRunning: false } ? "the window was closed" : $"the frame limit ({maxFrames}) was reached";
    }

    /// <summary>
    /// Asks the frame loop to quit before its next frame, through <see cref="Quit"/> as closing the
    /// window does. Safe to call from any thread (a signal handler).
    /// </summary>
    public void RequestQuit(string reason) => Volatile.Write(ref _quitRequest, reason);

    private string? _quitRequest;
    private string? _endReason;

    /// <summary>Ends the app run: OnDestroy for every live object; <paramref name="reason"/> ends the run's log.</summary>
    public void Quit(string? reason = null)
    {
        if (_quit) return;
        _quit = true;
        reason ??= _endReason ?? (_backend is { KeepRunning: false } ? "the window was closed" : "the program ended");
        Runtime.Quit();
        Log.Debug(RunLogFiles.Footer(reason, FramesRun));
        _backend?.Shutdown();
        if (Runtime.Current == Runtime) Runtime.SetCurrent(null);
        Log.SetFile(null);
    }

    public bool HasQuit => _quit;

    /// <summary>The log file in the options' data folder.</summary>
    public static string LogFile(HostOptions options) => Path.Combine(options.DataDirectory ?? "", "logs", options.App.LogFileName);

    public void Dispose() => Quit();
}
