namespace Crackline.Engine.Services;

/// <summary>What the app presents itself as: the desktop build is the simulated phone; development mode is the editor.</summary>
public enum RuntimePlatform { Android, Editor }

/// <summary>How the internet is reached, if at all.</summary>
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Values for <see cref="UI.Screen.SleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The screen stays on while the app runs.</summary>
    public const int NeverSleep = -1;
    /// <summary>The device's own setting decides.</summary>
    public const int SystemSetting = -2;
}
