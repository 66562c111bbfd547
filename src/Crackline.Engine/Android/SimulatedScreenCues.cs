namespace Crackline.Engine.Android;

/// <summary>A toast on screen: shown at <see cref="ShownAt"/> (device seconds) for <see cref="Seconds"/>.</summary>
public sealed record ToastView(string Text, double ShownAt, float Seconds);

/// <summary>The last vibration: what was called, how strong (1..255), for how long (infinite while repeating), and whether it was cancelled.</summary>
public sealed record VibrationCue(string Call, int Amplitude, double StartedAt, float Seconds, bool Cancelled = false);

/// <summary>What the simulated device shows on screen: toasts and a cue while it vibrates.</summary>
public sealed class SimulatedScreenCues
{
    /// <summary>Seconds a short and a long toast stay up.</summary>
    public const float ShortToastSeconds = 2f, LongToastSeconds = 3.5f;

    private readonly List<ToastView> _toasts = new();
    private readonly List<string> _history = new();

    /// <summary>Seconds of real time the device has run.</summary>
    public double Now { get; private set; }

    public VibrationCue? LastVibration { get; private set; }

    /// <summary>Seconds the last vibration still runs; 0 when none runs.</summary>
    public float VibrationRemaining => LastVibration is { Cancelled: false } v ? (float)Math.Max(0, v.StartedAt + v.Seconds - Now) : 0f;

    /// <summary>Toasts still up, oldest first.</summary>
    public IReadOnlyList<ToastView> ActiveToasts => _toasts;

    /// <summary>Every toast shown in this app run, oldest first.</summary>
    public IReadOnlyList<string> ToastHistory => _history;

    internal void Vibrated(string call, int amplitude, float seconds) => LastVibration = new VibrationCue(call, amplitude, Now, seconds);

    internal void VibrationCancelled()
    {
        if (LastVibration is { } v && VibrationRemaining > 0) LastVibration = v with { Cancelled = true };
    }

    internal void Toasted(string text, int duration)
    {
        _toasts.Add(new ToastView(text, Now, duration == Toast.LengthLong ? LongToastSeconds : ShortToastSeconds));
        _history.Add(text);
    }

    internal void Advance(double seconds)
    {
        Now += Math.Max(0, seconds);
        _toasts.RemoveAll(t => t.ShownAt + t.Seconds <= Now);
    }
}
