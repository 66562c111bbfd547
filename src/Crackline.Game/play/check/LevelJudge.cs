/*
 * Compares a level's measures with the thresholds for its place in the chapter and returns one
 * line per breach, so an empty list means the level passes.
 */
namespace Crackline.Game.Play.Check;

/// <summary>Holds a level's report against the thresholds; each fault is one line of plain words.</summary>
public static class LevelJudge
{
    public static IReadOnlyList<string> Faults(LevelReport r, ChapterPlace placeInChapter, LevelCheckSettings s)
    {
        var faults = new List<string>();
        // An unmeasured level has empty measures, which would add misleading faults such as "no
        // solution".
        if (r.Error is { } error) return new[] { error };
        for (int i = 0; i < r.SolutionsWin.Count; i++)
            if (!r.SolutionsWin[i]) faults.Add($"solution {i + 1} does not win");
        if (r.SolutionsWin.Count == 0) faults.Add("no solution");
        if (r.Robustness.Value < s.RobustnessMinimum) faults.Add($"robustness {Percent(r.Robustness.Value)} is below {Percent(s.RobustnessMinimum)}");
        float trivial = s.TrivialityMaximumAt(placeInChapter);
        foreach (var f in r.Families)
        {
            // Each seed's family is held to the limit alone, and equality passes: at 0.1, 3 wins
            // of 30 pass and 4 fail.
            if (f.Wins.Value > trivial) faults.Add($"naive family {f.Seed} wins {Percent(f.Wins.Value)}, above {Percent(trivial)}");
            if (r.HasGoodEggs && f.GoodEggBroke.Value < s.RiskMinimum)
                faults.Add($"naive family {f.Seed} breaks a good egg {Percent(f.GoodEggBroke.Value)} of the time, below {Percent(s.RiskMinimum)}");
        }
        foreach (var p in r.Parts)
        {
            if (p.Error is { } partError) faults.Add($"{p.Part}: the level without it cannot be built: {partError}");
            else if (p.Verdict == PartVerdict.Decorative) faults.Add($"{p.Part} is decorative");
        }
        for (int i = 0; i < r.MustFailFailed.Count; i++)
            if (!r.MustFailFailed[i]) faults.Add($"mustFail stroke {i + 1} wins");
        return faults;
    }

    /// <summary>
    /// Rounds for display only; the comparisons use the unrounded share, so 0.596 fails a 0.6
    /// minimum yet prints as "60 %".
    /// </summary>
    public static string Percent(double share) => (share * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " %";
}
