/*
 * Checks how AdsSettingLoader turns the settings JSON into an AdsSetting and how it words its
 * complaints. The shipped file is the known good base: the failure tests for single fields parse
 * it, spoil or remove one entry, write the result to a temporary file and load that, so one fault
 * is present at a time. The last test leaves the loader aside and checks the priority override on
 * a settings object built in memory.
 */
using System.Text.Json.Nodes;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class AdsSettingLoaderTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", AdsSettingLoader.RelativePath);
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own file and
    /// parallel cases can't overwrite one another.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "ads-settings-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// File.Delete accepts a file that does not exist, so tests that never write one can still be
    /// disposed.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Shipped_settings_hold_all_54_fields_in_order()
    {
        var settings = AdsSettingLoader.Load(Shipped);
        Assert.Equal(54, AdsSettingLoader.Fields.Count);
        Assert.Equal("bannerIds", AdsSettingLoader.Fields[0].Name);
        Assert.Equal("SolorEnginAppKey", AdsSettingLoader.Fields[^1].Name);
        var names = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject().Select(p => p.Key);
        // A JsonObject enumerates in document order and Equal compares sequences, so a moved key
        // fails here just as a missing or extra one does.
        Assert.Equal(AdsSettingLoader.Fields.Select(f => f.Name), names);
        Assert.NotNull(settings.adLoadingIcon);
    }

    [Theory]
    [InlineData("interstitialGap", "\"forty\"", "interstitialGap: must be a whole number")]
    [InlineData("testAds", "1", "testAds: must be true or false")]
    [InlineData("admobBannerPos", "9", "admobBannerPos: must be one of the AdmobPosition codes")]
    [InlineData("bannerIds", "\"one\"", "bannerIds: must be a list of texts or null")]
    [InlineData("maxSDKKey", "12", "maxSDKKey: must be text or null, not a number")]
    public void Mistyped_field_is_reported_with_the_file_and_the_field(string field, string json, string expected)
    {
        var node = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        node[field] = JsonNode.Parse(json);
        File.WriteAllText(_file, node.ToJsonString());
        var error = Assert.Throws<InvalidDataException>(() => AdsSettingLoader.Load(_file));
        // The message must open with the bare file name, not the full path.
        Assert.StartsWith(Path.GetFileName(_file) + ": ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Missing_field_malformed_file_and_missing_file_are_reported()
    {
        var node = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        node.Remove("AdsCheckingTime");
        File.WriteAllText(_file, node.ToJsonString());
        Assert.Contains("AdsCheckingTime: missing", Assert.Throws<InvalidDataException>(() => AdsSettingLoader.Load(_file)).Message);

        File.WriteAllText(_file, "{ \"bannerIds\": [ ");
        Assert.Contains("not valid JSON", Assert.Throws<InvalidDataException>(() => AdsSettingLoader.Load(_file)).Message);

        // TryLoad returns null and hands the reason to the out argument, where Load throws.
        Assert.Null(AdsSettingLoader.TryLoad(_file + ".absent", out var fault));
        Assert.Contains("missing", fault);
    }

    [Fact]
    public void Key_values_never_appear_in_the_report()
    {
        var node = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        // An array where text is expected forces a type error, whose message may name the field
        // but must not quote its content.
        node["maxSDKKey"] = JsonNode.Parse("[\"secret-key-value\"]");
        File.WriteAllText(_file, node.ToJsonString());
        Assert.DoesNotContain("secret-key-value", Assert.Throws<InvalidDataException>(() => AdsSettingLoader.Load(_file)).Message);
    }

    [Fact]
    public void Override_switches_the_four_network_choices_only()
    {
        var settings = new AdsSetting { useAdmobCollapsableBanner = true, interstitialGap = 33 };
        settings.OverrideAllPrioritiesTo(AdSdkType.Admob);
        Assert.Equal([AdSdkType.Admob, AdSdkType.Admob, AdSdkType.Admob, AdSdkType.Admob],
            [settings.bannerAdSdkType, settings.mrecAdSdkType, settings.interstitialAdPriority, settings.rewardedAdPriority]);
        Assert.True(settings.useAdmobCollapsableBanner);
        Assert.Equal(33, settings.interstitialGap);
    }
}
