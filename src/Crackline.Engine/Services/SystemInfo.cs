using Crackline.Engine.Android;

namespace Crackline.Engine.Services;

/// <summary>Facts about the device the app runs on.</summary>
public static class SystemInfo
{
    /// <summary>The device's memory in megabytes, from its profile.</summary>
    public static int SystemMemorySize => AndroidBridge.Device.Profile.MemoryMb;
}
