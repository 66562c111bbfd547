using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play;

/// <summary>--check-levels: validates every level and settings file; the messages name file and field.</summary>
public static class LevelCheck
{
    /// <summary>Returns the faults found (empty when every file is sound).</summary>
    public static IReadOnlyList<string> Run(string assetsDirectory)
    {
        var faults = new List<string>();
        try { SettingsLoader.Load(assetsDirectory); }
        catch (LevelFileException e) { faults.Add(e.Message); }
        try { Check.LevelCheckSettings.Load(assetsDirectory); }
        catch (LevelFileException e) { faults.Add(e.Message); }
        string dir = Path.Combine(assetsDirectory, "levels");
        if (!Directory.Exists(dir)) return faults.Append($"{dir}: folder: no level folder").ToArray();
        var loaded = new List<(string, LevelFile)>();
        foreach (var file in Directory.GetFiles(dir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            try { loaded.Add((Path.GetFileName(file), LevelLoader.Load(file))); }
            catch (LevelFileException e) { faults.Add(e.Message); }
        }
        try { LevelLoader.CheckUniqueIds(loaded); }
        catch (LevelFileException e) { faults.Add(e.Message); }
        return faults;
    }
}
