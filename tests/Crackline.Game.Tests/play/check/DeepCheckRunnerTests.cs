/*
 * DeepCheckRunner.Measure starts a child process for a level and reads a report from it; here
 * shell commands play the child, to show that a child which fails or hangs still yields a report,
 * with the reason in Error. The other tests cover DeepCheck.PlacesInChapters, which gives each
 * level its index in its chapter and tells whether it is the finale. They compare it with the
 * shipped chapters and with a temporary assets folder whose chapter list is incomplete.
 */
using Crackline.Game.Data;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.Play.Check;

namespace Crackline.Game.Tests.Play.Check;

public class DeepCheckRunnerTests
{
    /// <summary>
    /// Three failures: a program that cannot start, one that exits with 3, and one that exits with
    /// 0 but writes its JSON to the error stream, where it does not count as a report. The closing
    /// "sh" is what sh -c takes as $0, so arguments appended after it become positional parameters
    /// and leave the script unchanged.
    /// </summary>
    public static TheoryData<ChildCommand, string> BrokenChildren => new()
    {
        { new ChildCommand("/nonexistent/crackline", Array.Empty<string>()), "could not run" },
        { new ChildCommand("/bin/sh", new[] { "-c", "echo half a report; echo out of memory >&2; exit 3", "sh" }), "gave no report (exit 3): out of memory" },
        { new ChildCommand("/bin/sh", new[] { "-c", "echo '{\"file\": \"a.json\"}' >&2", "sh" }), "gave no report (exit 0)" },
    };

    [Theory]
    [MemberData(nameof(BrokenChildren))]
    public void A_child_that_gives_no_report_leaves_its_level_unmeasured_with_the_reason(ChildCommand child, string reason)
    {
        var report = Assert.Single(DeepCheckRunner.Measure(new[] { "/levels/a.json" }, child, parallel: 1));
        Assert.Equal("a.json", report.File);
        Assert.Contains(reason, report.Error);
        // The error is the only fault: the empty measurements of such a report must not add
        // others.
        Assert.Equal(new[] { report.Error! }, LevelJudge.Faults(report, default, new LevelCheckSettings()));
    }

    [Fact]
    public void A_stuck_child_is_stopped_and_its_level_left_unmeasured()
    {
        var stuck = new ChildCommand("/bin/sh", new[] { "-c", "sleep 60", "sh" });
        var report = Assert.Single(DeepCheckRunner.Measure(new[] { "/levels/a.json" }, stuck, parallel: 1, TimeSpan.FromSeconds(0.5)));
        Assert.Contains("did not finish within 0.5 s", report.Error);
    }

    [Fact]
    public void Each_level_is_judged_by_its_place_in_its_chapter()
    {
        var settings = new LevelCheckSettings();
        var levels = Directory.GetFiles(Path.Combine(SceneRun.AssetsDirectory, "levels"), "*.json").Length;
        var places = DeepCheck.PlacesInChapters(SceneRun.AssetsDirectory, levels, settings);
        var chapters = ChapterLoader.Load(SceneRun.AssetsDirectory, LevelLoader.LoadAll(Path.Combine(SceneRun.AssetsDirectory, "levels")).Select(l => l.level).ToArray());
        // Chapters of 3 and 2 levels would give the indexes 0, 1, 2, 0, 1.
        Assert.Equal(chapters.SelectMany(c => Enumerable.Range(0, c.Levels!.Count)), places.Select(p => p.Index));
        Assert.Equal(chapters.Count, places.Count(p => p.Index == 0));
        // the last of each chapter, and only it, is a finale
        Assert.Equal(chapters.Select(c => c.Levels!.Count - 1), places.Select((p, i) => (p, i)).Where(x => x.p.IsFinale).Select(x => x.p.Index));
    }

    [Fact]
    public void A_level_in_no_chapter_yet_is_placed_as_in_chapters_of_fixed_length_instead_of_stopping_the_check()
    {
        string assets = Path.Combine(Path.GetTempPath(), "crackline-places-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "levels"));
            File.WriteAllText(Path.Combine(assets, "levels", "101-a.json"), Chapters.ChapterFixtures.FlatDropLevel);
            File.WriteAllText(Path.Combine(assets, "levels", "102-b.json"), Chapters.ChapterFixtures.FlatDropLevel);
            // Only 101-a is listed, so 102-b belongs to no chapter.
            File.WriteAllText(Path.Combine(assets, "chapters.json"), """{"chapters":[{"name":"One","accent":"#3A86FF","levels":["101-a"]}]}""");
            var settings = new LevelCheckSettings { ChapterLength = 1 };

            var places = DeepCheck.PlacesInChapters(assets, 2, settings);

            // With a chapter length of 1 both levels land on index 0. Neither is a finale, not
            // even 101-a, although it is the last level its chapter lists.
            Assert.Equal([new ChapterPlace(0, false), new ChapterPlace(0, false)], places);
        }
        finally
        {
            Directory.Delete(assets, true);
        }
    }
}
