using System.Globalization;
using static Crackline.Game.Play.Check.LevelJudge;

namespace Crackline.Game.Play.Check;

/// <summary>The deep check's table for one level: a row per measure, its threshold and whether it holds.</summary>
public static class ReportTable
{
    public static void Write(TextWriter o, LevelReport r, int levelIndex, int placeInChapter, LevelCheckSettings s, IReadOnlyList<string> faults)
    {
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {levelIndex + 1}  {r.File}  \"{r.Name}\"  {(faults.Count == 0 ? "PASS" : "FAIL")}  ({r.Plays} plays, {r.Seconds:0.0} s)"));
        if (r.Error is { } error)
        {
            o.WriteLine("  " + error);
            return;
        }
        Row(o, "solutions win", Count(Share.From(r.SolutionsWin)), "need all", r.SolutionsWin.Count > 0 && r.SolutionsWin.All(w => w));
        Row(o, "robustness", Measure(r.Robustness), "need ≥ " + Percent(s.RobustnessMinimum), r.Robustness.Value >= s.RobustnessMinimum);
        float trivial = s.TrivialityMaximumAt(placeInChapter);
        foreach (var f in r.Families)
            Row(o, $"naive wins, seed {f.Seed}", Measure(f.Wins), "need ≤ " + Percent(trivial), f.Wins.Value <= trivial,
                Winners(f.Winners) + (f.NeverDrawn.Count > 0 ? $"; {f.NeverDrawn.Count} never drawn" : ""));
        foreach (var f in r.Families)
            if (r.HasGoodEggs) Row(o, $"good egg risk, seed {f.Seed}", Measure(f.GoodEggBroke), "need ≥ " + Percent(s.RiskMinimum), f.GoodEggBroke.Value >= s.RiskMinimum);
        if (!r.HasGoodEggs) o.WriteLine("  good egg risk            no good eggs");
        foreach (var p in r.Parts)
        {
            string what = p.Error ?? $"without it: solutions {Count(p.SolutionsWin)}, naive {Measure(p.NaiveWins)}";
            Row(o, "part " + p.Part, p.Error is null ? p.Verdict.ToString().ToLowerInvariant() : "broken", "need not decorative", p.Error is null && p.Verdict != PartVerdict.Decorative, what);
        }
        if (r.Parts.Count == 0) o.WriteLine("  parts                    none acting");
        if (r.MustFailFailed.Count > 0) Row(o, "mustFail strokes fail", Count(Share.From(r.MustFailFailed)), "need all", r.MustFailFailed.All(f => f));
    }

    private static void Row(TextWriter o, string measure, string value, string threshold, bool holds, string note = "") =>
        o.WriteLine($"  {measure,-24} {value,-14} {threshold,-22} {(holds ? "ok" : "FAIL"),-4}  {note}".TrimEnd());

    private static string Count(Share s) => $"{s.Count}/{s.Of}";

    private static string Measure(Share s) => $"{Count(s)} {Percent(s.Value),5}";

    private static string Winners(List<string> kinds) => kinds.Count == 0 ? "" :
        "won by " + string.Join(", ", kinds.GroupBy(k => k).Select(g => g.Count() > 1 ? $"{g.Key} ×{g.Count()}" : g.Key));
}
