/*
 * Follows the events tracker from startup to destruction: its initialization routine, its saved
 * counters and the handling of a second tracker. The routine's progress is read from its log
 * lines, whose texts, order and timing show which service it is waiting for. The counters are
 * checked in two places, on the live tracker and in the static Prefs store, because they are
 * raised in memory and written later. Stored reads the saved values and AssertSpacing checks the
 * interval between repeated log lines.
 */
using Crackline.Engine.Hosting;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Storage;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.monetization.tracking;

public class EventsTrackerLifecycleTests
{
    private const string FirebaseWait = "EventsTracker: Log: Firebase not Initialized, waiting for Initialization";
    private const string ByteBrewWait = "EventsTracker: Log: ByteBrew not Initialized, waiting for Initialization";
    private const string SolarWait = "EventsTracker: Log: SolarEngine not Initialized, waiting for Initialization";
    private const string Done = "EventsTracker: Log: Events SDKs Initialized";

    [Fact]
    public void Initialization_waits_for_each_service_in_order_in_real_time()
    {
        using var run = new TrackingRun(new TrackingOptions
        {
            UseSolarEngine = true,
            Services = () =>
            {
                // The delays are staggered so that each service is polled at least twice, as
                // AssertSpacing requires. If all start near 0, Firebase is polled at 0, 0.5 and
                // 1.0, ByteBrew at 1.5 and 2.0, and SolarEngine at 2.5 and 3.5.
                AnalyticsServices.FirebaseApp = new FirebaseAppSimulation(new FirebaseAppSettings { DependencyCheckSeconds = 1.2 });
                AnalyticsServices.ByteBrew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 2.1 });
                AnalyticsServices.SolarEngine = new SolarEngineSimulation(new DelayedServiceSettings { InitializationSeconds = 4.4 });
            },
        });
        // Stops scaled time, so the routine can get through its waits only if they run on real
        // time.
        Time.TimeScale = 0;
        FirebaseManager.Initialize();
        run.Tracker.InitSolarEngine();

        Assert.True(run.Host.RunUntil(() => run.LinesWith(Done).Any(), 1000));

        var waits = run.Lines.Select(l => l.text).Where(t => t.StartsWith("EventsTracker: Log: ")).ToList();
        // Distinct keeps the first occurrence of each text, so this compares the order of the
        // services whatever the number of polls.
        Assert.Equal(new[] { FirebaseWait, ByteBrewWait, SolarWait, Done }, waits.Distinct());
        // IndexOf finds the first match, so the closing line must appear once and have no waiting
        // line after it.
        Assert.True(waits.IndexOf(Done) == waits.Count - 1);
        AssertSpacing(run, FirebaseWait, 0.5f);
        AssertSpacing(run, ByteBrewWait, 0.5f);
        AssertSpacing(run, SolarWait, 1f);
        Assert.True(run.Tracker.SolarEngineInitialized);
        Assert.Equal(1, Prefs.GetInt("FirstTime_PS_EventsTrackerRun", 0));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void Solar_engine_counts_as_initialized_only_on_its_success_code_and_either_answer_ends_the_wait(int code, bool initialized)
    {
        using var run = new TrackingRun(new TrackingOptions
        {
            UseSolarEngine = true,
            Services = () =>
            {
                TrackingRun.ServicesReady();
                AnalyticsServices.SolarEngine = new SolarEngineSimulation(new DelayedServiceSettings { InitializationSeconds = 1, ResultCode = code });
            },
        });
        run.Tracker.InitSolarEngine();
        // The closing line must come for code 7 too: a failed answer ends the wait just as a
        // success does, and only the flag and the error line differ.
        Assert.True(run.Host.RunUntil(() => run.LinesWith(Done).Any(), 200));
        Assert.Equal(initialized, run.Tracker.SolarEngineInitialized);
        Assert.Equal(!initialized, run.Texts(LogLevel.Error).Any(t => t.Contains("SolarEngine initialization failed with code 7")));
        Assert.Equal(1, Prefs.GetInt("FirstTime_PS_EventsTrackerRun", 0));
    }

    [Fact]
    public void Without_solar_engine_the_routine_does_not_wait_for_it()
    {
        using var run = new TrackingRun(new TrackingOptions { Services = TrackingRun.ServicesReady });
        run.Host.RunFrames(2);
        Assert.Empty(run.LinesWith("SolarEngine not Initialized"));
        Assert.Single(run.LinesWith(Done));
        Assert.False(run.Tracker.SolarEngineInitialized);
    }

    [Fact]
    public void Offline_the_routine_keeps_waiting_a_second_at_a_time_and_nothing_is_sent()
    {
        using var run = new TrackingRun(new TrackingOptions { Offline = true });
        run.Host.RunSeconds(5.5);
        run.Tracker.TrackEvent("firstLaunch");

        var waits = run.LinesWith("EventsTracker: Log: No Internet Re-Running Initialization").ToList();
        // One line at the start and one after each full second gives 6 within 5.5 s.
        Assert.Equal(6, waits.Count);
        AssertSpacing(run, "No Internet Re-Running Initialization", 1f);
        Assert.Empty(run.LinesWith(Done));
        // ByteBrew may have other records, but none for becoming ready or for an event. Firebase
        // must have no record of any kind.
        Assert.DoesNotContain(ServiceRecorder.Of(ByteBrewSimulation.Service), r => r.Kind is "event" or "ready");
        Assert.Empty(ServiceRecorder.Of(FirebaseAnalyticsSimulation.Service));
    }

    [Fact]
    public void Each_run_counts_one_more_session_and_pausing_twice_stores_the_same_count()
    {
        string data;
        // Keeps the data directory after disposal. The first run has to end before the second
        // opens the same directory.
        using (var first = new TrackingRun(keepData: true))
        {
            data = first.DataDirectory;
            Assert.Equal(1, first.Tracker.SessionCount);
        }
        using var second = new TrackingRun(dataDirectory: data);
        Assert.Equal(2, second.Tracker.SessionCount);
        second.Host.Step();
        second.Host.Pause(PauseReason.Minimized);
        second.Host.Resume(PauseReason.Minimized);
        second.Host.Step();
        second.Host.Pause(PauseReason.Minimized);
        // The count rises once per start, not per pause; if pausing raised it, the second pause
        // would store 3.
        Assert.Equal(2, Prefs.GetInt("SessionCount", 0));
    }

    /// <summary>
    /// Frames 4 and 5, and 8 and 9, lie on either side of an increase. The first second is counted
    /// on frame 1, and the next ones follow four frames, or 1.6 s, apart.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    public void Play_time_counts_a_second_on_frames_1_5_9_with_frames_of_0_4_s(int frames, int seconds)
    {
        using var run = new TrackingRun(new TrackingOptions { FrameSeconds = 0.4, StoredInts = { ["TotalPlayTime"] = 100 } });
        run.Host.RunFrames(frames);
        Assert.Equal(100 + seconds, run.Tracker.TotalPlayTime);
    }

    [Fact]
    public void Counters_are_saved_on_pause_not_on_resume_and_on_destroy()
    {
        using var run = new TrackingRun(new TrackingOptions { StoredInts = { ["SessionCount"] = 4, ["UserTransactionCountSoFar"] = 2 } });
        run.Host.Step();
        run.Tracker.TrackEarningTransaction(GameItemPurchaseSources.Cash, 10, 60, GameEarningSource.None, 1);
        // The session was already counted in memory, but the store keeps the old 4 until a pause.
        Assert.Equal(4, Prefs.GetInt("SessionCount", 0));

        run.Host.Pause(PauseReason.Minimized);
        // Sessions 4 + 1, one second from the first frame, and transactions 2 + 1.
        Assert.Equal((5, 1, 3), Stored());

        run.Host.Resume(PauseReason.Minimized);
        run.Host.RunSeconds(2);
        // Play time goes on in memory after the resume, yet the stored values stay as the pause
        // left them.
        Assert.Equal((5, 1, 3), Stored());

        int playTime = run.Tracker.TotalPlayTime;
        // Ensures the play time has moved past the stored 1, so the check after quitting can tell
        // a new save from the old one.
        Assert.True(playTime > 1);
        run.Host.Quit();
        Assert.Equal((5, playTime, 3), Stored());
    }

    [Fact]
    public void A_duplicate_tracker_destroys_itself_and_leaves_the_stored_counters_alone()
    {
        using var run = new TrackingRun(new TrackingOptions { TrackerInGameScene = true, StoredInts = { ["SessionCount"] = 6, ["TotalPlayTime"] = 50 } });
        var live = run.Tracker;
        run.Host.Step();
        SceneManager.LoadScene(1);
        run.Host.Step();

        run.Host.Pause(PauseReason.Minimized);
        // Sessions 6 + 1 and play time 50 + 1: a duplicate that counted or saved for itself would
        // change these figures.
        Assert.Equal((7, 51, 0), Stored());
        // Plants a value the tracker does not hold, so any save during the resume or the next
        // frames would overwrite it and show up below.
        Prefs.SetInt("SessionCount", 99);
        run.Host.Resume(PauseReason.Minimized);
        run.Host.RunFrames(2);

        Assert.Same(live, EventsTracker.Instance);
        Assert.Single(run.Host.Runtime.AllObjects, o => o.GetComponent<EventsTracker>() is not null);
        Assert.Equal(99, Prefs.GetInt("SessionCount", 0));
    }

    /// <summary>
    /// A key that was not saved reads as 0, so a 0 here does not prove that a save took place.
    /// </summary>
    private static (int sessions, int playTime, int transactions) Stored() =>
        (Prefs.GetInt("SessionCount", 0), Prefs.GetInt("TotalPlayTime", 0), Prefs.GetInt("UserTransactionCountSoFar", 0));

    private static void AssertSpacing(TrackingRun run, string text, float seconds)
    {
        var times = run.LinesWith(text).Select(l => l.at).ToList();
        Assert.True(times.Count >= 2, $"\"{text}\" written {times.Count} times");
        // A wait ends on a frame boundary, so a gap may exceed the target by one frame at 60 per
        // second, plus 1 ms for rounding. For 0.5 s the range is about 0.499 to 0.518.
        foreach (var (a, b) in times.Zip(times.Skip(1)))
            Assert.InRange(b - a, seconds - 1e-3, seconds + 1f / 60 + 1e-3);
    }
}
