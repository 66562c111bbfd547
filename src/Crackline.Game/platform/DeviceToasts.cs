using Crackline.Engine.Core;

namespace Crackline.Game.Platform;

/// <summary>
/// Short on-screen notices. On the desktop a toast is logged and kept for the window to draw
/// near the bottom; the device bridge can take over <see cref="Sink"/>.
/// </summary>
public static class DeviceToasts
{
    private static readonly PerRun<List<string>> Shown = new(() => new List<string>());
    private static readonly PerRun<Action<string>?> SinkValue = new(() => null);

    /// <summary>Where toasts go besides the log; null keeps them only in <see cref="Recent"/>.</summary>
    public static Action<string>? Sink { get => SinkValue.Value; set => SinkValue.Value = value; }

    /// <summary>Every toast of this app run, oldest first.</summary>
    public static IReadOnlyList<string> Recent => Shown.Value;

    public static void Show(string message)
    {
        Shown.Value.Add(message);
        Log.Debug("ANDROID TOAST: " + message);
        Sink?.Invoke(message);
    }
}
