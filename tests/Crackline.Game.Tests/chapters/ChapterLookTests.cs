/*
 * Plays the first level of each chapter and checks that the paper's margin and ruled lines take
 * that chapter's accent.
 */
using Crackline.Engine.Rendering;
using Crackline.Game.Chapters;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Chapters;

public class ChapterLookTests
{
    /// <summary>
    /// A chapter's first level index is the sum of the level counts before it: after chapters of 10
    /// and 8 levels, the third starts at 18.
    /// </summary>
    public static IEnumerable<object[]> FirstLevelOfEachChapter =>
        SceneRun.Content.Chapters.Select((c, i) => new object[] { SceneRun.Content.Chapters.Take(i).Sum(p => p.Levels!.Count), c.Accent! });

    [Theory]
    [MemberData(nameof(FirstLevelOfEachChapter))]
    public void The_paper_takes_the_accent_of_the_chapter_being_played(int level, string accent)
    {
        using var play = new LevelPlay(level);
        play.Host.RunFrames(2);
        var look = SceneRun.Find("Paper").GetComponent<ChapterLook>()!;

        Assert.Equal(Color.FromHex(accent).WithAlpha(0.6f), look.margin!.Color);
        Assert.All(look.rules, r => Assert.Equal(Color.Lerp(ChapterLook.PlainRule, Color.FromHex(accent), ChapterLook.RuleTint), r.Color));
    }
}
