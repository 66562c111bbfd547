/*
 * Checks the saved player values against the store beneath them: defaults when a key is missing,
 * and the key each write goes to. Every test creates its own host before touching the store.
 */
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Game.Level;

namespace Crackline.Game.Tests.Level;

public class PrefsManagerTests
{
    [Fact]
    public void A_fresh_store_reads_the_defaults_and_writes_reach_their_keys()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        Assert.Equal((0, 50, 3, 0, 0, 0, 0, 0), (PrefsManager.level, PrefsManager.UserCoins, PrefsManager.Hints, PrefsManager.SkinActiveIndex,
            PrefsManager.LineMaterialIndex, PrefsManager.ShowRateUsPanel, PrefsManager.SkinUnlockAtLevel, PrefsManager.LineUnlockAtLevel));
        // Reading a default must not write it, so the key is still missing after the level has
        // been read.
        Assert.False(Prefs.HasKey("Level"));

        PrefsManager.level = 4;
        PrefsManager.UserCoins = 120;
        PrefsManager.LineMaterialIndex = 2;
        Assert.Equal(4, Prefs.GetInt("Level"));
        Assert.Equal(120, Prefs.GetInt("Coins"));
        Assert.Equal(2, PrefsManager.LineMaterialIndex);
    }

    [Fact]
    public void Skin_zero_is_always_paid_and_others_once_marked()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        Assert.Equal(1, PrefsManager.GetSkinPaid(0));
        Assert.Equal(0, PrefsManager.GetSkinPaid(3));
        PrefsManager.SetSkinPaid(3);
        Assert.Equal(1, PrefsManager.GetSkinPaid(3));
        // The key for a paid skin is its bare number, so no other value may be stored under a
        // plain number.
        Assert.Equal(1, Prefs.GetInt("3"));
    }
}
