/*
 * Plays a level many times over and records the outcomes in a LevelReport, leaving the pass or
 * fail decision to LevelJudge. The public Measure reads the file and turns load failures into a
 * report; the private one plays the solutions, naive families and mustFail strokes. Necessity then
 * replays the level with one acting part removed. The families must be played before the parts,
 * since their pooled win rate is the baseline for each part's verdict.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Crackline.Game.Data;
using Crackline.Game.Level;

namespace Crackline.Game.Play.Check;

/// <summary>Measures one level file: its solutions, their robustness, the naive families, each part's necessity, the mustFail strokes.</summary>
public sealed class DeepLevelCheck(LevelCheckSettings settings, LevelTrials trials)
{
    public LevelReport Measure(string path)
    {
        var clock = Stopwatch.StartNew();
        var report = new LevelReport { File = Path.GetFileName(path) };
        try
        {
            string text = File.ReadAllText(path);
            var level = LevelLoader.Parse(report.File, text);
            report.Name = level.Name;
            // The text is parsed a second time as a JSON tree because parts are removed from the
            // tree, then reloaded as a level.
            Measure(level, JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject(), report);
        }
        catch (Exception e) when (e is LevelFileException or IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            report.Error = e.Message;
        }
        // A running total of the LevelTrials object, so a second level measured with it would
        // include the first one's plays.
        report.Plays = trials.Played;
        report.Seconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    private void Measure(LevelFile level, JsonObject json, LevelReport report)
    {
        var solutions = LevelPlays.Solutions(level);
        report.SolutionsWin = solutions.Select(s => Wins(level, s)).ToList();
        // Each solution is played at every pairing of shifts and speeds: 3 x 3 x 3 = 27 plays per
        // solution with the default settings.
        report.Robustness = Share.From(
            from s in solutions
            from dx in settings.Shifts()
            from dy in settings.Shifts()
            from speed in settings.Speeds
            select Wins(level, s, speed, new Vector2(dx, dy)));
        report.HasGoodEggs = level.GoodEggs is { Count: > 0 };
        // The strokes are fitted once to the full level and reused for every removal, so win rates
        // with and without a part compare the same strokes.
        var families = settings.NaiveSeeds.Select(seed => (seed, strokes: NaiveStrokes.Family(level, seed))).ToArray();
        foreach (var (seed, strokes) in families)
        {
            var results = strokes.Select(s => (s.Kind, result: trials.Play(level, LevelScript.Stroke(s.Points)))).ToArray();
            // A stroke the game refuses to draw (begun inside an obstacle, say) is one the player simply redraws.
            var drawn = results.Where(r => r.result.Reason != FailReason.NoLine).ToArray();
            report.Families.Add(new FamilyReport
            {
                Seed = seed,
                Wins = Share.From(drawn.Select(r => r.result.Won)),
                GoodEggBroke = Share.From(drawn.Select(r => r.result.Reason == FailReason.GoodEggBroke)),
                NeverDrawn = Share.From(results.Select(r => r.result.Reason == FailReason.NoLine)),
                Winners = drawn.Where(r => r.result.Won).Select(r => r.Kind).ToList(),
            });
        }
        double naiveShare = Pooled(report.Families.Select(f => f.Wins));
        foreach (var removal in ActingParts.Removals(json)) report.Parts.Add(Necessity(removal, families.Select(f => f.strokes), naiveShare));
        report.MustFailFailed = (level.MustFail ?? new()).Select(m => !Wins(level, m)).ToList();
    }

    private PartReport Necessity(PartRemoval removal, IEnumerable<IReadOnlyList<NaiveStroke>> families, double naiveShare)
    {
        var part = new PartReport { Part = removal.Part };
        LevelFile without;
        try { without = LevelLoader.Parse(removal.Part, removal.Without.ToJsonString()); }
        catch (LevelFileException e)
        {
            // Verdict keeps its default, Helps, so readers must look at Error first.
            part.Error = e.Message;
            return part;
        }
        part.SolutionsWin = Share.From(LevelPlays.Solutions(without).Select(s => Wins(without, s)));
        part.NaiveWins = Share.From(families.SelectMany(f => f)
            .Select(s => trials.Play(without, LevelScript.Stroke(s.Points)))
            .Where(r => r.Reason != FailReason.NoLine)
            .Select(r => r.Won));
        // the level's own wrong tries count too: a part that is all that stops one of them is no decoration
        part.MustFailWins = Share.From((without.MustFail ?? new()).Select(m => Wins(without, m)));
        // Count is the number of wins, so Helps means no solution wins without the part.
        // Otherwise, with a baseline of 0.10 and a margin of 0.15, a naive share of 0.30 gives
        // Hinders and 0.20 gives Decorative, unless a mustFail stroke now wins.
        part.Verdict = part.SolutionsWin.Count == 0 ? PartVerdict.Helps
            : part.NaiveWins.Value >= naiveShare + settings.HinderMargin || part.MustFailWins.Count > 0 ? PartVerdict.Hinders
            : PartVerdict.Decorative;
        return part;
    }

    /// <summary>
    /// Weighs each stroke equally, not each family: 1/10 and 9/30 pool to 10/40 = 0.25. Gives 0
    /// when no stroke was drawn.
    /// </summary>
    private static double Pooled(IEnumerable<Share> shares)
    {
        var list = shares.ToList();
        return Share.From(Enumerable.Empty<bool>()) is var _ && list.Sum(s => s.Of) is var of && of > 0 ? (double)list.Sum(s => s.Count) / of : 0;
    }

    private bool Wins(LevelFile level, PlaySpec play, float speed = LevelScript.SolutionSpeed, Vector2 offset = default) =>
        trials.Play(level, LevelScript.Of(play, speed, offset)).Won;
}
