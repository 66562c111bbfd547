/*
 * Two small levels written as JSON go through ActingParts.Removals, which pairs the name of a part
 * with a copy of the level that lacks it. Each copy is turned back into text and read by
 * LevelLoader.Parse, then kept under its part name, so a test can ask what one removal did. The
 * first level covers lifts, a wheel and a target; the second covers props, ropes, a belt, an ink
 * budget and egg armour.
 */
using System.Text.Json.Nodes;
using Crackline.Game.Data;
using Crackline.Game.Play.Check;

namespace Crackline.Game.Tests.Play.Check;

public class ActingPartsTests
{
    private const string Level = """
        {"badEggs":[{"x":0,"y":-3}],"obstacles":[{"x":0,"y":-3.6,"width":5.4,"height":0.4,"material":"green"}],
         "lifts":[{"x":-1,"y":0,"axis":"horizontal","lower":-2,"upper":1,"direction":"right"},{"x":1,"y":1,"axis":"vertical","lower":0,"upper":2,"direction":"up"}],
         "wheel":{"x":0,"y":1},"wheelTutorial":true,"targets":[{"x":0,"y":2,"width":1,"height":0.25}],"solution":[[0,0],[1,0]]}
        """;

    [Fact]
    public void Each_part_is_removed_from_its_own_copy_and_every_copy_is_still_a_valid_level()
    {
        var original = JsonNode.Parse(Level)!.AsObject();
        // ToDictionary throws on a repeated key, so this also requires part names to be unique.
        var removals = ActingParts.Removals(original).ToDictionary(r => r.Part, r => LevelLoader.Parse(r.Part, r.Without.ToJsonString()));
        // The bad egg, the obstacle and the tutorial flag get no entry of their own; indexes in
        // the names count from 0 within each list.
        Assert.Equal(new[] { "lifts[0]", "lifts[1]", "wheel", "targets[0]" }, removals.Keys);
        Assert.Equal("vertical", Assert.Single(removals["lifts[0]"].Lifts!).Axis);
        Assert.Equal("horizontal", Assert.Single(removals["lifts[1]"].Lifts!).Axis);
        Assert.Null(removals["wheel"].Wheel);
        // The tutorial flag explains the wheel, so it has to go in the same copy.
        Assert.False(removals["wheel"].WheelTutorial);
        // The target's object stays, as an obstacle the line can no longer cross.
        var target = removals["targets[0]"];
        Assert.Empty(target.Targets!);
        Assert.Contains(target.Obstacles!, o => o is { X: 0, Y: 2, Width: 1, Material: "green" });
        // Compared with a fresh parse, because a removal that edited the shared input would spoil
        // the copies made after it.
        Assert.Equal(JsonNode.Parse(Level)!.ToJsonString(), original.ToJsonString());
    }

    /// <summary>
    /// Ropes name what they hold by list and index: rope 0 holds the crate, rope 1 the ball, rope 2
    /// the second egg. Only the first egg has a breakSpeed.
    /// </summary>
    private const string PartsLevel = """
        {"badEggs":[{"x":0,"y":-3,"breakSpeed":3},{"x":1,"y":0}],"props":[{"kind":"crate","x":-1,"y":0},{"kind":"ball","x":-2,"y":0}],
         "ropes":[{"x":-1,"y":2,"holds":"prop","index":0},{"x":-2,"y":2,"holds":"prop","index":1},{"x":1,"y":2,"holds":"badEgg","index":1}],
         "conveyors":[{"x":0,"y":-2,"width":2,"height":0.2,"speed":1.5}],"inkBudget":5,"solution":[[0,0],[1,0]]}
        """;

    [Fact]
    public void Puzzle_parts_come_out_one_by_one_and_ropes_keep_holding_what_is_left()
    {
        var removals = ActingParts.Removals(JsonNode.Parse(PartsLevel)!.AsObject()).ToDictionary(r => r.Part, r => LevelLoader.Parse(r.Part, r.Without.ToJsonString()));
        Assert.Equal(new[] { "props[0]", "props[1]", "ropes[0]", "ropes[1]", "ropes[2]", "conveyors[0]", "inkBudget", "badEggs[0].breakSpeed" }, removals.Keys);
        // without the crate its rope goes, and the ball's rope still holds the ball, now the first prop
        var noCrate = removals["props[0]"];
        Assert.Equal("ball", Assert.Single(noCrate.Props!).Kind);
        // Prop index 1 moves down to 0 once the crate is gone, while the egg rope keeps its 1
        // because that index counts eggs, not props.
        Assert.Equal(new[] { ("prop", 0), ("badEgg", 1) }, noCrate.Ropes!.Select(r => (r.Holds!, r.Index)));
        // Same pairs, other reason: here the ball's rope goes and the crate's rope keeps its index
        // 0.
        Assert.Equal(new[] { ("prop", 0), ("badEgg", 1) }, removals["props[1]"].Ropes!.Select(r => (r.Holds!, r.Index)));
        // a belt leaves a still ledge; armour leaves the egg
        Assert.Contains(removals["conveyors[0]"].Obstacles!, o => o is { X: 0, Y: -2, Width: 2, Speed: 0, Material: "green" });
        Assert.Null(removals["inkBudget"].InkBudget);
        Assert.Equal(2, removals["badEggs[0].breakSpeed"].BadEggs!.Count);
        Assert.Null(removals["badEggs[0].breakSpeed"].BadEggs![0].BreakSpeed);
    }
}
