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
    /// <summary>The first shipped level under another id, with star thresholds of its own.</summary>
    public static LevelFile FirstLevelAs(string id, float[]? stars = null)
    {
        string path = Path.Combine(SceneRun.AssetsDirectory, "levels", "01-first-crack.json");
        var level = LevelLoader.Parse(id + ".json", File.ReadAllText(path));
        (level.Id, level.Stars) = (id, stars);
        return level;
    }

    /// <summary>A game of <paramref name="count"/> copies of the first level, f01, f02, ..., in chapters of ten, all of them in the loop.</summary>
    public static GameContent Levels(int count)
    {
        var levels = Enumerable.Range(1, count).Select(i => FirstLevelAs("f" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture))).ToArray();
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
