/*
 * Builds the game's settings from three JSON files in the settings folder and refuses bad values
 * before they are handed out. Load reads each file through Read, which uses the level files' JSON
 * options, then passes the whole object to Check. Check throws a LevelFileException naming file
 * and field at the first bad value, so a caller of Load gets checked settings or an exception.
 */
using Crackline.Engine.Rendering;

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

    private static T Read<T>(string dir, string name) => GameFile.Read<T>(Path.Combine(dir, name), name, LevelLoader.Json);

    public static void Check(GameSettings s)
    {
        // Limits runs first on the scene and physics values; the skins get the count and colour
        // tests below instead.
        const string scene = "scene.json", tuning = "physics-tuning.json", skins = "egg-skins.json";
        Limits.Check(scene, scene, s.Scene, LevelLoader.Json);
        Limits.Check(tuning, tuning, s.Physics, LevelLoader.Json);
        if (s.Scene.LineColors.Count == 0) throw new LevelFileException(scene, "lineColors", "needs at least one colour");
        for (int i = 0; i < s.Scene.LineColors.Count; i++) Colour(scene, $"lineColors[{i}]", s.Scene.LineColors[i]);
        if (s.Skins.Count == 0) throw new LevelFileException(skins, "$", "needs at least one skin");
        for (int i = 0; i < s.Skins.Count; i++)
        {
            // The index goes into the field name, so a bad pattern in the second skin is reported
            // as [1].pattern.
            Colour(skins, $"[{i}].shell", s.Skins[i].Shell);
            Colour(skins, $"[{i}].pattern", s.Skins[i].Pattern);
            Colour(skins, $"[{i}].fragment", s.Skins[i].Fragment);
        }
    }

    private static void Colour(string file, string field, string value)
    {
        // The parsed colour is dropped: the call is made for its FormatException, which becomes an
        // error naming the field.
        try { Color.FromHex(value); }
        catch (FormatException) { throw new LevelFileException(file, field, $"'{value}' is not a colour like #RRGGBB"); }
    }
}
