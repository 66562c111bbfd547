using System.Reflection;
using System.Text.Json;
using Crackline.Engine.Rendering;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

namespace Crackline.Game.Data;

/// <summary>Reads assets/settings; values that would hang or crash the game are refused with the file and field named.</summary>
public static class SettingsLoader
{
    public static GameSettings Load(string assetsDirectory, bool development = false)
    {
        string dir = Path.Combine(assetsDirectory, "settings");
        var settings = new GameSettings
        {
            Scene = Read<SceneSettings>(dir, "scene.json"),
            Physics = Read<PhysicsTuning>(dir, "physics-tuning.json"),
            Skins = Read<List<EggSkin>>(dir, "egg-skins.json"),
            Development = development,
        };
        Check(settings);
        return settings;
    }

    private static T Read<T>(string dir, string name) where T : new()
    {
        string path = Path.Combine(dir, name);
        if (!File.Exists(path)) throw new LevelFileException(name, "$", "missing settings file");
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), LevelLoader.Json) ?? throw new LevelFileException(name, "$", "empty file");
        }
        catch (JsonException e)
        {
            throw new LevelFileException(name, e.Path ?? "$", e.Message);
        }
    }

    public static void Check(GameSettings s)
    {
        const string scene = "scene.json", tuning = "physics-tuning.json", skins = "egg-skins.json";
        if (!(s.Scene.VerticesDistance > 0) || !float.IsFinite(s.Scene.VerticesDistance))
            throw new LevelFileException(scene, "verticesDistance", "must be a positive number, or drawing never advances");
        if (s.Scene.TotalLevel <= 0) throw new LevelFileException(scene, "totalLevel", "must be positive");
        if (!(s.Scene.Timer > 0) || !float.IsFinite(s.Scene.Timer)) throw new LevelFileException(scene, "timer", "must be a positive number");
        if (s.Scene.LineColors.Count == 0) throw new LevelFileException(scene, "lineColors", "needs at least one colour");
        for (int i = 0; i < s.Scene.LineColors.Count; i++) Colour(scene, $"lineColors[{i}]", s.Scene.LineColors[i]);
        foreach (var p in typeof(PointerSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetValue(s.Scene.Pointer) is float v && !(v > 0 && float.IsFinite(v))) throw new LevelFileException(scene, "pointer." + Camel(p.Name), "must be a positive number");
        foreach (var p in typeof(PhysicsTuning).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetValue(s.Physics) is float v && !(v >= 0 && float.IsFinite(v))) throw new LevelFileException(tuning, Camel(p.Name), "must be a number, 0 or more");
        if (s.Skins.Count == 0) throw new LevelFileException(skins, "$", "needs at least one skin");
        for (int i = 0; i < s.Skins.Count; i++)
        {
            Colour(skins, $"[{i}].shell", s.Skins[i].Shell);
            Colour(skins, $"[{i}].pattern", s.Skins[i].Pattern);
            Colour(skins, $"[{i}].fragment", s.Skins[i].Fragment);
        }
    }

    private static void Colour(string file, string field, string value)
    {
        try { Color.FromHex(value); }
        catch (FormatException) { throw new LevelFileException(file, field, $"'{value}' is not a colour like #RRGGBB"); }
    }

    private static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
