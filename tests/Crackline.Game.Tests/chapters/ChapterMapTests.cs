/*
 * Checks the chapter map: which tiles are locked, current or won, how its pages and cursor answer
 * clicks and keys, and what it shows for an older save. One test asks MapProgress directly; the
 * others start the scene with the main menu showing, set the saved level through the store
 * callback, open the map and read its tiles, star rows and cursor. Level indices count from 0,
 * while the scene's chapter and level names count from 1.
 */
using Crackline.Engine.Input;
using Crackline.Game.Chapters;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Chapters;

public class ChapterMapTests
{
    private const string Map = "Canvas/ChapterMapPanel";

    /// <summary>
    /// The saved level is taken round the loop of 12: 26 becomes 2, so level 2 is current, and
    /// level 3 counts as won because the player has already been through all twelve. With 12 saved,
    /// level 0 is current again. A saved level of -1 leaves level 0 locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, TileState.Current)]
    [InlineData(1, 0, TileState.Locked)]
    [InlineData(3, 4, TileState.Won)]
    [InlineData(4, 4, TileState.Current)]
    [InlineData(5, 4, TileState.Locked)]
    [InlineData(11, 12, TileState.Won)]
    [InlineData(0, 12, TileState.Current)]
    [InlineData(2, 26, TileState.Current)]
    [InlineData(3, 26, TileState.Won)]
    [InlineData(0, -1, TileState.Locked)]
    public void Locks_follow_the_saved_level_and_a_looped_player_has_won_every_level(int level, int saved, TileState state) =>
        Assert.Equal(state, MapProgress.StateOf(level, saved, loop: 12));

    /// <summary>
    /// Index 13 is found at Chapter2/Level14. The division by 10 fits chapters of ten, as
    /// ChapterFixtures.Levels makes them.
    /// </summary>
    private static TileState[] States(int count) =>
        Enumerable.Range(0, count).Select(i => SceneRun.Find($"{Map}/Chapter{i / 10 + 1}/Level{i + 1}").GetComponent<MapTile>()!.State).ToArray();

    private static StarRow StarsOf(int level) => SceneRun.Find($"{Map}/Chapter{level / 10 + 1}/Level{level + 1}/Stars").GetComponent<StarRow>()!;

    [Fact]
    public void The_map_opens_from_the_menu_on_the_saved_levels_chapter_and_a_locked_level_takes_no_press()
    {
        // Fifteen levels give chapters of ten and five, so saved index 11 lies in the second one
        // and the map has to open there. The id f02 belongs to index 1.
        using var run = new SceneRun(showMainMenu: true, startScene: CracklineScenes.Game, content: ChapterFixtures.Levels(15),
            store: () => { PrefsManager.level = 11; LevelStars.Record("f02", 2); });
        run.Click("Canvas/MainMenuPanel/ChaptersButton");
        Assert.True(SceneRun.Shown(Map));
        Assert.False(SceneRun.Shown("Canvas/MainMenuPanel"));
        Assert.True(SceneRun.Shown(Map + "/Chapter2") && !SceneRun.Shown(Map + "/Chapter1"));
        var expected = Enumerable.Range(0, 15).Select(i => i < 11 ? TileState.Won : i == 11 ? TileState.Current : TileState.Locked);
        Assert.Equal(expected, States(15));

        // Level14 is index 13, past the current 11. The press must neither close the map nor set a
        // level to replay.
        run.Click(Map + "/Chapter2/Level14");
        run.Host.RunFrames(3);
        Assert.True(SceneRun.Shown(Map));
        Assert.Null(LevelReplay.Level);

        run.Click(Map + "/PreviousButton");
        Assert.True(SceneRun.Shown(Map + "/Chapter1"));
        // Index 1 shows the two stars recorded for f02; index 0 is won too but has no record, so
        // it shows none.
        Assert.Equal((2, 0), (StarsOf(1).Shown, StarsOf(0).Shown));
        run.Click(Map + "/BackButton");
        Assert.True(SceneRun.Shown("Canvas/MainMenuPanel") && !SceneRun.Shown(Map));
    }

    [Fact]
    public void The_map_answers_the_keyboard()
    {
        // Saved at the first chapter's last level, so Right crosses into the second chapter.
        int second = LevelPlay.IndexOf("ride-the-lift"), saved = second - 1;
        using var run = new SceneRun(showMainMenu: true, startScene: CracklineScenes.Game, store: () => PrefsManager.level = saved);
        run.Key(Key.C);
        var map = SceneRun.Find(Map).GetComponent<ChapterMap>()!;
        Assert.Equal((true, saved), (map.Shown, map.Cursor));
        run.Key(Key.Right);
        Assert.Equal((1, second), (map.Page, map.Cursor));
        // Up and down keep to the chapter's rows of five.
        run.Key(Key.Down);
        // The second press has no row left to go to in this chapter, so the cursor stays at second
        // + 5.
        run.Key(Key.Down);
        Assert.Equal(second + 5, map.Cursor);
        run.Key(Key.Up);
        // Up has brought the cursor back to the chapter's first level, so Left crosses to the last
        // level of the chapter before.
        run.Key(Key.Left);
        Assert.Equal((0, saved), (map.Page, map.Cursor));
        run.Key(Key.Up);
        Assert.Equal(saved - 5, map.Cursor);
        run.Key(Key.Escape);
        Assert.True(SceneRun.Shown("Canvas/MainMenuPanel") && !map.Shown);
        // The same Escape must not also reach the menu and open the settings.
        Assert.False(SceneRun.Shown("Canvas/SettingsPanel"));

        run.Key(Key.C);
        // The cursor was left five levels back, so reopening has to put it on the saved level
        // again. Entering that level is normal play, not a replay.
        run.Key(Key.Enter);
        Assert.False(map.Shown || SceneRun.Shown("Canvas/MainMenuPanel"));
        Assert.Equal((saved, false), (LevelManager.Instance!.currlevel, LevelManager.Instance.replay));
    }

    [Fact]
    public void An_old_save_of_13_levels_opens_at_the_14th_with_the_first_13_won_without_stars()
    {
        using var run = new SceneRun(showMainMenu: true, startScene: CracklineScenes.Game, content: ChapterFixtures.Levels(15),
            store: () => PrefsManager.level = 13);
        run.Host.RunFrames(2);
        // The saved number is an index from 0, so 13 is shown to the player as level 14.
        Assert.Equal((13, "LEVEL 14"), (LevelManager.Instance!.currlevel, UiManager.instance!.levelTxt!.Content));
        run.Click("Canvas/MainMenuPanel/ChaptersButton");
        var expected = Enumerable.Range(0, 15).Select(i => i < 13 ? TileState.Won : i == 13 ? TileState.Current : TileState.Locked);
        Assert.Equal(expected, States(15));
        Assert.All(Enumerable.Range(0, 13), i => Assert.Equal(0, StarsOf(i).Shown));
    }
}
