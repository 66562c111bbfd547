/*
 * The shipped scenes run on a headless host through SceneRun, either from the launch scene or
 * directly in the game scene. The tests follow the objects that must outlive the change of scene,
 * the managers that must be registered before the UI uses them, a first win with its reward, and
 * the match between shop buttons and dot templates. Objects are looked up by the names the scenes
 * give them, so renaming one breaks these tests.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Drawing;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.UI;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.Scenes;

public class SceneFlowTests
{
    [Fact]
    public void Launch_scene_keeps_its_run_long_objects_and_ends_in_the_game_scene()
    {
        using var run = new SceneRun();
        var ads = AdsManager.Instance;
        Assert.NotNull(ads);
        Assert.NotNull(ads!.admob);
        Assert.NotNull(ads.applovin);
        Assert.NotNull(ads.GetComponentInChildren<FirebaseManager>());
        run.UntilGame();
        // The same instance, not merely a new one of the same kind, has to come through the scene
        // change.
        Assert.Same(ads, AdsManager.Instance);
        Assert.True(ads.IsAlive() && EventsTracker.Instance.IsAlive() && HapticsManager.inst.IsAlive());
        Assert.NotNull(GameObject.Find("MousePointer"));
        Assert.NotNull(GameObject.Find("DrawingManager"));
        Assert.NotNull(GameObject.Find("LevelManager"));
        // the scene plays one level, so it builds that level's template and no other
        Assert.Equal(1, LevelManager.Instance!.levels.BuiltCount);
        // With a single level in the list, the count of one built template above would prove
        // nothing.
        Assert.True(LevelManager.Instance.levels.Length > 1);
    }

    [Fact]
    public void Sound_and_UI_managers_are_registered_before_the_level_shows_its_number()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Host.RunFrames(2);
        Assert.NotNull(AudioManager.instance);
        Assert.Same(UiManager.instance, GameObject.Find("Canvas")!.GetComponent<UiManager>());
        // A fresh store holds level 0, and the label shows that number plus one.
        Assert.Equal("LEVEL 1", UiManager.instance!.levelTxt!.Content);
        Assert.True(AudioManager.instance!.bgMusicSouce!.IsPlaying);
    }

    [Fact]
    public void Playing_the_first_level_from_launch_wins_and_pays_into_a_fresh_store()
    {
        using var run = new SceneRun();
        run.UntilGame();
        var level = LevelManager.Instance!;
        // A fresh store starts at level index 0, so the stored stroke of that level is the one
        // that wins.
        var script = LevelScript.Stroke(SceneRun.Solution(0));
        Assert.Equal(PlayOutcome.Won, PlaySession.Run(run.Host, script));
        Assert.Equal(120, PrefsManager.UserCoins);
        // The win moves the stored level on from 0 to 1.
        Assert.Equal(1, PrefsManager.level);
        Assert.True(SceneRun.Shown("Canvas/WinPanel"));
        // The label must show the stored total; 120 is below 1000, so it is printed without a
        // unit.
        Assert.Equal("120", UiManager.instance!.coinsTxt!.Content);
        Assert.NotNull(level);
    }

    [Fact]
    public void Each_shop_colour_has_a_dot_template_of_its_colour()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        var ui = UiManager.instance!;
        var drawing = GameObject.Find("DrawingManager")!.GetComponent<DrawingManager>()!;
        // Buttons and templates are paired by position: button i sells the colour of
        // dotPrefabs[i], so both lists must have the same length and order.
        Assert.Equal(drawing.dotPrefabs.Length, ui.btnHandlers.Length);
        Assert.True(ui.btnHandlers.Length >= 6);
        var kinds = ui.btnHandlers.Select(h => h.btnType).Distinct().ToArray();
        // The buttons must cover exactly three different types between them.
        Assert.Equal(3, kinds.Length);
        for (int i = 0; i < ui.btnHandlers.Length; i++)
        {
            Assert.Same(drawing, ui.btnHandlers[i].drawingManager);
            var swatch = ui.btnHandlers[i].Transform.Find("Swatch")!.GameObject.GetComponent<Image>()!;
            // The swatch is what the player sees and the sprite's fill is what gets drawn, so the
            // two must be equal.
            Assert.Equal(drawing.dotPrefabs[i].GetComponent<SpriteRenderer>()!.Sprite!.Fill, swatch.Color);
        }
    }
}
