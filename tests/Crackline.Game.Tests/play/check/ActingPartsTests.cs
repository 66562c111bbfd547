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
        var removals = ActingParts.Removals(original).ToDictionary(r => r.Part, r => LevelLoader.Parse(r.Part, r.Without.ToJsonString()));
        Assert.Equal(new[] { "lifts[0]", "lifts[1]", "wheel", "targets[0]" }, removals.Keys);
        Assert.Equal("vertical", Assert.Single(removals["lifts[0]"].Lifts!).Axis);
        Assert.Equal("horizontal", Assert.Single(removals["lifts[1]"].Lifts!).Axis);
        Assert.Null(removals["wheel"].Wheel);
        Assert.False(removals["wheel"].WheelTutorial);
        // The target's object stays, as an obstacle the line can no longer cross.
        var target = removals["targets[0]"];
        Assert.Empty(target.Targets!);
        Assert.Contains(target.Obstacles!, o => o is { X: 0, Y: 2, Width: 1, Material: "green" });
        Assert.Equal(JsonNode.Parse(Level)!.ToJsonString(), original.ToJsonString());
    }
}
