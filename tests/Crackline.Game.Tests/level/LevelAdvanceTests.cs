/*
 * Checks that a win stores its level advance and coins once, at the right time and without
 * overflow. One test plays a full run and reads the saved file afterwards; the others drive the
 * level manager through a fixture or call the win directly. Stored progress in PrefsManager and
 * the manager's own level are compared separately, because the first moves ahead of the second.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Game.Scenes;
using Crackline.Engine.Storage;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Level;

public class LevelAdvanceTests
{
    [Fact]
    public void A_run_that_ends_under_the_interstitial_after_a_win_keeps_the_advance_with_the_coins()
    {
        // A unique folder keeps this run's saved data apart from other runs; the finally block
        // removes it.
        string data = Path.Combine(Path.GetTempPath(), "crackline-advance-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new SceneRun(dataDirectory: data, store: () => PrefsManager.level = 1))
            {
                run.UntilGame();
                var script = LevelScript.Stroke(SceneRun.Solution(1));
                // Popups are dismissed before each piece of the stroke so they can't take the
                // input. The loop ends when something covers the app, or gives up after 1800
                // frames.
                Assert.True(run.Host.RunUntil(() => { PlaySession.DismissPopups(); script.Drive(run.Host, (float)run.Host.Options.FrameSeconds); return AppFocus.IsCovered; }, 60 * 30),
                    "no interstitial came up after the win");
                Assert.True(SceneRun.Shown("Canvas/WinPanel"));
                // The panel and the report still show the level just played.
                Assert.Equal("LEVEL 2", UiManager.instance!.levelTxt!.Content);
            }
            // The file is opened only after the run has been disposed, so the values come from
            // storage and not from live state.
            var store = KeyValueStore.Open(Path.Combine(data, Prefs.FileName));
            Assert.Equal((2, 120), (store.GetInt("Level"), store.GetInt("Coins")));
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, true); }
    }

    [Fact]
    public void A_win_advances_once_and_reports_the_level_just_played()
    {
        using var f = new LevelFlowFixture();
        f.Manager.PointerUp();
        f.Manager.EggDied();
        f.Manager.EggDied();
        f.Host.RunSeconds(3.35);
        // At 3.35 seconds the win is already stored as level 1 while the manager still holds 0,
        // the level just played. A second later both are 1.
        Assert.Equal((1, 0), (PrefsManager.level, f.Manager.level));
        f.Host.RunSeconds(1.0);
        Assert.Equal((1, 1), (PrefsManager.level, f.Manager.level));
        // A further call after the advance must change nothing, or a win would skip a level.
        f.Manager.IncreaseLevel();
        Assert.Equal((1, 1), (PrefsManager.level, f.Manager.level));
    }

    /// <summary>
    /// A win pays 70 coins, as 50 becoming 120 shows. The other two rows have only 10 and 47 left
    /// below the maximum, so the sum must stop there instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(2_147_483_600, int.MaxValue)]
    [InlineData(50, 120)]
    public void Coins_paid_for_a_win_stop_at_the_top_of_the_range(int coins, int expected)
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.UserCoins = coins);
        UiManager.instance!.Win();
        Assert.Equal(expected, PrefsManager.UserCoins);
    }

    [Fact]
    public void A_level_at_the_end_of_the_range_is_shown_and_won_without_wrapping()
    {
        using var f = new LevelFlowFixture();
        PrefsManager.level = int.MaxValue;
        f.Manager.level = int.MaxValue;
        f.Manager.PointerUp();
        f.Manager.EggDied();
        f.Manager.EggDied();
        f.Host.RunSeconds(4.0);
        Assert.True(f.Manager.WinStored);
        Assert.Equal(int.MaxValue, PrefsManager.level);
        // The shown number is one above the stored index, so here it exceeds the int range and
        // must not wrap to a negative value.
        Assert.Equal("2147483648", Saturating.Shown(int.MaxValue));
        Assert.Equal(0, LevelManager.Mod(int.MaxValue, 1));
    }
}
