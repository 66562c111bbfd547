/*
 * Checks the rules for level parts such as seesaws, ropes, conveyors and no-draw zones. A helper
 * appends one part, written as JSON with a leading comma, to a sound level with an egg at (0, -3)
 * and a stroke from (0, 0) to (1, 0); LevelLoader.Parse must then refuse it with the right field
 * and wording. Some rules weigh a part against that egg or stroke, so their positions matter to
 * the cases.
 */
using Crackline.Game.Data;

namespace Crackline.Game.Tests.Data;

public class PartRulesTests
{
    // One egg, one solution; each case adds a part field.
    private static string Level(string parts) => "{\"badEggs\":[{\"x\":0,\"y\":-3}],\"solution\":[[0,0],[1,0]]" + parts + "}";

    /// <summary>
    /// Several cases follow from the base level. The rope at y = -2.9 is only 0.1 from the egg at
    /// -3, below the least length of 0.3. The small zone at x = 0.5 lies between the stroke's ends,
    /// so the segment is tested and not just its points, and the fault names the segment's end,
    /// solution[1]. The stroke is 1 long, twice the budget of 0.5.
    /// </summary>
    [Theory]
    [InlineData(",\"seesaws\":[{\"x\":0,\"y\":0,\"width\":2,\"pivot\":1.5}]", "seesaws[0].pivot", "on the plank")]
    [InlineData(",\"seesaws\":[{\"x\":0,\"y\":0,\"lower\":0,\"upper\":0}]", "seesaws[0].upper", "lower below upper")]
    [InlineData(",\"seesaws\":[{\"x\":0,\"y\":0,\"lower\":-120}]", "seesaws[0].lower", "out of range (from -90 to 0)")]
    [InlineData(",\"props\":[{\"kind\":\"barrel\",\"x\":0,\"y\":0}]", "props[0].kind", "\"crate\", \"ball\" or \"plank\"")]
    [InlineData(",\"props\":[{\"kind\":\"ball\",\"x\":0,\"y\":0,\"radius\":0}]", "props[0].radius", "out of range")]
    [InlineData(",\"props\":[{\"kind\":\"crate\",\"x\":0,\"y\":0,\"mass\":-1}]", "props[0].mass", "out of range")]
    [InlineData(",\"ropes\":[{\"x\":0,\"y\":2,\"holds\":\"wheel\"}]", "ropes[0].holds", "\"prop\", \"badEgg\" or \"goodEgg\"")]
    [InlineData(",\"ropes\":[{\"x\":0,\"y\":2,\"holds\":\"prop\",\"index\":0}]", "ropes[0].index", "no prop 0 to hold (the level has 0)")]
    [InlineData(",\"ropes\":[{\"x\":0,\"y\":-2.9,\"holds\":\"badEgg\",\"index\":0}]", "ropes[0]", "between 0.3 and 6")]
    [InlineData(",\"springPads\":[{\"x\":0,\"y\":-4,\"power\":0}]", "springPads[0].power", "out of range")]
    [InlineData(",\"conveyors\":[{\"x\":0,\"y\":-4,\"width\":2,\"height\":0.2}]", "conveyors[0].speed", "stands still")]
    [InlineData(",\"noDrawZones\":[{\"x\":0,\"y\":1,\"width\":0,\"height\":1}]", "noDrawZones[0].width", "out of range")]
    [InlineData(",\"noDrawZones\":[{\"x\":0.5,\"y\":0,\"width\":0.2,\"height\":0.2}]", "solution[1]", "crosses noDrawZones[0]")]
    [InlineData(",\"glassPanes\":[{\"x\":0,\"y\":-1,\"breakSpeed\":0}]", "glassPanes[0].breakSpeed", "out of range")]
    [InlineData(",\"inkBudget\":0", "inkBudget", "out of range")]
    [InlineData(",\"noDrawZones\":[{\"x\":0,\"y\":2,\"width\":1,\"height\":1}],\"solutions\":[{\"stroke\":[[0,1],[0,3]]}]", "solutions[0].stroke[1]", "crosses noDrawZones[0]")]
    [InlineData(",\"inkBudget\":0.5", "inkBudget", "the stroke needs 1.00 of ink, more than the budget 0.50")]
    public void A_bad_part_is_refused_naming_its_field(string parts, string field, string message)
    {
        var e = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("bad.json", Level(parts)));
        // An exact match, so a fault in the part cannot pass by being blamed on its list or on the
        // level.
        Assert.Equal(field, e.Field);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Armour_on_an_egg_must_be_a_positive_speed_and_a_floating_egg_cannot_hang()
    {
        // Written out in full because the helper can only add fields beside the egg, not inside
        // it.
        var armour = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("bad.json",
            "{\"badEggs\":[{\"x\":0,\"y\":-3,\"breakSpeed\":-2}],\"solution\":[[0,0],[1,0]]}"));
        Assert.Equal("badEggs[0].breakSpeed", armour.Field);
        // The rope is 2 long, within 0.3 to 6, and the stroke is moved up to y = 2.5, clear of the
        // egg at the origin, so that floating is what gets refused. The rope gives no index, yet
        // the fault is still reported under index.
        var floating = Assert.Throws<LevelFileException>(() => LevelLoader.Parse("bad.json",
            "{\"badEggs\":[{\"x\":0,\"y\":0,\"floating\":true}],\"ropes\":[{\"x\":0,\"y\":2,\"holds\":\"badEgg\"}],\"solution\":[[0,2.5],[1,2.5]]}"));
        Assert.Equal("ropes[0].index", floating.Field);
    }

    [Fact]
    public void The_demo_levels_of_every_part_load()
    {
        // These demo levels live in their own folder beside the test binaries, apart from the
        // shipped ones. Adding or removing one means changing the count below.
        var levels = LevelLoader.LoadAll(Path.Combine(AppContext.BaseDirectory, "parts"));
        Assert.Equal(3, levels.Count);
    }
}
