/*
 * Runs the game twice over one data folder and reads the services report that the runs leave
 * there.
 */
using Crackline.Engine.Sdk.Reports;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.monetization;

public class ServicesReportRunTests
{
    [Fact]
    public void The_report_reads_what_a_real_run_recorded_and_only_the_last_run()
    {
        using var data = new TempDataFolder();
        for (int run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second run starts, and the report is read,
            // only after the run before has closed.
            using var scenes = new SceneRun(dataDirectory: data.Path);
            scenes.UntilGame();
            scenes.Host.RunSeconds(5);
        }
        var report = ServicesReport.Read(Path.Combine(data.Path, "services"));

        Assert.NotNull(report.RunStarted);
        var banner = report.Ads[("admob", "Banner")];
        // Two runs were made, so a count of one shows that the first run's request is not added
        // in.
        Assert.Equal(1, banner.Requested);
        Assert.True(banner.Shown >= 1 && banner.Revenue > 0, report.Format());
        Assert.True(report.Events["firebase-analytics"] > 0);
        Assert.Equal("NotRequired", report.Consent);
        Assert.Equal("server", report.RemoteConfig);
    }
}
