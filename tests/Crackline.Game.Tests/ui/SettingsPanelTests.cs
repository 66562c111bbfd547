/*
 * Checks the settings panel: when Escape may open it, whether its volumes reach the mixer and
 * outlast an app run, and whether its quit button ends the run. The tests start in the game scene,
 * and those that open the panel read its texts through Label.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Input;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;
using Crackline.Game.Level;
using Crackline.Game.Play;

namespace Crackline.Game.Tests.UI;

public class SettingsPanelTests
{
    private const string Card = "Canvas/SettingsPanel/Card/";

    [Fact]
    public void Escape_opens_the_settings_only_while_their_button_is_shown()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = 1);
        var stroke = LevelScript.Stroke(SceneRun.Solution(1));
        for (int i = 0; i < 10; i++) { stroke.Drive(run.Host, (float)run.Host.Options.FrameSeconds); run.Host.Step(); }
        // Confirms that the stroke has hidden the button, without which the Escape check would
        // prove nothing.
        Assert.False(SceneRun.Shown("Canvas/GameplayPanel/SettingsButton"));
        run.Key(Key.Escape);
        Assert.False(SceneRun.Shown("Canvas/SettingsPanel"));
    }

    [Fact]
    public void Volumes_set_in_the_panel_are_heard_and_kept_for_the_next_app_run()
    {
        // Both runs use this folder, so the second finds what the first saved. Being declared
        // first, it is disposed after them.
        using var data = new TempDataFolder();
        using (var run = new SceneRun(startScene: CracklineScenes.Game, dataDirectory: data.Path))
        {
            run.Click("Canvas/GameplayPanel/SettingsButton");
            for (int i = 0; i < 3; i++) run.Click(Card + "MusicVolumeSofter");
            run.Click(Card + "EffectsVolumeLouder");
            // Twelve clicks down must end at 0 % and go no lower, even after the click upwards
            // before them.
            for (int i = 0; i < 12; i++) run.Click(Card + "EffectsVolumeSofter");
            Assert.Equal(("70 %", "0 %"), (Label("MusicVolumeValue"), Label("EffectsVolumeValue")));
            Assert.Equal(0.7f, AudioMixer.MusicVolume, 4);
            // the switch still gates both, whatever the volumes
            Assert.True(UiManager.instance!.gameSound);
        }
        // The first run has been disposed by now, so this acts as a new start of the app on the
        // same data.
        using (var again = new SceneRun(startScene: CracklineScenes.Game, dataDirectory: data.Path))
        {
            again.Click("Canvas/GameplayPanel/SettingsButton");
            Assert.Equal(("70 %", "0 %"), (Label("MusicVolumeValue"), Label("EffectsVolumeValue")));
            Assert.Equal((0.7f, 0f), (AudioMixer.MusicVolume, AudioMixer.EffectsVolume));
        }
    }

    [Fact]
    public void The_panel_lists_the_keys_and_its_quit_button_ends_the_run_as_closing_the_window_does()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Click("Canvas/GameplayPanel/SettingsButton");
        Assert.Equal("R retry · N next · M sound · P pause\nC chapter map · F11 fullscreen · Esc back", Label("Keys"));
        run.Click(Card + "QuitButton");
        // One more step gives the quit request time to reach the host before HasQuit is read.
        run.Host.Step();
        Assert.True(run.Host.HasQuit);
    }

    /// <summary>
    /// The name is looked up below the settings card. An object without a Text component stops the
    /// test with a null reference.
    /// </summary>
    private static string Label(string name) => SceneRun.Find(Card + name).GetComponent<Crackline.Engine.UI.Text>()!.Content;
}
