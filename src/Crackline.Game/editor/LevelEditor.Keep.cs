using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>What a play-test leaves behind: a solution, a mustFail stroke, a tutorial path.</summary>
public sealed partial class LevelEditor
{
    /// <summary>
    /// A won play-test becomes the level's solution (its stroke, and its taps before or after it); a level
    /// that has one already gains it as a further solution, with its taps timed.
    /// </summary>
    public bool KeepAsSolution(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep solution", root =>
        {
            if (root["solution"] is not null)
            {
                if (root["solutions"] is not JsonArray more) root["solutions"] = more = new JsonArray();
                more.Add(Play(play));
                return;
            }
            root["solution"] = Points(play.Stroke);
            var taps = new JsonArray(play.Taps.Select(t => (JsonNode)new JsonObject { ["x"] = t.Point.X, ["y"] = t.Point.Y, ["afterStroke"] = t.AfterStroke }).ToArray());
            if (taps.Count > 0) root["solutionTaps"] = taps;
            else root.Remove("solutionTaps");
        });
    }

    /// <summary>A failed play-test becomes a stroke the level must not let win.</summary>
    public bool KeepAsMustFail(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep mustFail", root =>
        {
            if (root["mustFail"] is not JsonArray list) root["mustFail"] = list = new JsonArray();
            list.Add(Play(play));
        });
    }

    // A stroke with its taps, each at its time against the stroke.
    private static JsonObject Play(PlayRecording play)
    {
        var entry = new JsonObject { ["stroke"] = Points(play.Stroke) };
        if (play.Taps.Count > 0)
            entry["taps"] = new JsonArray(play.Taps.Select(t => (JsonNode)new JsonObject { ["x"] = t.Point.X, ["y"] = t.Point.Y, ["at"] = t.At }).ToArray());
        return entry;
    }

    /// <summary>Any play-test's stroke becomes the path the tutorial hand shows.</summary>
    public bool KeepAsTutorial(PlayRecording play)
    {
        if (!play.HasStroke) return NoStroke();
        return Apply("keep tutorial", root => root["tutorial"] = Points(play.Stroke));
    }

    private bool NoStroke()
    {
        Status = "the play-test drew no stroke to keep";
        return false;
    }

    private static JsonArray Points(IEnumerable<Vector2> points) =>
        new(points.Select(p => (JsonNode)new JsonArray(Rounding.Round(p.X), Rounding.Round(p.Y))).ToArray());
}
