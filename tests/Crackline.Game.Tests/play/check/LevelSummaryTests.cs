/*
 * LevelSummary.Rows joins the results of a deep check with the chapters in the assets folder, and
 * Markdown and Csv print those rows. The check is built by hand from two reports and ready-made
 * fault lists, so no level is played.
 */
using Crackline.Game.Play.Check;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play.Check;

public class LevelSummaryTests
{
    /// <summary>
    /// The naive share becomes a count out of 20, so 0.25 gives 5 and 0.5 gives 10. The second
    /// family never wins, which is the 0 % on the page.
    /// </summary>
    private static LevelReport Report(string file, double naive, int robust) => new()
    {
        File = file,
        SolutionsWin = [true],
        Robustness = new Share { Count = robust, Of = 10 },
        Families = [new FamilyReport { Seed = 1, Wins = new Share { Count = (int)(naive * 20), Of = 20 } }, new FamilyReport { Seed = 2, Wins = new Share { Count = 0, Of = 20 } }],
    };

    // The first level of each of the first two chapters, the second one failing.
    private static DeepCheck Fixture()
    {
        var settings = LevelCheckSettings.Load(SceneRun.AssetsDirectory);
        // Level indexes run on through the chapters, so the length of the first chapter is the
        // index of the second one's first level.
        int secondChapter = SceneRun.Content.Chapters[0].Levels!.Count;
        var reports = new[] { Report("101-first-crack.json", 0.25, 10), Report("201-ride-the-lift.json", 0.5, 9) };
        string[][] faults = [[], ["naive wins, seed 1: 50 % > 30 %"]];
        return new DeepCheck(reports, faults, [default, default], TimeSpan.FromSeconds(1), settings) { LevelIndexes = [0, secondChapter] };
    }

    [Fact]
    public void The_page_groups_levels_by_chapter_and_shows_each_verdict()
    {
        var rows = LevelSummary.Rows(Fixture(), SceneRun.AssetsDirectory);
        string page = LevelSummary.Markdown(rows, Fixture());

        Assert.Equal([SceneRun.Content.Chapters[0].Name, SceneRun.Content.Chapters[1].Name], rows.Select(r => r.Chapter));
        Assert.True(page.IndexOf("## " + rows[0].Chapter, StringComparison.Ordinal) < page.IndexOf("## " + rows[1].Chapter, StringComparison.Ordinal));
        // The 30 % limit comes from the shipped settings loaded in Fixture, so a change there has
        // to be made here too.
        Assert.Contains("| 25 % / 0 % | 30 % |", page);
        Assert.Contains("FAIL: naive wins, seed 1: 50 % > 30 %", page);
        Assert.Contains("1 of 2 levels pass.", page);
    }

    [Fact]
    public void The_numbers_beside_the_page_are_shares_with_a_pass_flag()
    {
        string csv = LevelSummary.Csv(LevelSummary.Rows(Fixture(), SceneRun.AssetsDirectory));
        var lines = csv.TrimEnd().Split('\n');

        // A header and two rows; without TrimEnd a closing line break would count as a further
        // line.
        Assert.Equal(3, lines.Length);
        // The naive column holds 0.250, not the 0.125 that averaging both families would give.
        Assert.EndsWith(",\"101-first-crack.json\",1.000,0.250,0.300,,1", lines[1]);
        Assert.EndsWith(",\"201-ride-the-lift.json\",0.900,0.500,0.300,,0", lines[2]);
    }
}
