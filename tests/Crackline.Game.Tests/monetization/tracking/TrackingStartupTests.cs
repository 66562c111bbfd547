/*
 * Runs the tracking start-up with the settings from the assets folder, once online and once
 * offline, and checks the log and the files under services in the data folder. ShippedRun builds
 * the app and replaces the tracker's test settings with the loaded ones. The online test waits for
 * the initialization message before it tracks anything, while the offline test tracks an event
 * although initialization never completes.
 */
using System.Text.Json;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.monetization.tracking;

/// <summary>The start-up on the shipped service settings, as the launch scene runs it, with records on disk.</summary>
public class TrackingStartupTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The TrackingRun constructor has already loaded the launch scene, so the tracker exists here.
    /// The settings are applied before the first frame runs.
    /// </summary>
    private static TrackingRun ShippedRun(bool offline)
    {
        var run = new TrackingRun(new TrackingOptions { Offline = offline });
        EventsTrackerSettings.Load(Assets).ApplyTo(run.Tracker);
        return run;
    }

    [Fact]
    public void Online_start_up_reaches_both_milestones_and_the_service_files_hold_what_was_sent()
    {
        using var run = ShippedRun(offline: false);
        run.Host.Step();
        FirebaseManager.Initialize();
        // 600 is only an upper limit; the run stops as soon as the message appears, and the
        // assertion fails if it never does.
        Assert.True(run.Host.RunUntil(() => run.LinesWith("Events SDKs Initialized").Any(), 600));
        run.Host.RunSeconds(1);
        run.Tracker.TrackLevelProgressionStatus(ProgressStatusType.Started, "1");
        run.Tracker.TrackEvent("firstLaunch");

        Assert.Single(run.LinesWith("Remote Config Fetching Complete"));
        // The run began with a gap of 25, so 30 shows that the fetched configuration reached the
        // same settings object.
        Assert.Equal(30, run.Settings.interstitialGap);
        var firebase = File.ReadAllLines(Path.Combine(run.DataDirectory, "services", "firebase-analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var levelEvent = firebase.Single(e => e.GetProperty("kind").GetString() == "event" && e.GetProperty("name").GetString() == "levelProgression");
        Assert.Equal(new (string?, string?, string?)[] { ("ProgType", "string", "Started"), ("LevelNumber", "string", "1") },
            levelEvent.GetProperty("parameters").EnumerateArray().Select(p => (p.GetProperty("name").GetString(), p.GetProperty("type").GetString(), p.GetProperty("value").GetString())));
        var brew = File.ReadAllLines(Path.Combine(run.DataDirectory, "services", "bytebrew.jsonl"));
        // The same call takes different forms: Firebase gets LevelNumber as the string "1", while
        // ByteBrew gets it joined into the stage name LevelNumber_1.
        Assert.Contains(brew, l => l.Contains("\"kind\":\"progression\"") && l.Contains("\"stage\":\"LevelNumber_1\""));
        Assert.Contains(brew, l => l.Contains("\"kind\":\"event\"") && l.Contains("\"name\":\"firstLaunch\""));
    }

    [Fact]
    public void Offline_start_up_keeps_waiting_and_sends_nothing()
    {
        using var run = ShippedRun(offline: true);
        run.Host.RunSeconds(4);
        run.Tracker.TrackEvent("firstLaunch");

        // Four simulated seconds give four messages, which means one retry each second.
        Assert.Equal(4, run.LinesWith("No Internet Re-Running Initialization").Count());
        Assert.Empty(run.LinesWith("Events SDKs Initialized"));
        string services = Path.Combine(run.DataDirectory, "services");
        // Firebase has no file at all, whereas the ByteBrew file must exist for the next line to
        // read it and may hold records of other kinds, but no events.
        Assert.False(File.Exists(Path.Combine(services, "firebase-analytics.jsonl")));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(services, "bytebrew.jsonl")), l => l.Contains("\"kind\":\"event\""));
    }
}
