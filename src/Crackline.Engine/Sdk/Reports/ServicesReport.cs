/*
 * Turns the record files of the simulated services into a plain text summary for a tester. Read
 * takes each service's last run through LastRun, tallies ad records per network and format in
 * AddNetwork, counts analytics events, and keeps the latest consent and fetch results. Format then
 * only prints what Read gathered. The record kinds and field names matched here must stay the same
 * as those the services write, since an unknown kind is passed over without an error.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Crackline.Engine.Sdk.Ads.Admob;
using Crackline.Engine.Sdk.Ads.Max;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;
using static Crackline.Engine.Sdk.Reports.ServiceRecordFiles;

namespace Crackline.Engine.Sdk.Reports;

/// <summary>What one network did with one ad format in a run.</summary>
public sealed record AdCounts
{
    public int Requested { get; set; }
    public int Filled { get; set; }
    public int Shown { get; set; }
    public int Failed { get; set; }
    public int Rewards { get; set; }
    /// <summary>Paid impressions' worth, in US dollars.</summary>
    public double Revenue { get; set; }
}

/// <summary>
/// A tester's summary of the last app run's service records: ads per network and format,
/// analytics events per service, the consent outcome and where the remote configuration came from.
/// </summary>
public sealed class ServicesReport
{
    /// <summary>
    /// The order matters for RunStarted: the first network here whose records hold a run record
    /// with a start time supplies it.
    /// </summary>
    private static readonly string[] Networks = [SimulatedAdmob.ServiceName, SimulatedMax.ServiceName];
    private static readonly string[] AnalyticsServices = [FirebaseAnalyticsSimulation.Service, ByteBrewSimulation.Service, SolarEngineSimulation.Service];

    /// <summary>Keyed by (network, format).</summary>
    public SortedDictionary<(string Network, string Format), AdCounts> Ads { get; } = new();
    /// <summary>Events (and progressions, impressions) sent to each analytics service.</summary>
    public SortedDictionary<string, int> Events { get; } = new(StringComparer.Ordinal);
    public string? RunStarted { get; private set; }
    /// <summary>
    /// This text stays when the run holds no consent record of the kinds that Read looks for.
    /// </summary>
    public string Consent { get; private set; } = "not asked";
    public string RemoteConfig { get; private set; } = "not fetched";

    /// <summary>Reads the record files in <paramref name="servicesFolder"/>.</summary>
    public static ServicesReport Read(string servicesFolder)
    {
        var report = new ServicesReport();
        foreach (string network in Networks) report.AddNetwork(network, LastRun(servicesFolder, network));
        // A service without a file yields an empty list, so it still gets an entry, with a count
        // of 0.
        foreach (string service in AnalyticsServices)
            report.Events[service] = LastRun(servicesFolder, service).Count(r => Kind(r) is "event" or "progression" or "adImpression");
        // Each matching record overwrites the one before, so the last one in the run decides the
        // text.
        foreach (var r in LastRun(servicesFolder, SimulatedConsent.ServiceName))
            if (Kind(r) is "infoUpdated" or "formDismissed")
                report.Consent = Text(r, "error") is { } error ? $"{Text(r, "status")} (error: {error})" : Text(r, "status") ?? "unknown";
        foreach (var r in LastRun(servicesFolder, RemoteConfigSimulation.Service))
            if (Kind(r) == "fetchResult")
                report.RemoteConfig = Text(r, "result") == "fail" ? $"defaults (the fetch failed: {Text(r, "error")})" : "server";
        return report;
    }

    private void AddNetwork(string network, IReadOnlyList<JsonElement> records)
    {
        foreach (var r in records)
        {
            string? kind = Kind(r);
            if (kind == ServiceRecorder.RunKind) { RunStarted ??= Text(r, "startedAt"); continue; }
            // Records that carry no format cannot be assigned to a row, so they are left out of
            // the table.
            if (Text(r, "format") is not { } format) continue;
            // The row is created before the kind is looked at, so a format seen only in uncounted
            // kinds still shows up with zeros.
            var counts = Of(network, format);
            switch (kind)
            {
                case "load": counts.Requested++; break;
                case "loaded": counts.Filled++; break;
                case "show" or "showView": counts.Shown++; break;
                case "loadFailed" or "showFailed": counts.Failed++; break;
                case "reward": counts.Rewards++; break;
                // A valueMicros field takes precedence and is scaled to whole units, so 2500 adds
                // 0.0025; without it, revenue is added unscaled. Number returns a double, so the
                // division keeps its fraction, and a value that is not a JSON number adds 0.
                case "paid": counts.Revenue += r.TryGetProperty("valueMicros", out _) ? Number(r, "valueMicros") / 1_000_000 : Number(r, "revenue"); break;
            }
        }
    }

    private AdCounts Of(string network, string format)
    {
        // AdCounts is a reference type, so the caller's increments change the stored entry without
        // writing it back.
        if (!Ads.TryGetValue((network, format), out var counts)) Ads[(network, format)] = counts = new AdCounts();
        return counts;
    }

    /// <summary>The report as terminal text, columns aligned.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine(RunStarted is null ? "services report" : $"services report of the run started {RunStarted}");
        text.AppendLine();
        text.AppendLine("ads        format        requested  filled  shown  failed  rewards   revenue");
        if (Ads.Count == 0) text.AppendLine("  (no ad records)");
        // Rows come out sorted by network, then format, because the dictionary orders its tuple
        // keys that way.
        foreach (var ((network, format), c) in Ads)
            text.AppendLine(string.Format(inv, "{0,-10} {1,-13} {2,9} {3,7} {4,6} {5,7} {6,8} {7,9:0.000000}", network, format, c.Requested, c.Filled, c.Shown, c.Failed, c.Rewards, c.Revenue));
        // The label's width of 24 spans the two text columns above (10 + 1 + 13), which keeps the
        // totals under their columns; change the widths together. With no rows the sums print as
        // zeros.
        text.AppendLine(string.Format(inv, "{0,-24} {1,9} {2,7} {3,6} {4,7} {5,8} {6,9:0.000000}", "total",
            Ads.Values.Sum(c => c.Requested), Ads.Values.Sum(c => c.Filled), Ads.Values.Sum(c => c.Shown), Ads.Values.Sum(c => c.Failed),
            Ads.Values.Sum(c => c.Rewards), Ads.Values.Sum(c => c.Revenue)));
        text.AppendLine();
        text.AppendLine("analytics events");
        foreach (var (service, count) in Events) text.AppendLine(string.Format(inv, "  {0,-20} {1,5}", service, count));
        text.AppendLine();
        text.AppendLine($"consent        {Consent}");
        text.AppendLine($"remote config  {RemoteConfig}");
        return text.ToString();
    }
}
