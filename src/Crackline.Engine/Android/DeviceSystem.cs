using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Android;

/// <summary>
/// Gives the simulated device its frame: real time for toasts and cues, then its UI thread's work;
/// and keeps its overlay above the others while it shows something, as a phone's toasts are.
/// </summary>
internal sealed class DeviceSystem : IEngineSystem
{
    private readonly DeviceOverlay _overlay = new();

    public DeviceSystem() => ScreenOverlay.Register(_overlay);

    public void OnInput() => AndroidBridge.Device.Tick(Time.UnscaledDeltaTime);

    public void OnLateUpdate()
    {
        var overlays = ScreenOverlay.All;
        if (!DeviceOverlay.HasContent || (overlays.Count > 0 && overlays[^1] == _overlay)) return;
        ScreenOverlay.Unregister(_overlay);
        ScreenOverlay.Register(_overlay);
    }
}
