using Crackline.Engine.Core;

namespace Crackline.Game.Chapters;

/// <summary>
/// A won level played again from the chapter map. It lasts across retries of the scene until the win
/// panel's Next or the map button ends it, and the scene after it opens on the map.
/// </summary>
public static class LevelReplay
{
    private static readonly PerRun<int?> Replayed = new((int?)null);
    private static readonly PerRun<bool> MapRequested = new(false);

    /// <summary>Index in play order of the level being replayed; null while the saved level is played.</summary>
    public static int? Level => Replayed.Value;

    public static void Begin(int level)
    {
        Replayed.Value = level;
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);
    }

    /// <summary>Ends the replay; the next scene load opens the map.</summary>
    public static void End()
    {
        if (Replayed.Value is null) return;
        Replayed.Value = null;
        MapRequested.Value = true;
    }

    /// <summary>True once after a replay ended: the scene now loading opens on the map.</summary>
    public static bool TakeMapRequest()
    {
        bool requested = MapRequested.Value;
        MapRequested.Value = false;
        return requested;
    }
}
