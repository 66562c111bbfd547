/*
 * Checks how FirebaseManager starts Firebase, retries a failed dependency check, fetches the
 * remote configuration and converts its values. RunWith installs an app simulation and a
 * configuration server with set delays, the test calls Initialize, and simulated time then carries
 * the check and the fetch through. The manager's state is static, so it is read from the class
 * itself. The fetched ADGap ends up in the run's ad settings.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.tracking;

public class FirebaseManagerTests
{
    /// <summary>
    /// The check takes 0.25 s and the fetch 0.5 s, so a run without failures is done well within 2
    /// s. The adGap text is raw JSON, and null leaves the key off the server.
    /// </summary>
    private static TrackingRun RunWith(int failedChecks = 0, FetchOutcome fetch = FetchOutcome.True, string? adGap = null) =>
        new(new TrackingOptions
        {
            Services = () =>
            {
                AnalyticsServices.FirebaseApp = new FirebaseAppSimulation(new FirebaseAppSettings { DependencyCheckSeconds = 0.25, FailedChecks = failedChecks });
                var server = new RemoteConfigSettings { FetchSeconds = 0.5, FetchOutcome = fetch };
                // The clone does not depend on the JsonDocument it was parsed from, so the server
                // can keep it.
                if (adGap is not null) server.Values["ADGap"] = System.Text.Json.JsonDocument.Parse(adGap).RootElement.Clone();
                AnalyticsServices.RemoteConfig = new RemoteConfigSimulation(server);
            },
        });

    [Fact]
    public void Four_failed_dependency_checks_are_logged_retried_three_seconds_apart_and_then_given_up()
    {
        // Ten failures are more than the manager will try, so the limit of four attempts is its
        // own.
        using var run = RunWith(failedChecks: 10);
        FirebaseManager.Initialize();
        // The fourth failure falls at about 0.25 + 3 × 3.25 = 10 s. The time left would reveal a
        // fifth attempt, due near 13.25 s.
        run.Host.RunSeconds(20);

        var failures = run.LinesWith("Could not resolve Firebase dependencies: UnavailableOther").Select(l => l.at).ToList();
        Assert.Equal(4, failures.Count);
        // A gap is the 3 s pause plus the 0.25 s check. Two frames of slack are allowed because
        // both can end late by part of a frame.
        foreach (var (a, b) in failures.Zip(failures.Skip(1))) Assert.InRange(b - a, 3.25 - 1e-3, 3.25 + 2.0 / 60 + 1e-3);
        Assert.Equal(4, ((FirebaseAppSimulation)AnalyticsServices.FirebaseApp).Attempts);
        // The first attempt is not a retry, so four attempts leave 3 here.
        Assert.Equal(3, FirebaseManager.Retries);
        Assert.False(FirebaseManager.hasInitialized);
    }

    [Fact]
    public void A_check_that_passes_on_the_last_retry_brings_the_services_up()
    {
        using var run = RunWith(failedChecks: 3);
        FirebaseManager.Initialize();
        run.Host.RunSeconds(15);
        Assert.True(FirebaseManager.hasInitialized);
        Assert.True(((FirebaseAnalyticsSimulation)AnalyticsServices.FirebaseAnalytics).CollectionEnabled);
        Assert.Single(run.LinesWith("Remote Config Fetching Complete"));
    }

    [Fact]
    public void Initialize_while_starting_or_after_success_starts_nothing_more()
    {
        using var run = RunWith();
        FirebaseManager.Initialize();
        // This call arrives while the check is still running, and the one further down after
        // success; neither may start another attempt.
        FirebaseManager.Initialize();
        run.Host.RunSeconds(2);
        FirebaseManager.Initialize();
        run.Host.RunSeconds(2);
        Assert.Equal(1, ((FirebaseAppSimulation)AnalyticsServices.FirebaseApp).Attempts);
        Assert.Single(run.LinesWith("Remote Config Fetching Complete"));
    }

    /// <summary>
    /// After an activated fetch, a missing or unusable value gives 40, and just the unusable one is
    /// logged. Without activation the gap stays at 25. The value 4294967326 is 2^32 + 30 and must
    /// be refused, not cut down to 30.
    /// </summary>
    [Theory]
    [InlineData("30", FetchOutcome.True, 30, false)]
    [InlineData(null, FetchOutcome.True, 40, false)]
    [InlineData("\"soon\"", FetchOutcome.True, 40, true)]
    [InlineData("-5", FetchOutcome.True, 40, true)]
    [InlineData("4294967326", FetchOutcome.True, 40, true)]
    [InlineData("10", FetchOutcome.True, 10, false)]
    [InlineData("30", FetchOutcome.False, 25, false)]
    [InlineData("30", FetchOutcome.Fail, 25, false)]
    public void The_remote_ADGap_becomes_the_interstitial_gap_once_a_fetch_was_activated(string? adGap, FetchOutcome fetch, int gap, bool keyLogged)
    {
        using var run = RunWith(fetch: fetch, adGap: adGap);
        FirebaseManager.Initialize();
        run.Host.RunSeconds(2);
        Assert.Equal(gap, run.Settings.interstitialGap);
        Assert.Equal(keyLogged, run.Texts(LogLevel.Warning).Any(t => t.Contains("\"ADGap\"")));
        Assert.Equal(fetch == FetchOutcome.True, run.LinesWith("Remote Config Fetching Complete").Any());
    }

    [Fact]
    public void Getters_convert_remote_values_and_give_the_default_for_anything_else()
    {
        using var run = new TrackingRun(new TrackingOptions
        {
            Services = () =>
            {
                var server = new RemoteConfigSettings { FetchSeconds = 0 };
                foreach (var (key, json) in new[] { ("Whole", "12"), ("Big", "4294967298"), ("Flag", "true"), ("Text", "\"hello\""), ("Fraction", "2.5") })
                    server.Values[key] = System.Text.Json.JsonDocument.Parse(json).RootElement.Clone();
                // A default held by the service is not a fetched value, so the lookup of Local
                // below returns the caller's 9 and not this 7.
                server.Defaults["Local"] = System.Text.Json.JsonDocument.Parse("7").RootElement.Clone();
                AnalyticsServices.RemoteConfig = new RemoteConfigSimulation(server);
            },
        });
        // Before initialization the caller's default is returned, even though the server holds 12
        // for this key.
        Assert.Equal(5, FirebaseManager.GetRemoteConfigValue("Whole", 5));
        FirebaseManager.Initialize();
        run.Host.RunSeconds(1);

        // The type of the default selects the conversion, so the same key can be read as a float
        // or an int.
        Assert.Equal(12f, FirebaseManager.GetRemoteConfigValue("Whole", 1f));
        Assert.Equal(12, FirebaseManager.GetRemoteConfigValue("Whole", 1));
        // 4294967298 is 2^32 + 2, and the int getter keeps the low 32 bits, which gives 2.
        Assert.Equal(2, FirebaseManager.GetRemoteConfigValue("Big", 1));
        Assert.True(FirebaseManager.GetRemoteConfigValue("Flag", false));
        Assert.Equal("hello", FirebaseManager.GetRemoteConfigValue("Text", "x"));
        Assert.Equal(9, FirebaseManager.GetRemoteConfigValue("Local", 9));
        Assert.Equal(9, FirebaseManager.GetRemoteConfigValue("Missing", 9));
        // 2.5 is not converted: the caller's 3 comes back, and the warning checked below names the
        // key.
        Assert.Equal(3f, FirebaseManager.GetRemoteConfigValue("Fraction", 3f));
        Assert.False(FirebaseManager.GetRemoteConfigValue("Text", false));
        Assert.Contains(run.Texts(LogLevel.Warning), t => t.Contains("\"Fraction\""));
    }
}
