/*
 * Feeds hand-written service records to ServicesReport and checks both the figures it gathers and
 * the text it prints. One test fills a temporary folder with a .jsonl file per service, reads the
 * folder into a report, then compares its properties and formatted lines. The other reads an empty
 * folder, where the report must still format and name what did not happen.
 */
using Crackline.Engine.Sdk.Reports;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Sdk.Reports;

public class ServicesReportTests
{
    private static void Write(TempFolder folder, string service, params string[] lines) => File.WriteAllLines(folder.File(service + ".jsonl"), lines);

    [Fact]
    public void The_report_sums_up_the_last_run_of_each_service()
    {
        using var services = new TempFolder();
        // Two runs share this file. The second run record must discard the old Interstitial load
        // before it, and the torn last line must be skipped without losing the records above it.
        Write(services, "admob",
            """{"t":0,"kind":"run","startedAt":"2026-12-29T10:00:00.000Z"}""",
            """{"t":1,"kind":"load","format":"Interstitial","adUnit":"old"}""",
            """{"t":0,"kind":"run","startedAt":"2026-12-30T03:00:00.000Z"}""",
            """{"t":1,"kind":"load","format":"Rewarded","adUnit":"r"}""",
            """{"t":1.5,"kind":"loaded","format":"Rewarded","adUnit":"r"}""",
            """{"t":2,"kind":"show","format":"Rewarded","adUnit":"r"}""",
            """{"t":7,"kind":"reward","format":"Rewarded","adUnit":"r"}""",
            """{"t":7,"kind":"paid","format":"Rewarded","adUnit":"r","valueMicros":25000,"currency":"USD"}""",
            """{"t":8,"kind":"load","format":"Banner","adUnit":"b"}""",
            """{"t":9,"kind":"loadFailed","format":"Banner","adUnit":"b","code":3,"message":"no fill"}""",
            "not json, a torn line");
        // This service gives its paid amount as revenue in whole units, where the one above uses
        // valueMicros; showView has to count as a show.
        Write(services, "max",
            """{"t":0,"kind":"run","startedAt":"2026-12-30T03:00:00.000Z"}""",
            """{"t":3,"kind":"showView","format":"Banner","adUnit":"m"}""",
            """{"t":3,"kind":"paid","format":"Banner","adUnit":"m","revenue":0.0015,"network":"X"}""");
        Write(services, "firebase-analytics",
            """{"t":0,"kind":"run","startedAt":"2026-12-30T03:00:00.000Z"}""",
            """{"t":1,"kind":"collection","enabled":true}""",
            """{"t":2,"kind":"event","name":"a","parameters":[]}""",
            """{"t":3,"kind":"event","name":"b","parameters":[]}""");
        // This file and the next have no run record, yet their contents must still reach the
        // report.
        Write(services, "consent", """{"t":1,"kind":"infoUpdated","error":"form error","status":"Unknown"}""");
        Write(services, "remote-config", """{"t":1,"kind":"fetchResult","result":"fail","error":"offline"}""");

        var report = ServicesReport.Read(services.Path);

        Assert.Equal("2026-12-30T03:00:00.000Z", report.RunStarted);
        // The Interstitial load belongs to the earlier run, so not even an empty row may remain
        // for it.
        Assert.False(report.Ads.ContainsKey(("admob", "Interstitial")));
        var rewarded = report.Ads[("admob", "Rewarded")];
        // 25000 micros divided by 1,000,000 give the revenue of 0.025.
        Assert.Equal((1, 1, 1, 0, 1, 0.025), (rewarded.Requested, rewarded.Filled, rewarded.Shown, rewarded.Failed, rewarded.Rewards, rewarded.Revenue));
        Assert.Equal(1, report.Ads[("admob", "Banner")].Failed);
        Assert.Equal(0.0015, report.Ads[("max", "Banner")].Revenue, 9);
        Assert.Equal(2, report.Events["firebase-analytics"]);
        // No bytebrew file was written; its count must read as 0 instead of the lookup failing.
        Assert.Equal(0, report.Events["bytebrew"]);
        Assert.Equal("Unknown (error: form error)", report.Consent);
        Assert.Equal("defaults (the fetch failed: offline)", report.RemoteConfig);

        string text = report.Format();
        Assert.Contains("services report of the run started 2026-12-30T03:00:00.000Z", text);
        // Column widths are part of the expected text, so a change to the table's layout breaks
        // this line and the next.
        Assert.Contains("admob      Rewarded              1       1      1       0        1  0.025000", text);
        // Totals add the three rows: requests 1 + 1 + 0 = 2, shows 1 + 0 + 1 = 2, revenue 0.025 +
        // 0.0015 = 0.0265.
        Assert.Contains("total                            2       1      2       1        1  0.026500", text);
    }

    [Fact]
    public void An_empty_folder_gives_a_report_that_says_nothing_happened()
    {
        using var services = new TempFolder();
        string text = ServicesReport.Read(services.Path).Format();
        Assert.Contains("(no ad records)", text);
        Assert.Contains("consent        not asked", text);
        Assert.Contains("remote config  not fetched", text);
    }
}
