/*
 * Checks how a panel with an AddCaller changes the ads when it opens and closes. LoadedViews
 * brings up a run with banner and MREC loaded and the banner showing, and MakePanel builds an
 * inactive panel with the wanted flags. Each test then switches the panel's root on and off and
 * looks at the visible views and at the backdrop behind the banner.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.UI;
using Crackline.Game.Tests.monetization.ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.widgets;

public class AddCallerTests
{
    private sealed class Panel
    {
        public required GameObject Root;
        public required Image Backdrop;
    }

    /// <summary>
    /// The root is made inactive before AddCaller is added, so nothing reacts until the flags and
    /// backdrop are set and the test activates it. The backdrop is a separate object, so its active
    /// state changes only through the caller and not with the panel.
    /// </summary>
    private static Panel MakePanel(Action<AddCaller> configure)
    {
        var backdrop = GameObject.CreateWith<RectTransform>("BannerBackground").AddComponent<Image>();
        var root = new GameObject("Panel");
        root.SetActive(false);
        var caller = root.AddComponent<AddCaller>();
        caller.bannerBackground = backdrop;
        configure(caller);
        return new Panel { Root = root, Backdrop = backdrop };
    }

    private static AdsRun LoadedViews()
    {
        var run = new AdsRun(memoryMegabytes: 2048);
        // Both views must be loaded before a panel opens, otherwise a missing view could just mean
        // that the ad had not arrived.
        Assert.True(run.RunUntil(() => run.Admob.MrecLoaded && run.Admob.BannerLoaded, 6));
        run.Manager.ShowBanner();
        return run;
    }

    /// <summary>
    /// Returns null when no such view is visible and throws when there are two, so a duplicate view
    /// fails the test.
    /// </summary>
    private static AdView? Shown(AdFormat format) => AdViewBoard.Views.SingleOrDefault(v => v.Format == format && v.Visible);

    /// <summary>
    /// Top wins when both flags are set, centre comes next, and with neither flag the MREC goes to
    /// the bottom. The banner and its backdrop stay only in the top cases.
    /// </summary>
    [Theory]
    [InlineData(true, false, ViewRow.Top, true)]
    [InlineData(true, true, ViewRow.Top, true)]
    [InlineData(false, true, ViewRow.Center, false)]
    [InlineData(false, false, ViewRow.Bottom, false)]
    public void Big_banner_panel_shows_the_mrec_at_its_place_and_takes_the_banner_away_unless_on_top(bool top, bool centre, ViewRow row, bool bannerStays)
    {
        using var run = LoadedViews();
        var panel = MakePanel(c => { c.showBigBanner = true; c.BigBannerTopPosition = top; c.BigBannerCenterPosition = centre; });
        panel.Root.SetActive(true);
        Assert.Equal(row, Shown(AdFormat.Mrec)?.Row);
        Assert.Equal(bannerStays, Shown(AdFormat.Banner) is not null);
        Assert.Equal(bannerStays, panel.Backdrop.GameObject.ActiveSelf);
        panel.Root.SetActive(false);
        Assert.Null(Shown(AdFormat.Mrec));
        // Closing restores the backdrop in all four cases, including those where opening had
        // hidden it.
        Assert.True(panel.Backdrop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hide_banner_panel_brings_the_banner_back_at_the_bottom_when_closed()
    {
        using var run = LoadedViews();
        // The banner is moved to the top first, so finding it at the bottom after closing shows
        // that the panel repositions it and does not merely unhide it.
        run.Manager.RepositionBanner(AdmobPosition.Top, MaxPosition.TopCenter);
        var panel = MakePanel(c => c.hideBanner = true);
        panel.Root.SetActive(true);
        Assert.Null(Shown(AdFormat.Banner));
        Assert.False(panel.Backdrop.GameObject.ActiveSelf);
        panel.Root.SetActive(false);
        Assert.Equal(ViewRow.Bottom, Shown(AdFormat.Banner)?.Row);
        Assert.True(panel.Backdrop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Win_panel_shows_the_banner_and_leaves_it_when_closed()
    {
        using var run = LoadedViews();
        // Hidden first, because LoadedViews leaves the banner showing and the panel's own effect
        // could not be seen otherwise.
        run.Manager.HideBanner();
        var panel = MakePanel(c => c.winpanel = true);
        panel.Root.SetActive(true);
        Assert.Equal(ViewRow.Bottom, Shown(AdFormat.Banner)?.Row);
        panel.Root.SetActive(false);
        Assert.NotNull(Shown(AdFormat.Banner));
    }
}
