/*
 * Drives the ad test panel through scripted input, as a person at the screen would.
 * AdTestPanel.Build prepares the panel, the toggle key opens it, and Click finds a button by
 * object name and presses its centre on screen. Results are read from the boards of visible ad
 * views, the recorded ad calls and the run's settings. Scripted input takes effect when the host
 * steps, so each action is followed by a frame.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.UI;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.monetization.ads;
using Monetization;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.widgets;

public class AdTestPanelTests
{
    /// <summary>
    /// Press and release each get their own frame, so the UI sees the pointer go down and then up
    /// at the same point.
    /// </summary>
    private static void ClickAt(GameHost host, System.Numerics.Vector2 at)
    {
        host.Scripted.Press(at);
        host.Step();
        host.Scripted.Release(at);
        host.Step();
    }

    /// <summary>
    /// The panel must be open: GameObject.Find returns null for a button that does not exist yet,
    /// and the click would throw.
    /// </summary>
    private static void Click(GameHost host, string button) =>
        ClickAt(host, ((RectTransform)GameObject.Find(button)!.Transform).ScreenCenter);

    [Fact]
    public void Development_panel_opens_with_its_key_and_its_buttons_show_and_close_the_ads()
    {
        using var run = new AdsRun(s => s.interstitialAdPriority = AdSdkType.Admob);
        AdTestPanel.Build();
        run.RunUntilReady();
        // Building the panel creates no buttons; they appear only after the toggle key.
        Assert.Null(GameObject.Find("ShowMREC"));
        run.Host.Scripted.Tap(AdTestPanel.ToggleKey);
        run.Host.Step();
        Assert.NotNull(GameObject.Find("ShowMREC"));

        Click(run.Host, "ShowMREC");
        Assert.Contains(AdViewBoard.Views, v => v.Format == AdFormat.Mrec && v.Visible);
        Click(run.Host, "HideMREC");
        Assert.DoesNotContain(AdViewBoard.Views, v => v.Format == AdFormat.Mrec && v.Visible);

        Click(run.Host, "Interstitial");
        Assert.Equal(AdFormat.Interstitial, FullScreenAdView.Current?.Format);
        run.Host.Step();
        // The close button belongs to the full-screen ad view and is given as a screen area, so it
        // is clicked by position and not by object name.
        ClickAt(run.Host, FullScreenAdView.CloseButton.Center);
        Assert.Null(FullScreenAdView.Current);
        Assert.Contains(AdsRun.Calls("admob", "closed"), r => Equals(r["format"], AdFormat.Interstitial));

        // The run was set up with Admob as the interstitial priority, so reading AppLovin
        // afterwards proves that the button changed it.
        Click(run.Host, "UseAppLovin");
        Assert.Equal(AdSdkType.Applovin, run.Settings.interstitialAdPriority);
    }

    [Theory]
    [InlineData(AdmobPosition.Top)]
    [InlineData(AdmobPosition.Bottom)]
    public void The_mrec_the_panel_shows_leaves_its_buttons_uncovered(AdmobPosition at)
    {
        // Both networks are given the same edge, so the case holds whichever of them supplies the
        // MREC.
        using var run = new AdsRun(s => (s.admobMrecPos, s.applovinMrecPos) = (at, at == AdmobPosition.Top ? MaxPosition.TopCenter : MaxPosition.BottomCenter));
        AdTestPanel.Build();
        run.RunUntilReady();
        run.Host.Scripted.Tap(AdTestPanel.ToggleKey);
        run.Host.Step();
        Click(run.Host, "ShowMREC");
        var mrec = AdViewBoard.Views.Single(v => v.Format == AdFormat.Mrec && v.Visible).ScreenRect;
        // One buffer serves all buttons; GetScreenCorners overwrites its four points on each pass.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        foreach (var button in GameObject.Find("Panel")!.GetComponentsInChildren<Button>())
        {
            ((RectTransform)button.Transform).GetScreenCorners(corners);
            foreach (var c in corners) Assert.False(mrec.Contains(c), $"the MREC covers {button.GameObject.Name}");
        }
    }
}
