/*
 * Checks that a chapter file splits the level list into consecutive runs, in play order and
 * without gaps or repeats. Small helpers assemble JSON with one fault per case,
 * ChapterLoader.Parse checks it against three fixed levels, and the exception must name the exact
 * field. The shipped chapters are then run through LevelRoster to confirm that they add up to the
 * full level list.
 */
using Crackline.Game.Chapters;
using Crackline.Game.Data;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Data;

public class ChapterLoaderTests
{
    /// <summary>
    /// The order a, b, c is the play order that the cases below break, so reordering it changes
    /// which field each case expects.
    /// </summary>
    private static readonly LevelFile[] Levels = { new() { Id = "a" }, new() { Id = "b" }, new() { Id = "c" } };

    private static string Chapters(params string[] chapters) => "{ \"chapters\": [" + string.Join(",", chapters) + "] }";

    /// <summary>
    /// Name and accent are raw JSON, quotes included, so a case can swap in another value without
    /// rebuilding the rest.
    /// </summary>
    private static string Chapter(string levels, string name = "\"One\"", string accent = "\"#3A86FF\"") =>
        $"{{ \"name\": {name}, \"accent\": {accent}, \"levels\": [{levels}] }}";

    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "no chapters", "{ \"chapters\": [] }", "chapters" },
        { "a level in no chapter", Chapters(Chapter("\"a\", \"b\"")), "chapters" },
        { "out of play order", Chapters(Chapter("\"a\""), Chapter("\"c\", \"b\"")), "chapters[1].levels[0]" },
        { "an unknown level", Chapters(Chapter("\"a\", \"b\", \"x\"")), "chapters[0].levels[2]" },
        { "a level twice", Chapters(Chapter("\"a\", \"b\", \"c\", \"c\"")), "chapters[0].levels[3]" },
        { "an empty chapter", Chapters(Chapter("\"a\", \"b\", \"c\""), Chapter("")), "chapters[1].levels" },
        { "no name", Chapters(Chapter("\"a\", \"b\", \"c\"", name: "\" \"")), "chapters[0].name" },
        { "a colour without #", Chapters(Chapter("\"a\", \"b\", \"c\"", accent: "\"3A86FF\"")), "chapters[0].accent" },
        { "an unknown field", "{ \"chapters\": [], \"colour\": 1 }", "colour" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_chapter_file_that_does_not_cover_the_levels_in_order_is_refused_naming_the_field(string fault, string json, string field)
    {
        // In the out-of-order case the first chapter takes a, so b is due next; finding c there
        // blames chapters[1].levels[0], the first wrong entry, and not the later b.
        var e = Assert.Throws<LevelFileException>(() => ChapterLoader.Parse(json, Levels));
        Assert.True(e.Field == field, $"{fault}: {e.Message}");
    }

    [Fact]
    public void The_shipped_chapters_cover_every_shipped_level_in_runs_of_consecutive_levels()
    {
        // End of the last chapter equals the level count, so it is the index just past that
        // chapter's final level.
        var content = SceneRun.Content;
        var roster = new LevelRoster(content.Levels, content.Chapters, content.Levels.Count);
        Assert.Equal(content.Chapters.Select(c => c.Levels!.Count), roster.Chapters.Select(c => c.Count));
        Assert.Equal(content.Levels.Count, roster.Chapters[^1].End);
    }
}
