/*
 * Drives a rewarded-ad button on a scripted host and checks what its icon shows while no ad can be
 * had and once one is ready. Each test creates its AdsRun first, then MakeButton builds the widget
 * on a new canvas and Click feeds pointer input through the run's host. From there the tests step
 * frames and read the icon and AdAvailable, so what they see depends on how far the host has run.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.UI;
using Crackline.Game.Tests.monetization.ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.widgets;

public class RewardedAdButtonTests
{
    private static readonly Sprite Icon = Sprite.Circle("ad-icon", 1, Color.White);

    private static (RewardedAdButton widget, Button button, Image icon) MakeButton(bool clockwise = false)
    {
        var canvas = UiFactory.CreateCanvas("Canvas", sortingOrder: 50);
        var button = UiFactory.CreateButton("Rewarded", canvas.Transform, Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 80), Color.White);
        var icon = UiFactory.CreateImage("AdIcon", button.Transform, Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(40, 40), Color.White, Icon);
        var widget = button.GameObject.AddComponent<RewardedAdButton>();
        widget.adIconImage = icon;
        widget.loadingIconColor = Color.FromHex("#FF0000");
        widget.recheckingTime = 0.5f;
        widget.clockWiseLoadingIconRotation = clockwise;
        return (widget, button, icon);
    }

    /// <summary>
    /// Press and release are each followed by a step, so the button gets them in separate frames;
    /// one click therefore costs two frames.
    /// </summary>
    private static void Click(AdsRun run, Button button)
    {
        var at = button.GetComponent<Image>()!.RectTransform.ScreenCenter;
        run.Host.Scripted.Press(at);
        run.Host.Step();
        run.Host.Scripted.Release(at);
        run.Host.Step();
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, -10f)]
    public void Pressed_with_no_ad_the_icon_spins_in_the_loading_colour_until_one_is_ready(bool clockwise, float perFrame)
    {
        // With a fill rate of 0 in both SDKs no rewarded ad can load, so the press has to wait.
        using var run = new AdsRun(services: () => { AdSdks.Admob.Settings.FormatFillRates["Rewarded"] = 0; AdSdks.Max.Settings.FormatFillRates["Rewarded"] = 0; });
        var (widget, button, icon) = MakeButton(clockwise);
        run.Host.RunFrames(3);
        Click(run, button);
        // The angle is read after the click because its frames may already have turned the icon.
        // One more step must then add exactly 10, or -10 when clockwise.
        float before = icon.Transform.LocalRotation;
        run.Host.Step();
        Assert.Equal(before + perFrame, icon.Transform.LocalRotation, 3);
        Assert.Equal(Color.FromHex("#FF0000"), icon.Color);
        Assert.Equal(run.Settings.adLoadingIcon, icon.Sprite);

        AdSdks.Admob.Settings.FormatFillRates["Rewarded"] = 1;
        run.Admob.HasRewarded(true);
        Assert.True(run.RunUntil(() => widget.AdAvailable, 3));
        Assert.Equal(0, icon.Transform.LocalRotation, 3);
        Assert.Equal(Icon, icon.Sprite);
        Assert.Equal(Color.White, icon.Color);
    }

    [Fact]
    public void Button_never_pressed_keeps_its_look_and_a_lost_network_counts_as_no_ad()
    {
        using var run = new AdsRun();
        var (widget, button, icon) = MakeButton();
        run.Host.RunFrames(60);
        Assert.Equal(0, icon.Transform.LocalRotation);
        Assert.Equal(Icon, icon.Sprite);
        run.RunUntilReady();
        run.Host.RunSeconds(4);
        Click(run, button);
        Assert.True(widget.AdAvailable);
        SdkDevice.Reachable = false;
        // One second is longer than the recheckingTime of 0.5, so the widget has looked again
        // since the network went.
        run.Host.RunSeconds(1);
        Assert.False(widget.AdAvailable);
    }
}
