using Crackline.Engine.Storage;

namespace Crackline.Game.Chapters;

/// <summary>The most stars won on each level, kept in the store under "Stars." and the level's id; 0 when never rated.</summary>
public static class LevelStars
{
    public static string Key(string id) => "Stars." + id;

    public static int Best(string id) => Math.Clamp(Prefs.GetInt(Key(id), 0), 0, 3);

    /// <summary>Keeps the better of the stored count and this one.</summary>
    public static void Record(string id, int stars)
    {
        if (stars > Best(id)) Prefs.SetInt(Key(id), Math.Clamp(stars, 1, 3));
    }
}
