namespace Crackline.Engine.Android;

/// <summary>
/// The desktop's stand-in for the phone: answers the bridge from a <see cref="DeviceProfile"/>,
/// records every call in <see cref="CallLog"/>, and keeps the toasts and the vibration cue that
/// the screen overlay draws.
/// </summary>
public sealed class SimulatedDevice : IAndroidBridge
{
    private readonly SimulatedActivity _activity;
    private readonly SimulatedEffectClass _effects;

    public SimulatedDevice(DeviceProfile profile)
    {
        Profile = profile ?? throw new ArgumentNullException(nameof(profile));
        _activity = new SimulatedActivity(this);
        _effects = new SimulatedEffectClass(this);
    }

    public DeviceProfile Profile { get; }
    public CallLog CallLog { get; } = new();
    public SimulatedScreenCues Cues { get; } = new();

    /// <summary>False makes <see cref="CurrentActivity"/> null, as before the activity exists.</summary>
    public bool HasActivity { get; set; } = true;

    public int SdkInt => Profile.ApiLevel;
    public IAndroidActivity? CurrentActivity => HasActivity ? _activity : null;

    public IVibrationEffectClass VibrationEffectClass
    {
        get
        {
            RequireApi(26, "android.os.VibrationEffect");
            return _effects;
        }
    }

    /// <summary>Vibration effects made and not yet released (a leak shows here).</summary>
    public int UnreleasedEffects => _effects.LiveEffects;

    public IReadOnlyList<ToastView> ActiveToasts => Cues.ActiveToasts;
    public VibrationCue? LastVibration => Cues.LastVibration;

    /// <summary>One frame of the device: real time passes, then the work posted to the UI thread runs.</summary>
    internal void Tick(double realSeconds)
    {
        Cues.Advance(realSeconds);
        _activity.RunUiThread();
    }

    internal void RequireApi(int level, string what)
    {
        if (SdkInt < level) throw new AndroidException($"{what} needs API level {level}; the device has {SdkInt}");
    }
}
