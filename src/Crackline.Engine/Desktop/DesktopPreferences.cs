using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Desktop;

/// <summary>
/// The app run's desktop settings: read when the host starts (a damaged file is reported in the
/// run's log), the volumes handed to the mixer, and every volume change written back.
/// </summary>
public static class DesktopPreferences
{
    private static readonly PerRun<DesktopSettingsFile> Running = new(DesktopSettingsFile.InMemory);

    /// <summary>The settings file of the running app run.</summary>
    public static DesktopSettingsFile Current => Running.Value;

    internal static void StartRun(GameHost host)
    {
        var file = host.Options.DesktopSettings
            ?? (string.IsNullOrEmpty(host.Options.DataDirectory) ? DesktopSettingsFile.InMemory() : DesktopSettingsFile.Open(host.Options.DataDirectory));
        Running.Value = file;
        if (file.Problem is { } problem) Log.Warning(problem);
        AudioMixer.MusicVolume = file.Settings.MusicVolume;
        AudioMixer.EffectsVolume = file.Settings.EffectsVolume;
        AudioMixer.Changed += _ => file.Update(s => s with { MusicVolume = AudioMixer.MusicVolume, EffectsVolume = AudioMixer.EffectsVolume });
    }
}
