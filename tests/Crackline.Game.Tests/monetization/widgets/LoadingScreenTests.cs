/*
 * Covers the loading bar and the two screens that use it, the launch splash and the MREC loading
 * screen. LoadingFill is tested alone, first for the position it gives its rectangle and then for
 * the time it takes when stepped by hand. The screens run inside an AdsRun, where tests wait for
 * the static isLoading flag to drop and count how often the end event was raised.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.monetization.ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.widgets;

public class LoadingScreenTests
{
    /// <summary>
    /// The bar starts 400 to the left and moves in proportion to the fill: -400 * (1 - 0.7) = -120.
    /// A fill above 1 stops at 0, though LastFill still reports 1.3. The vertical offset of 12
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.7f, -120f)]
    [InlineData(0.35f, -260f)]
    [InlineData(1f, 0f)]
    [InlineData(1.3f, 0f)]
    public void Fill_slides_from_its_laid_out_place_to_zero(float fill, float expectedX)
    {
        using var run = new AdsRun();
        var rect = UiFactory.CreateRect("Fill", UiFactory.CreateCanvas("C").Transform, Anchors.Center, new Vector2(-400, 12), new Vector2(400, 20));
        var bar = new LoadingFill(rect) { FillAmountAddition = fill };
        Assert.Equal(expectedX, rect.AnchoredPosition.X, 3);
        Assert.Equal(0, rect.AnchoredPosition.Y);
        Assert.Equal(fill, bar.LastFill);
    }

    /// <summary>
    /// Unhurried, the bar needs 2.45 s to reach 0.7, then 3.15 s to 0.925 and 1.05 s to the end,
    /// 6.65 s in all. Hurrying divides the first two by fifteen and leaves the last 1.05 s alone,
    /// about 1.42 s in all.
    /// </summary>
    [Theory]
    [InlineData(false, 6.65)]
    [InlineData(true, 1.05 + 0.7 * 7 / 2 / 15 + 0.225 * 14 / 15)]
    public void Bar_fills_fast_then_slow_and_fifteen_times_faster_below_0925_when_hurried(bool hurried, double seconds)
    {
        var bar = new LoadingFill(null) { FillImmediately = hurried };
        int frames = 0;
        while (!bar.Step(1f / 600, 7, 0.7f)) frames++;
        // The step that returns true is not counted by the loop, hence the added one.
        Assert.Equal(seconds, (frames + 1) / 600.0, 1);
    }

    [Fact]
    public void Launch_splash_runs_its_bar_and_raises_its_end_event_once()
    {
        int ended = 0;
        using var run = new AdsRun(memoryMegabytes: 900);
        var splash = Runtime.Current!.AllObjects.Select(o => o.GetComponent<SplashScreenManager>()).Single(s => s is not null)!;
        splash.onSplashScreenEnded.AddListener(() => ended++);
        run.Host.RunFrames(2);
        Assert.True(SplashScreenManager.isLoading);
        Assert.True(run.RunUntil(() => !SplashScreenManager.isLoading, 8));
        // Agrees with the 6.65 s that the bar takes unhurried, with some room for frame timing.
        Assert.InRange(Time.TimeSinceStart, 6.5f, 6.8f);
        // Two more frames give a repeated event the chance to show, and let the splash be removed.
        run.Host.RunFrames(2);
        Assert.Equal(1, ended);
        Assert.False(splash.IsAlive());
    }

    [Fact]
    public void Fill_at_once_without_a_splash_only_logs_an_error()
    {
        using var run = new AdsRun(memoryMegabytes: 900);
        // The splash has to finish first, since FillImmediately logs the error only when there is
        // no instance to hurry.
        run.RunUntil(() => !SplashScreenManager.isLoading, 8);
        SplashScreenManager.FillImmediately();
        Assert.Contains((LogLevel.Error, "Splash Screen Instance was not found"), run.Lines);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Mrec_screen_ends_at_once_at_launch_raising_its_event_only_when_asked(bool invokeFirstTime, int expected)
    {
        int ended = 0;
        MrecLoadingScreen? screen = null;
        using var run = new AdsRun(memoryMegabytes: 900);
        // The flag and listener are set inside the scope, before any frame runs, so they are in
        // place when the screen decides to end at once.
        using (BuildScope.Open())
        {
            screen = MonetizationObjects.BuildMrecLoadingScreen();
            screen.invokeScreenEndFirstTime = invokeFirstTime;
            screen.onLoadingScreenEnded.AddListener(() => ended++);
        }
        run.Host.RunFrames(2);
        Assert.False(MrecLoadingScreen.isLoading);
        Assert.Equal(expected, ended);
        Assert.False(screen.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mrec_screen_on_a_later_load_runs_its_bar_raises_its_event_and_hides_the_mrec_when_set(bool showMrec)
    {
        int ended = 0;
        using var run = new AdsRun(memoryMegabytes: 2048);
        // Waiting past three seconds takes the run beyond the launch, where the screen would end
        // at once as in the test above. The MREC must be loaded so that it can be shown.
        Assert.True(run.RunUntil(() => run.Admob.MrecLoaded && Time.TimeSinceStart > 3, 8));
        run.Manager.ShowMrec();
        var screen = MonetizationObjects.BuildMrecLoadingScreen(splashTime: 1.5f);
        screen.showMrec = showMrec;
        screen.onLoadingScreenEnded.AddListener(() => ended++);
        run.Host.RunFrames(2);
        Assert.True(MrecLoadingScreen.isLoading);
        Assert.True(run.RunUntil(() => !MrecLoadingScreen.isLoading, 3));
        Assert.Equal(1, ended);
        // The MREC was shown before the screen was built. With showMrec set, the screen hides it
        // on ending; without it, the MREC is left visible.
        Assert.Equal(!showMrec, AdsManager.MrecIsVisible);
    }
}
