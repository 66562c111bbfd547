/*
 * Checks how the tracker delivers an event to ByteBrew and Firebase, depending on each service's
 * switch and readiness. Each test sets up the services through TrackingOptions, steps one frame,
 * makes the tracking calls, and compares the services' records with the log lines. Level
 * progression is tested apart because it reaches ByteBrew as a progression record and stays silent
 * when a service is not ready.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.tracking;

public class EventsTrackerSendingTests
{
    /// <summary>
    /// Readiness matters only for a service that is switched on: the last row has both off and
    /// unready and expects no error line.
    /// </summary>
    [Theory]
    // byteBrew switch, firebase switch, byteBrew ready, firebase ready → events at ByteBrew, at Firebase, error lines
    [InlineData(false, false, true, true, 0, 0, new string[0])]
    [InlineData(true, true, true, true, 1, 1, new string[0])]
    [InlineData(true, false, true, true, 1, 0, new string[0])]
    [InlineData(false, true, true, true, 0, 1, new string[0])]
    [InlineData(true, true, false, true, 0, 1, new[] { "Event Tracker: Error: LogEvent: Byte Brew Not Initialized" })]
    [InlineData(true, true, true, false, 1, 0, new[] { "Event Tracker: Error: LogEvent: Firebase Not Initialized" })]
    [InlineData(true, true, false, false, 0, 0, new[] { "Event Tracker: Error: LogEvent: Byte Brew Not Initialized", "Event Tracker: Error: LogEvent: Firebase Not Initialized" })]
    [InlineData(false, false, false, false, 0, 0, new string[0])]
    public void Each_service_gets_the_event_only_when_switched_on_and_ready(
        bool byteBrewOn, bool firebaseOn, bool byteBrewReady, bool firebaseReady, int atByteBrew, int atFirebase, string[] errors)
    {
        using var run = new TrackingRun(new TrackingOptions
        {
            LogOnGameAnalytics = byteBrewOn,
            LogOnGoogleAnalytics = firebaseOn,
            Services = () =>
            {
                // Everything is made ready first and the row then takes readiness away. The order
                // matters, because ServicesReady would make the services ready again.
                TrackingRun.ServicesReady();
                FirebaseManager.hasInitialized = firebaseReady;
                // A million seconds is over eleven days of simulated time, so ByteBrew stays
                // uninitialized throughout the test.
                if (!byteBrewReady) AnalyticsServices.ByteBrew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 1e6 });
            },
        });
        run.Host.Step();
        // Drops the startup lines, so the log checks below see just what TrackEvent writes.
        run.Lines.Clear();

        run.Tracker.TrackEvent("firstLaunch");

        Assert.Equal(atByteBrew, TrackingRun.EventsOf(ByteBrewSimulation.Service).Count);
        Assert.Equal(atFirebase, TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Count);
        Assert.Equal(errors, run.Texts(LogLevel.Error));
        int eventLines = run.Texts(LogLevel.Debug).Count(t => t.StartsWith("EventsTracker: EventLogged("));
        // Each delivery writes one line, and a refused or switched-off service writes none.
        Assert.Equal(atByteBrew + atFirebase, eventLines);
    }

    [Fact]
    public void Event_lines_name_the_service_and_list_the_parameters()
    {
        using var run = new TrackingRun(new TrackingOptions { Services = TrackingRun.ServicesReady });
        run.Host.Step();
        run.Lines.Clear();

        run.Tracker.TrackEvent("UserRateUs_4_Stars");
        run.Tracker.GameStarted("Crackline");

        // ByteBrew is logged as GameAnalytics and comes before Firebase, logged as
        // GoogleAnalytics. The properties part is left out when an event has no parameters.
        Assert.Equal(new[]
        {
            "EventsTracker: EventLogged(GameAnalytics):UserRateUs_4_Stars",
            "EventsTracker: EventLogged(GoogleAnalytics):UserRateUs_4_Stars",
            "EventsTracker: EventLogged(GameAnalytics):gamePlayed with properties: {gameName : Crackline}",
            "EventsTracker: EventLogged(GoogleAnalytics):gamePlayed with properties: {gameName : Crackline}",
        }, run.Texts(LogLevel.Debug));
    }

    [Fact]
    public void Level_progression_goes_to_the_progression_event_and_writes_no_error_lines()
    {
        using var run = new TrackingRun(new TrackingOptions
        {
            Services = () => AnalyticsServices.ByteBrew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 1e6 }),
        });
        run.Host.Step();
        run.Tracker.TrackLevelProgressionStatus(ProgressStatusType.Completed, "4");
        // TrackEvent would log an error for each unready service, but level progression is dropped
        // without one.
        Assert.Empty(run.Texts(LogLevel.Error));
        Assert.Empty(TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service));

        // Replaces the slow service during the run, so the next call finds both services ready.
        TrackingRun.ServicesReady();
        run.Tracker.TrackLevelProgressionStatus(ProgressStatusType.Failed);

        // A single record, with status Failed, shows that the earlier Completed call was discarded
        // and not queued for later.
        var progression = Assert.Single(Crackline.Engine.Sdk.ServiceRecorder.Of(ByteBrewSimulation.Service), r => r.Kind == "progression");
        Assert.Equal(ProgressionStatus.Failed, progression["status"]);
        Assert.Equal("basic", progression["environment"]);
        // With no level given, the stage is the bare prefix and nothing follows the underscore.
        Assert.Equal("LevelNumber_", progression["stage"]);
        Assert.Empty(TrackingRun.EventsOf(ByteBrewSimulation.Service));
        var (name, parameters) = Assert.Single(TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service));
        Assert.Equal("levelProgression", name);
        Assert.Equal(new[] { "ProgType=Failed", "LevelNumber=" }, parameters);
    }
}
