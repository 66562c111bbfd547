/*
 * Runs the app twice on one folder, resets that folder with DataReset.Clear and starts the app
 * again to see what survived. Stored prefs and service records must be gone, while the desktop
 * settings file and the logs folder stay. The reset happens between runs, when no host is live.
 */
using Crackline.Engine.Desktop;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Storage;

public class DataResetTests
{
    [Fact]
    public void A_reset_starts_the_store_and_the_records_afresh_but_keeps_the_desktop_settings_and_logs()
    {
        using var data = new TempFolder();
        for (int run = 0; run < 2; run++)
        {
            using var host = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = data.Path });
            Prefs.SetInt("level", 9);
            Prefs.SetInt("ShowRateUsPanel", 1);
            ServiceRecorder.Record("admob", "load");
            Crackline.Engine.Audio.AudioMixer.MusicVolume = 0.4f;
        }
        // Imitates a damaged store that was moved aside, which the reset must remove as well.
        File.WriteAllText(data.File(Prefs.FileName + ".corrupt-1"), "{");

        var removed = DataReset.Clear(data.Path);

        Assert.Contains(data.File(Prefs.FileName + ".bak"), removed);
        // Compares the whole listing, so a leftover store, backup, damaged copy or services folder
        // would fail here.
        Assert.Equal([DesktopSettingsFile.FileName, "logs"], Directory.GetFileSystemEntries(data.Path).Select(p => Path.GetFileName(p)!).Order());
        using var fresh = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = data.Path });
        Assert.False(Prefs.HasKey("level"));
        Assert.False(Prefs.HasKey("ShowRateUsPanel"));
        // The volume set in the earlier runs comes back from the kept desktop settings.
        Assert.Equal(0.4f, Crackline.Engine.Audio.AudioMixer.MusicVolume);
    }
}
