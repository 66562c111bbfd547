/*
 * Checks the rating panel, which opens by itself at level 10. A star tap lights the stars at once,
 * but the rating is reported only after a delay, and from four stars the store page opens too. The
 * scene tests start from AtLevelTen and read the star images, the events recorded by the simulated
 * analytics service and the addresses given to the RecordingUrlOpener.
 */
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Services;
using Crackline.Game.Level;
using Crackline.Game.Tests.monetization.tracking;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class RateUsTests
{
    private const string Panel = "Canvas/RateUsPanel";

    /// <summary>
    /// The store callback readies tracking and sets the level that makes the panel open. The assert
    /// stops a test here, rather than at a later click, if it did not. The caller must dispose the
    /// run.
    /// </summary>
    private static SceneRun AtLevelTen()
    {
        var run = new SceneRun(store: () =>
        {
            TrackingRun.ServicesReady();
            PrefsManager.level = 10;
        });
        run.UntilGame();
        Assert.True(SceneRun.Shown(Panel));
        return run;
    }

    /// <summary>
    /// Other tracked events are filtered out, as they would upset the exact comparisons below.
    /// </summary>
    private static string[] Events => TrackingRun.EventsOf(ByteBrewSimulation.Service).Select(e => e.name).Where(n => n.StartsWith("UserRateUs")).ToArray();
    private static IReadOnlyList<string> Opened => ((RecordingUrlOpener)Application.UrlOpener).Opened;
    private static bool[] Lit => SceneRun.Find(Panel).GetComponent<RateUs>()!.starsImages.Select(i => i.Enabled).ToArray();

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_star_tap_lights_the_stars_and_reports_the_rating_later_opening_the_store_from_four(int stars, bool store)
    {
        using var run = AtLevelTen();
        run.Click($"{Panel}/Card/Star{stars}");
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= stars).ToArray(), Lit);
        run.Host.RunSeconds(1.6);
        // Nothing may be reported 1.6 s after the tap, but the event must be there at 1.9 s, which
        // pins the delay between the two.
        Assert.Empty(Events);
        run.Host.RunSeconds(0.3);
        Assert.Equal(new[] { $"UserRateUs_{stars}_Stars" }, Events);
        Assert.False(SceneRun.Shown(Panel));
        Assert.Equal(store ? new[] { "https://play.google.com/store/apps/details?id=com.crackline.game" } : Array.Empty<string>(), Opened);
    }

    [Fact]
    public void Quick_taps_report_only_the_last_rating_and_open_the_store_once()
    {
        using var run = AtLevelTen();
        run.Click($"{Panel}/Card/Star5");
        run.Click($"{Panel}/Card/Star4");
        run.Click($"{Panel}/Card/Star2");
        run.Click($"{Panel}/Card/Star5");
        // Four seconds outlast the delay of each tap, so a timer left running by an earlier tap
        // would show up as a second event or a second opened page.
        run.Host.RunSeconds(4);
        Assert.Equal(new[] { "UserRateUs_5_Stars" }, Events);
        Assert.Single(Opened);
    }

    [Fact]
    public void Closing_without_a_star_reports_no_rating()
    {
        using var run = AtLevelTen();
        run.Click($"{Panel}/Card/LaterButton");
        run.Host.RunSeconds(2);
        Assert.Equal(new[] { "UserRateUsDid'ntRate" }, Events);
        Assert.False(SceneRun.Shown(Panel));
        Assert.Empty(Opened);
    }

    /// <summary>
    /// An unescaped &amp; would end the id parameter and begin another, so &amp; = and the space
    /// must become %26, %3D and %20.
    /// </summary>
    [Fact]
    public void The_store_page_carries_the_package_identifier_escaped() =>
        Assert.Equal("https://store.example/store/apps/details?id=com.a%26b%3Dc%20d",
            AppLinks.StorePage("https://store.example/store/apps/details", "com.a&b=c d"));
}
