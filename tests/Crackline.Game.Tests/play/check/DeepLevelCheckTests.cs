/*
 * Each fixture is a tiny level written to a temporary file, which DeepLevelCheck.Measure plays
 * with many strokes and sums up in a LevelReport. LevelJudge.Faults then turns the report, the
 * level's place in its chapter and the settings into fault texts. The tests check both stages:
 * what is measured (solution wins, part verdicts, naive winners, strokes that must fail) and what
 * is judged a fault. The last test skips measuring and judges a report built by hand.
 */
using Crackline.Game.Play.Check;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play.Check;

public sealed class DeepLevelCheckTests : IDisposable
{
    // One egg on the floor; each fixture adds one part.
    private const string Floor = """{"x":0,"y":-3.6,"width":5.4,"height":0.4,"material":"green"}""";
    /// <summary>
    /// A property without braces, unlike Floor, which is a whole object. In the fixtures the first
    /// of three opening braces is literal JSON and the other two open the interpolation.
    /// </summary>
    private const string Egg = "\"badEggs\":[{\"x\":0,\"y\":-2.95}]";

    /// <summary>
    /// Every fixture has exactly one part whose removal is tried, since the test takes a single
    /// entry from the report; the floor and the egg are not counted as parts.
    /// </summary>
    public static TheoryData<string, string, PartVerdict> Fixtures => new()
    {
        // A turntable spinning under the floor, where nothing reaches it.
        { "decorative", $$"""{{{Egg}},"obstacles":[{{Floor}}],"platforms":[{"x":-2.3,"y":-4.5,"width":0.6,"height":0.2,"speed":30}],"solution":[[-0.5,-1.5],[0.5,-1.5]]}""", PartVerdict.Decorative },
        // A roof over the egg: strokes above it are held, the stroke drawn beneath it wins.
        { "hinders", $$"""{{{Egg}},"obstacles":[{{Floor}}],"platforms":[{"x":0,"y":-1.6,"width":3.0,"height":0.3,"speed":0}],"solution":[[-0.5,-2.2],[0.5,-2.2]]}""", PartVerdict.Hinders },
        // A hatched strip beside the egg, which stops only the level's own wrong try: drawing straight at the egg.
        { "stops-a-wrong-try", $$"""{{{Egg}},"obstacles":[{{Floor}}],"noDrawZones":[{"x":-0.75,"y":-2.95,"width":0.3,"height":0.6}],"solution":[[-0.5,-1.5],[0.5,-1.5]],"mustFail":[{"stroke":[[-2,-2.95],[0,-2.95]]}]}""", PartVerdict.Hinders },
        // A ring across the board that the stroke must be drawn through.
        { "helps", $$"""{{{Egg}},"obstacles":[{{Floor}}],"targets":[{"x":0,"y":-1,"width":5.4,"height":0.3}],"solution":[[0,0],[0,-2.3]]}""", PartVerdict.Helps },
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// folder, created in the constructor and deleted in Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "crackline-deep-" + Guid.NewGuid().ToString("N"));

    // Few variations keep the fixtures quick; the shipped settings try many more.
    private static readonly LevelCheckSettings Settings = new() { ShiftSteps = 1, Speeds = new() { 1.2f }, NaiveSeeds = new() { 1 } };

    public DeepLevelCheckTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private LevelReport Measure(string name, string json)
    {
        string path = Path.Combine(_dir, name + ".json");
        File.WriteAllText(path, json);
        return new DeepLevelCheck(Settings, new LevelTrials(SceneRun.Content)).Measure(path);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Each_acting_part_is_judged_by_what_its_removal_changes(string name, string json, PartVerdict verdict)
    {
        var report = Measure(name, json);
        Assert.Null(report.Error);
        // The stored solution must win first, or a verdict on what a removal changes would have no
        // sound base.
        Assert.Equal(new[] { true }, report.SolutionsWin);
        var part = Assert.Single(report.Parts);
        Assert.Equal(verdict, part.Verdict);
        var faults = LevelJudge.Faults(report, placeInChapter: default, Settings);
        // Holds in both directions: a decorative part must be named as a fault, and a part that
        // helps or hinders must not be.
        Assert.Equal(verdict == PartVerdict.Decorative, faults.Contains($"{part.Part} is decorative"));
    }

    [Fact]
    public void A_level_that_any_stroke_over_the_egg_wins_fails_triviality_even_as_an_opening_level()
    {
        var report = Measure("trivial", $$"""{{{Egg}},"obstacles":[{{Floor}}],"solution":[[-0.5,-1.5],[0.5,-1.5]]}""");
        // One family, because Settings lists one naive seed.
        var family = Assert.Single(report.Families);
        // The default place is the first level of a chapter, which is held to the opening maximum;
        // the wins must exceed even that.
        Assert.True(family.Wins.Value > Settings.OpeningTrivialityMaximum, $"naive strokes won only {family.Wins.Count}/{family.Wins.Of}");
        Assert.Contains(LevelJudge.Faults(report, placeInChapter: default, Settings), f => f.StartsWith("naive family 1 wins", StringComparison.Ordinal));
        Assert.Contains("scribble", family.Winners);
    }

    [Fact]
    public void A_level_won_by_drawing_straight_at_its_egg_is_caught_by_the_naive_pokes()
    {
        // a roof over the egg stops every stroke from above; the side is open
        var report = Measure("poke", $$"""{{{Egg}},"obstacles":[{{Floor}},{"x":0,"y":-2.35,"width":1.4,"height":0.2,"material":"green"}],"solution":[[-2,-2.95],[0,-2.95]]}""");
        // The roof spans x from -0.7 to 0.7 above the egg, so a winner has to come in from the
        // side, as the stored solution does at the egg's own height of -2.95.
        Assert.Contains("poke", Assert.Single(report.Families).Winners);
    }

    [Fact]
    public void Strokes_listed_as_must_fail_are_played_and_a_winning_one_is_a_fault()
    {
        // The first listed stroke is drawn in the upper left, far from the egg at x = 0, and fails
        // as it should; the second is drawn right above the egg and wins.
        var report = Measure("must-fail", $$"""{{{Egg}},"obstacles":[{{Floor}}],"solution":[[-0.5,-1.5],[0.5,-1.5]],"mustFail":[{"stroke":[[-2.5,3.2],[-2.1,3.2]]},{"stroke":[[-0.4,-1.8],[0.4,-1.8]]}]}""");
        Assert.Equal(new[] { true, false }, report.MustFailFailed);
        // The list in the report counts from 0 but the fault text counts from 1, so the entry at
        // index 1 is called stroke 2.
        Assert.Contains("mustFail stroke 2 wins", LevelJudge.Faults(report, default, Settings));
    }

    [Fact]
    public void A_path_that_cannot_be_read_is_reported_as_unmeasured_not_thrown()
    {
        // A folder with a level's name exists but cannot be read as a file, which makes the read
        // itself fail rather than the JSON.
        string folder = Path.Combine(_dir, "a-folder.json");
        Directory.CreateDirectory(folder);
        var report = new DeepLevelCheck(Settings, new LevelTrials(SceneRun.Content)).Measure(folder);
        Assert.NotNull(report.Error);
        Assert.Empty(report.SolutionsWin);
    }

    /// <summary>
    /// The opening limit is 0.1 and wins are out of 10. At index 0, 2 wins (0.2) are too many; at
    /// index 2 a single win (0.1) only reaches the limit and passes, finale or not. At index 5, 2
    /// wins are a fault and 1 is not. The finale at index 6 tolerates none, so 1 win is a fault and
    /// 0 is not.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, true)]
    [InlineData(2, true, 1, false)]
    [InlineData(5, false, 2, true)]
    [InlineData(5, false, 1, false)]
    [InlineData(6, true, 1, true)]
    [InlineData(6, true, 0, false)]
    public void A_chapter_finale_may_give_nothing_away_where_the_levels_before_it_may_give_a_little(int index, bool finale, int naiveWins, bool fault)
    {
        // A winning solution and full robustness leave the naive share as the value under test.
        var report = new LevelReport
        {
            SolutionsWin = [true],
            Robustness = new Share { Count = 1, Of = 1 },
            Families = [new FamilyReport { Seed = 1, Wins = new Share { Count = naiveWins, Of = 10 } }],
        };
        var settings = new LevelCheckSettings { OpeningTrivialityMaximum = 0.1f };
        Assert.Equal(fault, LevelJudge.Faults(report, new ChapterPlace(index, finale), settings).Any(f => f.StartsWith("naive family 1 wins", StringComparison.Ordinal)));
    }
}
