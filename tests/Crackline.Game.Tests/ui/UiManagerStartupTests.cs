/*
 * Tests of what a UiManager does in its first moments, driven through a real GameHost with a scene
 * of bare panels. Start registers the scene, builds the host, lets the test write stored values,
 * then loads the scene and steps once, so each test looks at the manager after its start-up has
 * read those values. The tests then check which panels opened and what was written back to the
 * store. The host is disposed at the end of each test, since the manager and the stored values are
 * reached through statics.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Game.Level;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class UiManagerStartupTests
{
    /// <summary>
    /// Builds a parent with two children named "on" and "off", the shape used here for the badge
    /// and the two settings.
    /// </summary>
    private static GameObject Switch(string name, Transform parent)
    {
        var control = new GameObject(name);
        control.Transform.SetParent(parent, false);
        new GameObject("on").Transform.SetParent(control.Transform, false);
        new GameObject("off").Transform.SetParent(control.Transform, false);
        return control;
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var panel = new GameObject(name);
        panel.Transform.SetParent(parent, false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A UI manager with bare panels, started on a store prepared by <paramref name="store"/>.</summary>
    private static (GameHost host, UiManager ui) Start(Action? store = null)
    {
        // Filled in by the scene callback, which runs during LoadFirstScene; the null-forgiving
        // return relies on that.
        UiManager? ui = null;
        SceneManager.Register(1, "UiOnly", _ =>
        {
            var root = new GameObject("Ui");
            ui = root.AddComponent<UiManager>();
            ui.rateUsPanel = Hidden("rateUs", root.Transform);
            ui.rewrdedHintPanel = Hidden("hintOffer", root.Transform);
            ui.hintBtnNotification = Switch("badge", root.Transform);
            ui.hintBtnNotification.SetActive(false);
            ui.soundSetting = Switch("sound", root.Transform);
            ui.hapticSetting = Switch("haptic", root.Transform);
        });
        var host = new GameHost(new HostOptions { LogToConsole = false });
        // The order matters: values go in once the host exists but before the scene loads, so the
        // manager finds them when it starts.
        store?.Invoke();
        host.LoadFirstScene(1);
        host.Step();
        return (host, ui!);
    }

    [Fact]
    public void Start_up_reads_the_store_and_offers_nothing_on_a_fresh_install()
    {
        var (host, ui) = Start();
        using (host)
        {
            Assert.Same(ui, UiManager.instance);
            Assert.Equal((3, 50), (ui.hintsLeft, ui.userCoins));
            Assert.False(ui.rateUsPanel!.ActiveSelf);
            Assert.False(ui.rewrdedHintPanel!.ActiveSelf);
            Assert.False(ui.AdHint);
            Assert.True(ui.gameSound && ui.gameHaptics);
        }
    }

    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(14, 0, true)]
    [InlineData(10, 1, false)]
    public void Rate_us_offer_opens_from_stored_level_ten_until_it_was_offered(int level, int offered, bool opens)
    {
        // Level 9 is one short, 10 and 14 open the panel, and level 10 with the flag already 1
        // stays closed.
        var (host, ui) = Start(() => { PrefsManager.level = level; PrefsManager.ShowRateUsPanel = offered; });
        using (host)
        {
            Assert.Equal(opens, ui.rateUsPanel!.ActiveSelf);
            // The flag ends at 1 if the panel opened now or had been offered before; at level 9 it
            // stays 0, so the offer is still to come.
            Assert.Equal(opens || offered == 1 ? 1 : 0, PrefsManager.ShowRateUsPanel);
        }
    }

    [Fact]
    public void Unlock_targets_are_stored_once_ahead_of_the_first_level_played()
    {
        var (host, _) = Start(() => PrefsManager.level = 5);
        using (host)
        {
            // From level 5 the targets land 8 and 3 levels ahead; a second check at level 9 must
            // leave 13 and 8 alone.
            Assert.Equal((13, 8), (PrefsManager.SkinUnlockAtLevel, PrefsManager.LineUnlockAtLevel));
            PrefsManager.level = 9;
            UiManager.instance!.CheckUnlockedRewardStatus();
            Assert.Equal((13, 8), (PrefsManager.SkinUnlockAtLevel, PrefsManager.LineUnlockAtLevel));
        }
    }

    [Fact]
    public void Only_the_line_target_stored_still_counts_as_set()
    {
        // One stored target is enough to skip the set-up, so the missing skin key is not created.
        var (host, _) = Start(() => Prefs.SetInt("LineUnlockAtLevel", 4));
        using (host) Assert.False(Prefs.HasKey("SkinUnlockAtLevel"));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(1, 4, false)]
    public void Hint_offer_opens_itself_without_hints_on_every_fourth_level(int hints, int level, bool opens)
    {
        var (host, ui) = Start(() => { PrefsManager.Hints = hints; PrefsManager.level = level; });
        using (host)
        {
            // With no hints, levels 0 and 4 open the offer and 5 does not; one hint in hand keeps
            // it shut at level 4.
            Assert.Equal(opens, ui.rewrdedHintPanel!.ActiveSelf);
            Assert.Equal(opens, UiManager.LevelHintShown);
            // AdHint depends on the hint count alone, so it is true at level 5 even though the
            // panel stays closed.
            Assert.Equal(hints == 0, ui.AdHint);
        }
    }

    [Fact]
    public void Hint_badge_appears_once_the_timer_passes()
    {
        var (host, ui) = Start();
        using (host)
        {
            Assert.False(ui.hintBtnNotification!.ActiveSelf);
            // The extra 0.1 second carries the run past the threshold, whatever the timer is set
            // to.
            host.RunSeconds(ui.timer + 0.1);
            Assert.True(ui.hintBtnNotification.ActiveSelf);
            Assert.False(ui.calculateTime);
        }
    }
}
