/*
 * Checks the splash screen: how its bar fills, when it ends and whether the first launch is
 * tracked. Start registers a splash scene built by hand as index 0 and a bare game scene as index
 * 1, then returns the host with the objects the tests read. The tests run the host's time forward
 * and take the change to scene 1 (GameLoaded) as the end of the splash. They own the host and must
 * dispose it.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;
using Crackline.Game.UI;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Game.Tests.monetization.tracking;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.UI;

public class SplashManagerTests
{
    private sealed class Launch
    {
        public required GameHost Host;
        public required SplashManager Splash;
        public required Image Fill;
        /// <summary>
        /// A count rather than a flag, so that a splash that ends twice is noticed.
        /// </summary>
        public int EndedEvents;
    }

    /// <summary>
    /// The order matters: services and saved values are set before the first scene loads, so that
    /// the splash finds them. The scene callback assigns splash and fill, which are therefore null
    /// until LoadFirstScene has run.
    /// </summary>
    private static Launch Start(Action? store = null)
    {
        SplashManager? splash = null;
        Image? fill = null;
        SceneManager.Register(0, "Splash", _ =>
        {
            new GameObject("EventsTracker").AddComponent<EventsTracker>();
            var bar = GameObject.CreateWith<RectTransform>("Fill");
            fill = bar.AddComponent<Image>();
            var screen = new GameObject("Splash");
            splash = screen.AddComponent<SplashManager>();
            splash.loadingFillRT = (RectTransform)bar.Transform;
        });
        SceneManager.Register(1, "Game", _ => new GameObject("GameScene"));
        var host = new GameHost(new HostOptions { LogToConsole = false });
        TrackingRun.ServicesReady();
        store?.Invoke();
        host.LoadFirstScene(0);
        var launch = new Launch { Host = host, Splash = splash!, Fill = fill! };
        splash!.onSplashScreenEnded += () => launch.EndedEvents++;
        return launch;
    }

    private static bool GameLoaded => SceneManager.GetActiveScene().BuildIndex == 1;

    /// <summary>
    /// The base speed is 1/7 of the bar a second. At twice that, 2.45 s give 2 * 2.45 / 7 = 0.7,
    /// where the speed drops to 1/14; at 4.0 s the bar stands at 0.7 + 1.55 / 14, about 0.81.
    /// </summary>
    [Theory]
    [InlineData(1.0, 2 / 7.0)]
    [InlineData(2.45, 0.7)]
    [InlineData(4.0, 0.7 + (4.0 - 2.45) / 14.0)]
    public void Bar_fills_at_twice_the_base_speed_then_at_half_past_the_slow_down(double seconds, double fill)
    {
        var launch = Start();
        using (launch.Host)
        {
            launch.Host.RunSeconds(seconds);
            Assert.Equal(fill, launch.Fill.FillAmount, 0.01);
        }
    }

    [Fact]
    public void Without_an_app_open_ad_the_splash_ends_when_the_bar_is_full()
    {
        var launch = Start();
        using (launch.Host)
        {
            Assert.True(launch.Host.RunUntil(() => GameLoaded, 1000));
            // The last 0.3 of the bar at 1/14 a second takes 4.2 s, so it is full at 2.45 + 4.2 =
            // 6.65 s. The range leaves room for frame steps.
            Assert.InRange(launch.Host.Now, 6.55, 6.8);
            Assert.Equal(1, launch.EndedEvents);
            Assert.False(SplashManager.isLoading);
        }
    }

    /// <summary>
    /// The later of two times decides. With a splash time of 2 the bar reaches 0.7 after 0.7 s and
    /// is full 0.3 * 4 = 1.2 s later, at 1.9 s. A wait of 5 then holds the splash until 5 s, while
    /// a wait of 1 is already over.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 4.95, 5.1)]
    [InlineData(2f, 1f, 1.85, 2.0)]
    public void Without_an_app_open_ad_the_splash_ends_once_the_bar_is_full_and_the_wait_is_over(float splashTime, float waitTime, double from, double to)
    {
        var launch = Start();
        launch.Splash.splashTime = splashTime;
        launch.Splash.waitTime = waitTime;
        using (launch.Host)
        {
            Assert.True(launch.Host.RunUntil(() => GameLoaded, 1000));
            Assert.InRange(launch.Host.Now, from, to);
            Assert.False(launch.Splash.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void First_launch_is_tracked_on_the_first_splash_only()
    {
        var first = Start();
        using (first.Host)
        {
            first.Host.RunUntil(() => GameLoaded, 1000);
            Assert.Contains("firstLaunch", Names());
            Assert.Equal(1, Prefs.GetInt("FirstSplashStatus", 0));
        }
        // The status left by a first splash is set by hand, so this start does not depend on
        // storage carried over from the earlier host.
        var again = Start(store: () => Prefs.SetInt("FirstSplashStatus", 1));
        using (again.Host)
        {
            again.Host.RunUntil(() => GameLoaded, 1000);
            Assert.DoesNotContain("firstLaunch", Names());
        }
    }

    private static IEnumerable<string> Names() => TrackingRun.EventsOf(ByteBrewSimulation.Service).Select(e => e.name);
}
