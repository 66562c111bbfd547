/*
 * Checks how the length of a drawn stroke turns into one to three stars, from the pure calculation
 * up to a played level. The first theory feeds strokes straight to StarThresholds and StrokeInk,
 * the second makes LevelLoader refuse unusable thresholds, and the third plays a level and follows
 * the stars into the manager, the stored best and the win panel. The stored best belongs to a
 * level id, so the last theory reads it back under the id it gave its level.
 */
using System.Numerics;
using Crackline.Game.Chapters;
using Crackline.Game.Data;
using Crackline.Game.Drawing;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Chapters;

public class StarsTests
{
    // Strokes as [x, y] pairs; the level's solution is a straight stroke two units long.
    public static TheoryData<string, float[]?, float[], int> Strokes => new()
    {
        { "straight, under the three-star ink", new[] { 2f, 3f }, new[] { 0f, 0, 1.5f, 0 }, 3 },
        { "exactly the three-star ink", new[] { 2f, 3f }, new[] { 0f, 0, 2, 0 }, 3 },
        { "a zigzag of 2.5", new[] { 2f, 3f }, new[] { 0f, 0, 0, 1, 0.75f, 1, 0.75f, 0.25f }, 2 },
        { "exactly the two-star ink, in three segments", new[] { 2f, 3f }, new[] { 0f, 0, 1, 0, 1, 1, 2, 1 }, 2 },
        { "more than the two-star ink", new[] { 2f, 3f }, new[] { 0f, 0, 3, 4 }, 1 },
        { "derived: up to 1.25 times the solution", null, new[] { 0f, 0, 2.5f, 0 }, 3 },
        { "derived: up to 1.75 times the solution", null, new[] { 0f, 0, 3.5f, 0 }, 2 },
        { "derived: beyond", null, new[] { 0f, 0, 0, 3.6f }, 1 },
        { "a single point uses no ink", new[] { 2f, 3f }, new[] { 1f, 1 }, 3 },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Stars_follow_the_ink_the_stroke_used(string stroke, float[]? stars, float[] xy, int expected)
    {
        // The solution runs from x = -1 to 1, so it is 2 long. With null stars the limits come
        // from that length: 2 × 1.25 = 2.5 for three stars and 2 × 1.75 = 3.5 for two, so a stroke
        // of 3.6 earns one.
        var level = new LevelFile { Stars = stars, Solution = new() { new[] { -1f, 0 }, new[] { 1f, 0 } } };
        // The flat array is cut into x, y pairs, so it must hold an even count of numbers; a lone
        // last value would fail at p[1].
        var points = xy.Chunk(2).Select(p => new Vector2(p[0], p[1])).ToArray();
        Assert.True(expected == StarThresholds.Of(level).Rate(StrokeInk.Length(points)), stroke);
    }

    [Theory]
    [InlineData("[2]", "stars")]
    [InlineData("[2, 3, 4]", "stars")]
    [InlineData("[0, 3]", "stars[0]")]
    [InlineData("[3, 2]", "stars[1]")]
    [InlineData("[1.5, 3]", "stars[0]")]
    public void Star_thresholds_that_cannot_work_are_refused_naming_the_field(string stars, string field)
    {
        // The solution is 1.8 long, so three stars must allow at least that much ink.
        string json = ChapterFixtures.FlatDropLevel.TrimEnd().TrimEnd('}') + $", \"stars\": {stars} }}";
        // Cutting the closing brace off a sound level and appending the stars field leaves the
        // thresholds as the only thing to refuse.
        var e = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("x.json", json));
        Assert.Equal(field, e.Field);
    }

    [Theory]
    [InlineData(0.9f, 3)]
    [InlineData(1.3f, 2)]
    [InlineData(1.8f, 1)]
    public void A_win_shows_and_stores_the_stars_of_the_drawn_ink_and_the_best_is_kept(float halfWidth, int stars)
    {
        // The limits 2 and 3 meet strokes twice halfWidth long: 1.8 gives three stars, 2.6 gives
        // two and 3.6 gives one.
        using var play = new LevelPlay(ChapterFixtures.FlatDrop("starry", new[] { 2f, 3f }));
        Assert.Equal(PlayOutcome.Won, play.Play(LevelPlay.Stroke((-halfWidth, -0.3f), (halfWidth, -0.3f))));
        Assert.Equal(stars, play.Manager.stars);
        Assert.Equal(stars, LevelStars.Best("starry"));
        Assert.Equal(stars, SceneRun.Find("Canvas/WinPanel/Card/Stars").GetComponent<StarRow>()!.Shown);

        // Award returns the stars of this attempt, while the stored best only rises: 10 of ink
        // earns 1 and leaves the best alone, then 1 of ink earns 3 and lifts it to 3.
        Assert.Equal(1, play.Manager.roster!.Award(0, 10f));
        Assert.Equal(stars, LevelStars.Best("starry"));
        Assert.Equal(3, play.Manager.roster.Award(0, 1f));
        Assert.Equal(3, LevelStars.Best("starry"));
    }
}
