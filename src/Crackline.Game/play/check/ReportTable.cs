using System.Globalization;
using static Crackline.Game.Play.Check.LevelJudge;

namespace Crackline.Game.Play.Check;

/// <summary>The deep check's table for one level: a row per measure, its threshold and whether it holds.</summary>
public static class ReportTable
{
    public static void Write(TextWriter o, LevelReport r, int levelIndex, ChapterPlace placeInChapter, LevelCheckSettings s, IReadOnlyList<string> faults)
    {
        o.WriteLine(Title(r, levelIndex, faults));
        if (r.Error is { } error)
        {
            o.WriteLine("  " + error);
            return;
        }
        foreach (var row in Rows(r, placeInChapter, s))
            o.WriteLine(row.Holds is { } holds
                ? $"  {row.Measure,-24} {row.Value,-14} {row.Threshold,-22} {(holds ? "ok" : "FAIL"),-4}  {row.Note}".TrimEnd()
                : $"  {row.Measure,-24} {row.Value}");
    }

    public static string Title(LevelReport r, int levelIndex, IReadOnlyList<string> faults) => string.Create(CultureInfo.InvariantCulture,
        $"level {levelIndex + 1}  {r.File}  \"{r.Name}\"  {(faults.Count == 0 ? "PASS" : "FAIL")}  ({r.Plays} plays, {r.Seconds:0.0} s)");

    /// <summary>The table's rows as data, for the text above and for the editor's panel; a row without a verdict is a note.</summary>
    public static IReadOnlyList<ReportRow> Rows(LevelReport r, ChapterPlace placeInChapter, LevelCheckSettings s)
    {
        var rows = new List<ReportRow>();
        void Row(string measure, string value, string threshold, bool holds, string note = "") => rows.Add(new(measure, value, threshold, holds, note));
        void Note(string measure, string value) => rows.Add(new(measure, value, "", null, ""));
        Row("solutions win", Count(Share.From(r.SolutionsWin)), "need all", r.SolutionsWin.Count > 0 && r.SolutionsWin.All(w => w));
        Row("robustness", Measure(r.Robustness), "need ≥ " + Percent(s.RobustnessMinimum), r.Robustness.Value >= s.RobustnessMinimum);
        float trivial = s.TrivialityMaximumAt(placeInChapter);
        foreach (var f in r.Families)
            Row($"naive wins, seed {f.Seed}", Measure(f.Wins), "need ≤ " + Percent(trivial), f.Wins.Value <= trivial,
                Winners(f.Winners) + (f.NeverDrawn.Count > 0 ? $"; {f.NeverDrawn.Count} never drawn" : ""));
        foreach (var f in r.Families)
            if (r.HasGoodEggs) Row($"good egg risk, seed {f.Seed}", Measure(f.GoodEggBroke), "need ≥ " + Percent(s.RiskMinimum), f.GoodEggBroke.Value >= s.RiskMinimum);
        if (!r.HasGoodEggs) Note("good egg risk", "no good eggs");
        foreach (var p in r.Parts)
        {
            string what = p.Error ?? $"without it: solutions {Count(p.SolutionsWin)}, naive {Measure(p.NaiveWins)}"
                + (p.MustFailWins.Count > 0 ? $", mustFail {Count(p.MustFailWins)} win" : "");
            Row("part " + p.Part, Verdict(p), "need not decorative", p.Error is null && p.Verdict != PartVerdict.Decorative, what);
        }
        if (r.Parts.Count == 0) Note("parts", "none acting");
        if (r.MustFailFailed.Count > 0) Row("mustFail strokes fail", Count(Share.From(r.MustFailFailed)), "need all", r.MustFailFailed.All(f => f));
        return rows;
    }

    /// <summary>What taking the part out showed, in a word ("broken" when the level without it could not be built).</summary>
    public static string Verdict(PartReport p) => p.Error is null ? p.Verdict.ToString().ToLowerInvariant() : "broken";

    private static string Count(Share s) => $"{s.Count}/{s.Of}";

    private static string Measure(Share s) => $"{Count(s)} {Percent(s.Value),5}";

    private static string Winners(List<string> kinds) => kinds.Count == 0 ? "" :
        "won by " + string.Join(", ", kinds.GroupBy(k => k).Select(g => g.Count() > 1 ? $"{g.Key} ×{g.Count()}" : g.Key));
}

/// <summary>One measure of a level's table; <see cref="Holds"/> is null for a row that only notes something.</summary>
public sealed record ReportRow(string Measure, string Value, string Threshold, bool? Holds, string Note);
