using Crackline.Engine.Core;
using Crackline.Engine.Storage;

namespace Crackline.Game.Feedback;

/// <summary>The app run's vibration entry point: three fixed strengths behind the stored "Vibration" gate.</summary>
public sealed class HapticsManager : Behaviour
{
    private static readonly PerRun<HapticsManager?> Instance = new(() => null);

    public static HapticsManager? inst { get => Instance.Value; private set => Instance.Value = value; }

    /// <summary>On while the stored "Vibration" is 1 or absent; the game never writes it.</summary>
    public bool IsVibrationOn => Prefs.GetInt("Vibration", 1) == 1;

    protected override void Awake()
    {
        if (inst is not null && inst != this && !inst.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }
        inst = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public void DoHaptics_Short() => Buzz(35);
    public void DoHaptics_Medium() => Buzz(50);
    public void DoHaptics_Heavy() => Buzz(60);

    private void Buzz(long milliseconds)
    {
        if (IsVibrationOn) AndroidHapticManagerNew.Vibrate(milliseconds, -1, false);
    }
}
