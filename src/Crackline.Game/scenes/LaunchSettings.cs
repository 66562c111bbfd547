using Crackline.Engine.Core;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Scenes;

/// <summary>
/// The launch scene's settings files, the ads record and the events tracker's, read telling nothing
/// so a worker can read them while the window opens; the scene tells their faults as it builds.
/// </summary>
public sealed class LaunchSettings
{
    private AdsSetting? _ads;
    private string? _adsFault;
    private (EventsTrackerSettings? settings, string? problem) _tracker;

    public static LaunchSettings Read(string assetsDirectory)
    {
        var read = new LaunchSettings();
        try { read._ads = AdsSettingLoader.Load(Path.Combine(assetsDirectory, AdsSettingLoader.RelativePath)); }
        catch (InvalidDataException e) { read._adsFault = e.Message; }
        read._tracker = EventsTrackerSettings.Read(Path.Combine(assetsDirectory, "settings", EventsTrackerSettings.FileName));
        return read;
    }

    /// <summary>Tells what was wrong with the files, as reading them at the build would; then the settings to use (no ads record when it is broken).</summary>
    public (AdsSetting? ads, EventsTrackerSettings tracker) Use()
    {
        if (_adsFault is { } fault) Log.Error(fault);
        return (_ads, EventsTrackerSettings.Use(_tracker));
    }
}
