/*
 * Checks that window place, fullscreen and volumes survive from one app run to the next through a
 * settings file in the data folder. Start opens a host on that folder, which loads the file into
 * AudioMixer and DesktopPreferences. A missing file quietly gives the defaults; an unreadable or
 * invalid one gives them with a warning and is set aside.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Desktop;
using Crackline.Engine.Hosting;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Desktop;

public class DesktopSettingsFileTests
{
    private static GameHost Start(string dataDirectory) => new(new HostOptions { LogToConsole = false, DataDirectory = dataDirectory });

    [Fact]
    public void Window_fullscreen_and_volumes_are_kept_across_two_app_runs()
    {
        using var data = new TempFolder();
        var bounds = new WindowBounds(100, 40, 387, 688);
        using (Start(data.Path))
        {
            AudioMixer.MusicVolume = 0.25f;
            AudioMixer.EffectsVolume = 0.5f;
            // the window writes its place when it closes
            DesktopPreferences.Current.Update(s => s with { Window = bounds, Fullscreen = true });
        }
        // The first host is disposed by now, so these values can only come from the data folder.
        using (Start(data.Path))
        {
            Assert.Equal(0.25f, AudioMixer.MusicVolume);
            Assert.Equal(0.5f, AudioMixer.EffectsVolume);
            Assert.Equal(bounds, DesktopPreferences.Current.Settings.Window);
            Assert.True(DesktopPreferences.Current.Settings.Fullscreen);
        }
    }

    [Fact]
    public void A_fresh_data_folder_starts_at_full_volume_quietly()
    {
        using var data = new TempFolder();
        using var log = new LoggedLines();
        using var host = Start(data.Path);
        Assert.Equal((1f, 1f), (AudioMixer.MusicVolume, AudioMixer.EffectsVolume));
        Assert.Null(DesktopPreferences.Current.Settings.Window);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("{ \"musicVolume\": 0.5, ")]
    [InlineData("null")]
    [InlineData("{ \"musicVolume\": 7 }")]
    [InlineData("{ \"effectsVolume\": \"loud\" }")]
    [InlineData("{ \"window\": { \"x\": 0, \"y\": 0, \"width\": -5, \"height\": 10 } }")]
    public void A_damaged_file_is_reported_moved_aside_and_replaced_by_the_defaults(string content)
    {
        using var data = new TempFolder();
        // Written before the host starts, because the settings are read at startup.
        File.WriteAllText(data.File(DesktopSettingsFile.FileName), content);
        using var log = new LoggedLines();
        using var host = Start(data.Path);
        Assert.Contains(log.Warnings, w => w.Contains("desktop settings") && w.Contains("using the defaults"));
        Assert.Equal(DesktopSettings.Defaults, DesktopPreferences.Current.Settings);
        // The damaged content is kept unchanged under a new name, so the user's file is not lost.
        Assert.Equal(content, File.ReadAllText(data.File(DesktopSettingsFile.FileName + ".damaged")));
        AudioMixer.EffectsVolume = 0.75f;
        // Opened a second time while the host still runs, so a changed volume must already be in
        // the new file.
        Assert.Equal(0.75f, DesktopSettingsFile.Open(data.Path).Settings.EffectsVolume);
    }
}
