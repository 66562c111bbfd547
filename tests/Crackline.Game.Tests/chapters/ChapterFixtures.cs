using System.Text.Json;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Game.Data;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Chapters;

/// <summary>Level sets and records the chapter tests share.</summary>
internal static class ChapterFixtures
{
    /// <summary>
    /// A level of one bad egg on a pillar between two walls: a flat stroke of any width between the walls,
    /// drawn above the egg, falls on it. Its solution is 1.8 long.
    /// </summary>
    public const string FlatDropLevel = """
        {
          "badEggs": [{ "x": 0, "y": -1.55 }],
          "obstacles": [
            { "x": 0, "y": -3.6, "width": 5.4, "height": 0.4, "material": "green" },
            { "x": 0, "y": -3.0, "width": 2.4, "height": 0.8, "material": "green" },
            { "x": 0, "y": -2.3, "width": 1.0, "height": 0.6, "material": "green" },
            { "x": -2.2, "y": -2.7, "width": 0.5, "height": 1.4, "material": "green" },
            { "x": 2.2, "y": -2.7, "width": 0.5, "height": 1.4, "material": "green" }
          ],
          "solution": [[-0.9, -0.3], [0.9, -0.3]]
        }
        """;

    /// <summary>The flat-drop level under an id, with star thresholds of its own.</summary>
    public static LevelFile FlatDrop(string id, float[]? stars = null)
    {
        var level = LevelLoader.Parse(id + ".json", FlatDropLevel);
        level.Stars = stars;
        return level;
    }

    /// <summary>A game of <paramref name="count"/> flat-drop levels, f01, f02, ..., in chapters of ten, all of them in the loop.</summary>
    public static GameContent Levels(int count)
    {
        var levels = Enumerable.Range(1, count).Select(i => FlatDrop("f" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var settings = JsonSerializer.Deserialize<GameSettings>(JsonSerializer.Serialize(SceneRun.Content.Settings))!;
        settings.Scene.TotalLevel = count;
        var chapters = levels.Chunk(10).Select((c, i) => new ChapterSpec
        {
            Name = "Part " + (i + 1),
            Accent = i % 2 == 0 ? "#3A86FF" : "#8338EC",
            Levels = c.Select(l => l.Id!).ToList(),
        }).ToArray();
        return SceneRun.Content with { Levels = levels, Settings = settings, Chapters = chapters };
    }

    /// <summary>Every progression report the analytics services received, as "status level".</summary>
    public static string[] Progression() =>
        ServiceRecorder.Of(ByteBrewSimulation.Service).Where(r => r.Kind == "progression").Select(r => $"{r["status"]} {r["stage"]}").ToArray();

    /// <summary>Interstitials the two simulated networks were asked to show.</summary>
    public static int InterstitialsShown() =>
        new[] { Engine.Sdk.Ads.Admob.SimulatedAdmob.ServiceName, Engine.Sdk.Ads.Max.SimulatedMax.ServiceName }.Sum(s => ServiceRecorder.Of(s).Count(r => r.Kind == "show" && Equals(r["format"], Engine.Sdk.Ads.AdFormat.Interstitial)));
}
