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
        AudioMixer.Changed += _ => Keep(file);
    }

    // A volume that cannot be written is still heard for this run; the player is told once in the log.
    private static void Keep(DesktopSettingsFile file)
    {
        try { file.Update(s => s with { MusicVolume = AudioMixer.MusicVolume, EffectsVolume = AudioMixer.EffectsVolume }); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"the volumes could not be saved: {e.Message}"); }
    }
}
