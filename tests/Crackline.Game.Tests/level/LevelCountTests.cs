/*
 * Checks that the number of levels in rotation comes from the settings when they give one, and
 * from the length of the level list otherwise. Each case starts the game scene with a saved level
 * and reads back the manager's count and current index, so 13 saved over a count of 12 gives index
 * 1.
 */
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Level;

public class LevelCountTests
{
    // Fourteen files: without a count in the settings every one is played before the order starts over.
    [Theory]
    [InlineData(null, 13, 14, 13)]
    [InlineData(null, 14, 14, 0)]
    [InlineData(12, 13, 12, 1)]
    public void The_levels_played_follow_the_level_files_unless_the_settings_set_a_count(int? totalLevel, int saved, int count, int played)
    {
        var shipped = SceneRun.Content;
        var settings = new GameSettings
        {
            Scene = new SceneSettings { Timer = shipped.Settings.Scene.Timer, TotalLevel = totalLevel, Pointer = shipped.Settings.Scene.Pointer, LineColors = shipped.Settings.Scene.LineColors },
            Physics = shipped.Settings.Physics,
            Skins = shipped.Settings.Skins,
        };
        // One shipped level repeated fourteen times fixes the list's length, whatever number of
        // levels ships.
        var content = shipped with { Settings = settings, Levels = Enumerable.Repeat(shipped.Levels[1], 14).ToArray() };
        using var run = new SceneRun(startScene: CracklineScenes.Game, content: content, store: () => PrefsManager.level = saved);
        Assert.Equal((count, played), (LevelManager.Instance!.totalLevel, LevelManager.Instance.currlevel));
    }
}
