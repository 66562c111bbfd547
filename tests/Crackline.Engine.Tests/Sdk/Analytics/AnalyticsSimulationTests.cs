/*
 * Drives the simulated analytics, dependency check and remote config services on a host's clock
 * and checks their delays, failures and recorded events. Time passes only when a test runs the
 * host, so a pending operation can be observed before it completes. Some tests construct a
 * simulation directly with chosen settings; others go through AnalyticsServices, which the host
 * sets up from its setting files and overrides. Each host is disposed with its test, and the
 * overrides test closes one before it opens the next.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Tests.Sdk.Analytics;

public class AnalyticsSimulationTests
{
    /// <summary>
    /// When no assets folder is given, a path under the temporary folder takes its place, so tests
    /// do not depend on the settings shipped with the program.
    /// </summary>
    private static GameHost Host(string? dataDirectory = null, string? assetsDirectory = null, ServiceOverrides? services = null) =>
        new(new HostOptions
        {
            LogToConsole = false,
            DataDirectory = dataDirectory,
            AssetsDirectory = assetsDirectory ?? Path.Combine(Path.GetTempPath(), "no-assets"),
            Services = services ?? new ServiceOverrides(),
        });

    [Fact]
    public void ByteBrew_is_ready_after_its_delay_only_while_the_network_is_reachable()
    {
        using var host = Host();
        var brew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 0.5 });
        brew.Initialize();
        SdkDevice.Reachable = false;
        // One second is twice the delay, so the network is the only thing still holding readiness
        // back.
        host.RunSeconds(1);
        Assert.False(brew.IsInitialized);
        brew.CustomEvent("early", null);

        SdkDevice.Reachable = true;
        // No frame runs between the switch and this check: the delay had already elapsed offline,
        // and readiness follows reachability at once.
        Assert.True(brew.IsInitialized);
        brew.CustomEvent("late", [KeyValuePair.Create("a", "1")]);
        // Single also proves that the early event was dropped and not queued for sending once the
        // service became ready.
        var sent = Assert.Single(ServiceRecorder.Of(ByteBrewSimulation.Service), r => r.Kind == "event");
        Assert.Equal("late", sent["name"]);
        Assert.Equal(new[] { new RecordedParameter("a", "string", "1") }, (RecordedParameter[])sent["parameters"]!);
    }

    [Fact]
    public void SolarEngine_completes_on_a_frame_after_its_delay_and_masks_the_app_key()
    {
        using var host = Host();
        var solar = new SolarEngineSimulation(new DelayedServiceSettings { InitializationSeconds = 1, ResultCode = 7 });
        AnalyticsServices.SolarEngine = solar;
        int? code = null;
        solar.Initialize("secret-app-key", new SolarEngineConfig { LogEnabled = true, OnInitCompleted = c => code = c });
        host.RunSeconds(0.9);
        Assert.Null(code);
        // Brings the total to 1.1 seconds, just past the delay of 1. The configured result code is
        // then passed to the callback unchanged.
        host.RunSeconds(0.2);
        Assert.Equal(7, code);
        var init = ServiceRecorder.Of(SolarEngineSimulation.Service).Single(r => r.Kind == "initialize");
        // The initialize record does carry an appKey entry, but the key must not appear in it in
        // clear.
        Assert.DoesNotContain("secret-app-key", (string)init["appKey"]!);
    }

    [Fact]
    public void Dependency_checks_fail_the_chosen_number_of_times_then_pass()
    {
        using var host = Host();
        var app = new FirebaseAppSimulation(new FirebaseAppSettings { DependencyCheckSeconds = 0.1, FailedChecks = 2, FailureStatus = DependencyStatus.UnavailableMissing });
        var results = new List<DependencyStatus>();
        for (int i = 0; i < 3; i++)
        {
            var check = app.CheckAndFixDependencies();
            Assert.False(check.IsCompleted);
            // Each check takes 0.1 seconds and is finished before the next begins, so the three
            // results line up with two failures and then a pass.
            host.RunSeconds(0.2);
            results.Add(check.Result);
        }
        Assert.Equal(new[] { DependencyStatus.UnavailableMissing, DependencyStatus.UnavailableMissing, DependencyStatus.Available }, results);
    }

    [Fact]
    public void Settings_in_the_data_folder_override_the_shipped_ones_and_a_broken_file_is_reported()
    {
        // The random name gives each run a folder of its own, so leftovers or parallel runs cannot
        // mix their settings.
        string root = Path.Combine(Path.GetTempPath(), "crackline-svc-" + Guid.NewGuid().ToString("N"));
        string assets = Path.Combine(root, "assets"), data = Path.Combine(root, "data");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "services"));
            Directory.CreateDirectory(Path.Combine(data, "services"));
            File.WriteAllText(Path.Combine(assets, "services", "remote-config.json"), """{ "fetchOutcome": "False" }""");
            // Both folders hold this file with different outcomes, and the fault asserted below
            // comes from this one. Zero seconds lets the fetch end within a single step.
            File.WriteAllText(Path.Combine(data, "services", "remote-config.json"), """{ "fetchOutcome": "fail", "fetchSeconds": 0 }""");
            File.WriteAllText(Path.Combine(assets, "services", "analytics.json"), "{ not json");
            var errors = new List<string>();
            void Listen(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
            // Subscribed before the host is created, so an error logged while it reads its
            // settings is caught too. The event is static, hence the removal in the finally block,
            // or the handler would outlive the test.
            Log.LineWritten += Listen;
            try
            {
                using var host = Host(data, assets);
                var fetch = AnalyticsServices.RemoteConfig.FetchAndActivate();
                host.Step();
                Assert.True(fetch.IsFaulted);
                Assert.Contains(errors, e => e.Contains(Path.Combine(assets, "services", "analytics.json")));
            }
            finally { Log.LineWritten -= Listen; }
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }

    [Fact]
    public void The_host_options_overrides_reach_the_simulations_for_that_run_only()
    {
        var services = new ServiceOverrides { FailedDependencyChecks = 1 };
        services.RemoteValues["ADGap"] = "abc";
        // The first host has to be gone before the second starts, since both are reached through
        // the same static services. The second must then show a passing check and no remote value.
        using (var host = Host(services: services))
            Assert.Equal((false, "abc"), Outcome(host));
        using var next = Host();
        Assert.Equal((true, ""), Outcome(next));
    }

    // whether the first dependency check passed, and the remote ADGap after a fetch
    private static (bool, string) Outcome(GameHost host)
    {
        var check = AnalyticsServices.FirebaseApp.CheckAndFixDependencies();
        var fetch = AnalyticsServices.RemoteConfig.FetchAndActivate();
        // Ten simulated seconds are meant to cover both delays, and the assertion below stops the
        // test if either is still pending.
        host.RunSeconds(10);
        Assert.True(check.IsCompleted && fetch.IsCompleted);
        // A value from any other source is reported as empty text, so a default cannot be taken
        // for a fetched one.
        var gap = AnalyticsServices.RemoteConfig.GetValue("ADGap");
        return (check.Result == DependencyStatus.Available, gap.Source == ValueSource.Remote ? gap.Text : "");
    }
}
