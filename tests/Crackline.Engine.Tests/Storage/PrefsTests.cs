/*
 * Shows that the static Prefs follows the live GameHost: a host with a data folder binds the store
 * file there, one without binds an empty store in memory. Both tests dispose a first host and
 * start a second to see what carries over.
 */
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;

namespace Crackline.Engine.Tests.Storage;

public class PrefsTests : StoreFolderTest
{
    [Fact]
    public void Each_app_run_binds_the_store_in_its_data_folder()
    {
        using (new GameHost(new HostOptions { LogToConsole = false, DataDirectory = Folder.Path }))
        {
            Prefs.SetInt("Level", 4);
            Prefs.SetString("InstallSource", "desktop");
            // Confirms that the host uses the same file name as StorePath, which the check at the
            // end relies on.
            Assert.Equal(StorePath, Prefs.Store.FilePath);
        }
        using var next = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = Folder.Path });
        Assert.Equal(4, Prefs.GetInt("Level"));
        Assert.Equal("desktop", Prefs.GetString("InstallSource"));
        Assert.True(Prefs.HasKey("Level"));
        Prefs.DeleteKey("Level");
        // Opens the file independently of Prefs, so the delete must already be on disk while the
        // host is still running.
        Assert.False(KeyValueStore.Open(StorePath).HasKey("Level"));
    }

    [Fact]
    public void Without_a_data_folder_every_app_run_starts_with_an_empty_store_in_memory()
    {
        using (new GameHost(new HostOptions { LogToConsole = false }))
        {
            Prefs.SetInt("Level", 4);
            Assert.Null(Prefs.Store.FilePath);
        }
        using var next = new GameHost(new HostOptions { LogToConsole = false });
        Assert.False(Prefs.HasKey("Level"));
    }
}
