/*
 * Answers each haptic request, from the instance methods and the static overloads alike, by
 * writing one shared debug message, so a call neither vibrates nor changes state. The enum
 * arguments are accepted but not read. Vibration on an egg's break goes through HapticsManager
 * instead.
 */
using Crackline.Engine.Core;

namespace Crackline.Game.Feedback;

/// <summary>Haptic feedback of another platform's kind: not available here, every call only says so.</summary>
public sealed class HapticFeedback : Behaviour
{
    public enum HapticForce { Light = 0, Medium = 1, Heavy = 2 }
    public enum NotificationType { Error = 0, Success = 1, Warning = 2 }

    private const string NotSupported = "HapticFeedback is not support on this platform";

    public void DoNotificationHapticError() => Log.Debug(NotSupported);
    public void DoNotificationHapticSuccess() => Log.Debug(NotSupported);
    public void DoNotificationHapticWarning() => Log.Debug(NotSupported);
    public void DoSelectionHaptic() => Log.Debug(NotSupported);
    public void DoLightImapactHaptic() => Log.Debug(NotSupported);
    public void DoMediumImapactHaptic() => Log.Debug(NotSupported);
    public void DoHeavyImapactHaptic() => Log.Debug(NotSupported);

    public static void DoHaptic() => Log.Debug(NotSupported);
    /// <summary>
    /// The argument only selects the overload: HapticForce.Heavy and NotificationType.Error log the
    /// same text.
    /// </summary>
    public static void DoHaptic(HapticForce type) => Log.Debug(NotSupported);
    public static void DoHaptic(NotificationType type) => Log.Debug(NotSupported);
    public static void DoFallbackHapticNope() => Log.Debug(NotSupported);
}
