/*
 * Checks the static helpers of Kelo_Extensions against fixed values. The flag tests compare each
 * property with the integer kept in Prefs, because the stored number and the boolean read from it
 * do not map in the same way for all flags. Tests that touch Prefs, device memory or the log first
 * open a GameHost; the enum, text and ad id tests call the helpers directly.
 */
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;
using Monetization;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.monetization.tracking;

public class Kelo_ExtensionsTests
{
    [Fact]
    public void Persisted_flags_read_as_stored()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        // Reading this flag changes it: the first read returns false and stores 1, so the second
        // read returns true. The three assertions depend on this order.
        Assert.False(Kelo_Extensions.ShowAppOpenAfterwards);
        Assert.Equal(1, Prefs.GetInt("ShowAppOpenAfterwards", 0));
        Assert.True(Kelo_Extensions.ShowAppOpenAfterwards);

        // A stored 2 reads as false, so the getter does not treat any non-zero number as true.
        // Setting true then writes 1.
        Prefs.SetInt("AdsRemoved", 2);
        Assert.False(Kelo_Extensions.AdsRemoved);
        Kelo_Extensions.AdsRemoved = true;
        Assert.Equal(1, Prefs.GetInt("AdsRemoved", 0));

        Kelo_Extensions.AppOpenFirstTime = true;
        Assert.True(Kelo_Extensions.AppOpenFirstTime);
        // Setting true leaves no key behind, while setting false stores 10, so a missing key
        // stands for true. The key must be spelled here exactly as it is stored.
        Assert.False(Prefs.HasKey("OpneFirstTime"));
        Kelo_Extensions.AppOpenFirstTime = false;
        Assert.Equal(10, Prefs.GetInt("OpneFirstTime", 0));
        Assert.False(Kelo_Extensions.AppOpenFirstTime);
    }

    /// <summary>
    /// Megabytes are divided by 1024 and rounded up to one decimal. 3790 / 1024 is about 3.701 and
    /// gives 3.8, where rounding to the nearest would give 3.7; 3000 / 1024 is about 2.93 and gives
    /// 3.0.
    /// </summary>
    [Theory]
    [InlineData(2048, 2.0f)]
    [InlineData(3000, 3.0f)]
    [InlineData(3790, 3.8f)]
    [InlineData(4096, 4.0f)]
    public void Ram_size_is_gigabytes_with_one_decimal_rounded_up(long megabytes, float expected)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        SdkDevice.MemoryMegabytes = megabytes;
        Assert.Equal(expected, Kelo_Extensions.RamSize);
    }

    [Fact]
    public void Text_forms_and_positions()
    {
        Assert.Equal(2, Kelo_Extensions.EnumIndex(GameItemPurchaseSources.Diamonds));
        Assert.Equal(9, Kelo_Extensions.EnumIndex(TutorialStepType.AdInterstitialShown));
        Assert.Equal(1, Kelo_Extensions.EnumIndex(PaidEventsSDKs.SolarEngine));
        // A number cast to the enum without a matching member gives -1 instead of throwing.
        Assert.Equal(-1, Kelo_Extensions.EnumIndex((AdType)42));
        Assert.Equal("rewardedAd", Kelo_Extensions.FirstLetterSmall(GameItemPurchaseSources.RewardedAd.ToString()));
        Assert.Equal("undefined", Kelo_Extensions.FirstLetterSmall(PurchasableGameItemType.Undefined.ToString()));
        Assert.Equal("Cash", Kelo_Extensions.FirstLetterCapital(GameItemPurchaseSources.Cash.ToString()));
        Assert.Equal("Rewarded_Replacement", AdType.Rewarded_Replacement.ToString());
    }

    /// <summary>
    /// Commas and spaces are trimmed only at the end of the joined text. The value "1," keeps its
    /// comma before the separator, giving "1,,", while the last value "x, ," shrinks to "x".
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "1", "b", "2" }, "{a : 1, b : 2}")]
    [InlineData(new string[0], "{}")]
    [InlineData(new[] { "a", "1,", "b", "x, ," }, "{a : 1,, b : x}")]
    public void Map_text_drops_trailing_separators(string[] pairs, string expected)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) map[pairs[i]] = pairs[i + 1];
        Assert.Equal(expected, Kelo_Extensions.DictionaryToString(map));
    }

    [Theory]
    [InlineData(AdType.Banner, "ca-app-pub-3940256099942544/6300978111")]
    [InlineData(AdType.Mrec, "ca-app-pub-3940256099942544/6300978111")]
    [InlineData(AdType.AppOpen, "ca-app-pub-3940256099942544/3419835294")]
    [InlineData(AdType.Rewarded_Replacement, null)]
    public void Test_ids_by_format(AdType type, string? expected) => Assert.Equal(expected, Kelo_Extensions.GetAdmobTestID(type));

    [Fact]
    public void Logging_is_silent_without_an_ads_manager()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var lines = new List<string>();
        Action<Crackline.Engine.Core.LogLevel, string> listener = (_, t) => lines.Add(t);
        Crackline.Engine.Core.Log.LineWritten += listener;
        Kelo_Extensions.LogDebug("x");
        Kelo_Extensions.LogError("y");
        // The log event is static, so a listener left attached would go on collecting lines from
        // later tests.
        Crackline.Engine.Core.Log.LineWritten -= listener;
        Assert.Empty(lines);
    }
}
