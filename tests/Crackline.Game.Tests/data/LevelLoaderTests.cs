/*
 * Checks how level files are read: which faults are refused and under what field, which defaults
 * are filled in, and how a whole folder of levels behaves. Single files go through
 * LevelLoader.Parse as text, while the folder tests write files to a temporary directory and call
 * LoadAll or LevelCheck.Run, then delete it. The shipped assets beside the test binaries are also
 * checked for faults and for variety, and damaged copies of the settings go through
 * SettingsLoader.
 */
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Play;

namespace Crackline.Game.Tests.Data;

public class LevelLoaderTests
{
    /// <summary>
    /// The smallest level the tests load without a fault: one bad egg and a stroke of two points.
    /// Cases that expect success start from it, so a new required field must be added here.
    /// </summary>
    private const string Good = """{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""";

    /// <summary>
    /// Most cases are that smallest level with one change, so that only one rule can be broken.
    /// Nested faults carry their full path: a second stroke point at x = 9 is reported as
    /// mustFail[0].stroke[1].x.
    /// </summary>
    [Theory]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"colour":"red"}""", "colour")]
    [InlineData("""{"solution":[[0,0],[1,0]]}""", "badEggs")]
    [InlineData("""{"badEggs":[{"x":9,"y":-3}],"solution":[[0,0],[1,0]]}""", "badEggs[0].x")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"obstacles":[{"x":0,"y":0,"width":0,"height":1,"material":"green"}],"solution":[[0,0],[1,0]]}""", "obstacles[0].width")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"obstacles":[{"x":0,"y":0,"width":1,"height":1,"material":"blue"}],"solution":[[0,0],[1,0]]}""", "obstacles[0].material")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"lifts":[{"x":0,"y":0,"axis":"vertical","lower":2,"upper":1,"direction":"up"}],"solution":[[0,0],[1,0]]}""", "lifts[0].upper")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}]}""", "solution")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1]]}""", "solution[1]")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"wheelTutorial":true,"solution":[[0,0],[1,0]]}""", "wheelTutorial")]
    [InlineData("""{"badEggs":[{"x":0,"y":"low"}],"solution":[[0,0],[1,0]]}""", "badEggs[0].y")]
    [InlineData("""{"badEggs":[""", "badEggs")]
    [InlineData("""{"id":"First Crack","badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""", "id")]
    [InlineData("""{"version":3,"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""", "version")]
    [InlineData("""{"teaches":" ","badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""", "teaches")]
    [InlineData("""{"timer":0,"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""", "timer")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"solutions":[{"stroke":[[0,0]]}]}""", "solutions[0].stroke")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"solutions":[null]}""", "solutions[0]")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"solutions":[{"stroke":[[0,0],[1,0]],"taps":[{"x":0,"y":9,"at":1}]}]}""", "solutions[0].taps[0].y")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"solutions":[{"stroke":[[0,0],[1,0]],"taps":[{"x":0,"y":0,"when":1}]}]}""", "when")]
    [InlineData("""{"badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]],"mustFail":[{"stroke":[[0,0],[9,0]]}]}""", "mustFail[0].stroke[1].x")]
    public void A_bad_level_file_is_refused_naming_the_file_and_field(string json, string field)
    {
        var e = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("bad.json", json));
        Assert.Equal("bad.json", e.File);
        // Contains and not Equal, since the reported path may be longer than the listed one; the
        // case for an unknown tap field, for instance, lists only the last name, when.
        Assert.Contains(field, e.Field);
        // The message itself must open with the file, because it is what a level author sees in a
        // list of faults.
        Assert.StartsWith("bad.json: ", e.Message);
    }

    [Fact]
    public void A_sound_level_file_loads()
    {
        var level = LevelLoader.Parse("ok.json", Good);
        Assert.Single(level.BadEggs!);
        Assert.Equal(2, level.Solution!.Count);
    }

    [Fact]
    public void An_older_file_takes_its_file_name_as_id_and_version_one_while_a_newer_one_keeps_its_own()
    {
        // With neither id nor version in the JSON, the id is the file name without its extension
        // and the version is 1.
        var older = LevelLoader.Parse("07-ride.json", Good);
        Assert.Equal(("07-ride", 1), (older.Id, older.Version));
        // The file is called x.json, so getting lift-ride proves that the written id wins over the
        // file name.
        var newer = LevelLoader.Parse("x.json", """{"id":"lift-ride","version":2,"timer":4.5,"teaches":"lifts carry the line","badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""");
        Assert.Equal(("lift-ride", 2, 4.5f), (newer.Id, newer.Version, newer.Timer));
    }

    [Fact]
    public void Two_level_files_with_one_id_are_refused_by_both_checks()
    {
        string assets = Path.Combine(Path.GetTempPath(), "crackline-ids-" + Guid.NewGuid().ToString("N"));
        string levels = Path.Combine(assets, "levels");
        Directory.CreateDirectory(levels);
        try
        {
            // Each file is sound alone, so only the shared id can be at fault, and that shows up
            // only when the folder is read as a whole.
            const string same = """{"id":"same","badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""";
            File.WriteAllText(Path.Combine(levels, "a.json"), same);
            File.WriteAllText(Path.Combine(levels, "b.json"), same);
            var e = Assert.Throws<LevelFileException>(() => LevelLoader.LoadAll(levels));
            // The later file by name is blamed, since a.json already holds the id.
            Assert.Equal(("b.json", "id"), (e.File, e.Field));
            // The folder has no settings or services, so the check may report other faults as
            // well; the test only looks for the one about the id.
            Assert.Contains(LevelCheck.Run(assets), f => f.StartsWith("b.json: id: \"same\" is also the id of a.json", StringComparison.Ordinal));
        }
        finally { Directory.Delete(assets, true); }
    }

    [Fact]
    public void Of_many_bad_level_files_the_first_by_name_is_refused()
    {
        string levels = Path.Combine(Path.GetTempPath(), "crackline-order-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(levels);
        try
        {
            for (int i = 0; i < 40; i++)
            {
                // Numbers 2, 5, 8 and so on up to 38 are broken, 13 of the 40. The sound files get
                // ids of their own, so a duplicate id cannot be reported in place of the broken
                // JSON.
                string text = i % 3 == 2 ? "{ not json" : $$"""{"id":"l{{i}}","badEggs":[{"x":0,"y":-3}],"solution":[[0,0],[1,0]]}""";
                // Two digits keep the order by name equal to the order by number; without the
                // padding, 10.json would sort before 2.json.
                File.WriteAllText(Path.Combine(levels, $"{i:00}.json"), text);
            }
            var e = Assert.Throws<LevelFileException>(() => LevelLoader.LoadAll(levels));
            // Several files would fail, yet the error must not depend on which one is read or
            // finished first, so that repeated runs report the same file.
            Assert.Equal("02.json", e.File);
        }
        finally { Directory.Delete(levels, true); }
    }

    [Fact]
    public void Every_shipped_level_and_setting_passes_the_check()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Assert.Empty(LevelCheck.Run(assets));
        // A lower bound and not an exact count, so adding levels does not break the test, while an
        // empty or half-copied folder does.
        Assert.True(LevelLoader.LoadAll(Path.Combine(assets, "levels")).Count >= 12);
    }

    [Fact]
    public void Shipped_levels_use_every_mechanism()
    {
        // LoadAll pairs each level with further data; only the level is needed here.
        var levels = LevelLoader.LoadAll(Path.Combine(AppContext.BaseDirectory, "assets", "levels")).Select(l => l.level).ToArray();
        // An absent list and an empty one both mean a level without good eggs.
        Assert.Contains(levels, l => l.GoodEggs is null or { Count: 0 });
        Assert.Contains(levels, l => l.GoodEggs is { Count: > 0 });
        Assert.Contains(levels, l => l.Obstacles?.Any(o => o.Material == "yellow") == true);
        Assert.Contains(levels, l => l.Lifts?.Any(x => x.Axis == "horizontal") == true);
        Assert.Contains(levels, l => l.Lifts?.Any(x => x.Axis == "vertical") == true);
        Assert.Contains(levels, l => l.Wheel is { ReleasedByStroke: true });
        Assert.Contains(levels, l => l.Wheel is { ReleasedByStroke: false });
        Assert.Contains(levels, l => l.Platforms is { Count: > 0 });
        Assert.Contains(levels, l => l.Targets is { Count: > 0 });
        // Tied to the first level in load order, so a file that sorts ahead of it must carry the
        // start tutorial itself.
        Assert.True(levels[0].StartTutorial);
        Assert.Contains(levels, l => l.WheelTutorial);
    }

    /// <summary>
    /// The second case adds a field instead of changing one: totalLevel is slipped in after timer
    /// with the value 0.
    /// </summary>
    [Theory]
    [InlineData("scene.json", "\"verticesDistance\": 0.1", "\"verticesDistance\": 0", "verticesDistance")]
    [InlineData("scene.json", "\"timer\": 6,", "\"timer\": 6, \"totalLevel\": 0,", "totalLevel")]
    [InlineData("physics-tuning.json", "\"lineMass\": 1", "\"lineMass\": -1", "lineMass")]
    public void Settings_that_would_hang_or_crash_are_refused(string file, string from, string to, string field)
    {
        string dir = Path.Combine(Path.GetTempPath(), "crackline-settings-" + Guid.NewGuid().ToString("N"));
        string source = Path.Combine(AppContext.BaseDirectory, "assets", "settings");
        Directory.CreateDirectory(Path.Combine(dir, "settings"));
        try
        {
            // The whole settings folder is copied, so the edited value is the only fault the
            // loader can meet; a missing neighbour could be refused first.
            foreach (var f in Directory.GetFiles(source)) File.Copy(f, Path.Combine(dir, "settings", Path.GetFileName(f)));
            string path = Path.Combine(dir, "settings", file);
            string text = File.ReadAllText(path);
            // Replace does nothing when the text is absent, so this guards against a case that
            // silently tests an undamaged file.
            Assert.Contains(from, text);
            File.WriteAllText(path, text.Replace(from, to));
            var e = Assert.Throws<LevelFileException>(() => SettingsLoader.Load(dir));
            // The tuple compares file and field together, and the field must match exactly here.
            Assert.Equal((file, field), (e.File, e.Field));
        }
        finally { Directory.Delete(dir, true); }
    }
}
