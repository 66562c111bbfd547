namespace Crackline.Engine.Core;

/// <summary>
/// Frame timing. Scaled values follow <see cref="TimeScale"/> and the frame-delta cap; unscaled
/// values follow the host's clock, which keeps running while frames are paused (a full-screen ad).
/// All values are seconds.
/// </summary>
public static class Time
{
    /// <summary>Seconds of one physics step (scaled time).</summary>
    public const float FixedDeltaTime = 0.02f;

    private static float _timeScale = 1f;

    static Time() => AppRun.Register(Reset);

    /// <summary>Scaled seconds of this frame; inside FixedUpdate, the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled, capped seconds of this frame, also inside a fixed step.</summary>
    public static float FrameDeltaTime { get; internal set; }

    /// <summary>Real seconds since the previous frame, uncapped, pauses included.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the app run started, at the start of this frame.</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Scaled game time (alias of <see cref="TimeSinceStart"/>).</summary>
    public static float GameTime => TimeSinceStart;

    /// <summary>Real seconds of frames since the app run started (pauses included).</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Real seconds on the host's clock since the app run started, read now.</summary>
    public static float RealtimeSinceStartup => (float)(Clock?.Invoke() ?? UnscaledTime);

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLevelLoad => TimeSinceStart - SceneLoadedAt;

    public static int FrameCount { get; internal set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>Multiplies the scaled clock; 0 stops scaled time, delayed calls and physics.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be finite and not negative");
            _timeScale = value;
        }
    }

    internal static float SceneLoadedAt { get; set; }
    internal static Func<double>? Clock { get; set; }

    private static void Reset()
    {
        _timeScale = 1f;
        FrameDeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeSinceStart = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        InFixedStep = false;
        SceneLoadedAt = 0;
    }
}
