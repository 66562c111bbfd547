using Crackline.Engine.Core;

namespace Crackline.Engine.Android;

/// <summary>Gives the simulated device its frame: real time for toasts and cues, then its UI thread's work.</summary>
internal sealed class DeviceSystem : IEngineSystem
{
    public void OnInput() => AndroidBridge.Device.Tick(Time.UnscaledDeltaTime);
}
