/*
 * Checks the sound and vibration switches in the settings, and the privacy link. A switch must
 * keep its state through reloads but be on again in the next app run, and the sound switch must
 * also reach the music and click sounds of AudioManager. The tests compare the switch's picture
 * (IsOn) with the flags in UiManager. The link test reads the recorded addresses and then swaps in
 * an opener that fails.
 */
using Crackline.Engine.Input;
using Crackline.Engine.Services;
using Crackline.Game.Feedback;
using Crackline.Game.Platform;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class SwitchTests
{
    private const string Settings = "Canvas/GameplayPanel/SettingsButton";
    private const string Sound = "Canvas/SettingsPanel/Card/SoundSwitch";
    private const string Vibration = "Canvas/SettingsPanel/Card/VibrationSwitch";

    /// <summary>
    /// Needs the On picture shown and the Off picture hidden, so a switch that shows both or
    /// neither counts as not on.
    /// </summary>
    private static bool IsOn(string control) => SceneRun.Shown(control + "/On") && !SceneRun.Shown(control + "/Off");

    [Theory]
    [InlineData(Sound)]
    [InlineData(Vibration)]
    public void A_switch_turned_off_stays_off_after_reloads_and_is_on_again_in_the_next_app_run(string control)
    {
        using (var run = new SceneRun(startScene: CracklineScenes.Game))
        {
            run.Click(Settings);
            run.Click(control);
            Assert.False(IsOn(control));
            run.Key(Key.R);
            run.Host.RunFrames(2);
            run.Click(Settings);
            Assert.False(IsOn(control));
            // Fetched after the reload, so that the flags are those of the new scene and not of
            // the one where the switch was clicked.
            var ui = UiManager.instance!;
            Assert.False(control == Sound ? ui.gameSound : ui.gameHaptics);
            // The other switch must still be on, as the two are independent.
            Assert.True(control == Sound ? ui.gameHaptics : ui.gameSound);
        }
        using (var next = new SceneRun(startScene: CracklineScenes.Game))
        {
            next.Click(Settings);
            Assert.True(IsOn(control));
            Assert.True(UiManager.instance!.gameSound && UiManager.instance.gameHaptics);
        }
    }

    [Fact]
    public void Sound_off_stops_the_music_and_silences_the_vibration_switch_and_sound_on_restarts_it_with_a_click()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        var audio = AudioManager.instance!;
        Assert.True(audio.bgMusicSouce!.IsPlaying);
        run.Click(Settings);
        run.Click(Sound);
        Assert.False(audio.bgMusicSouce.IsPlaying);
        run.Click(Vibration);
        // With the sound off the vibration switch must make no click, so the count is still 0. The
        // click that turns the sound on again is the first one heard and makes it 1.
        Assert.Equal(0, audio.audio!.OneShotCount);
        run.Click(Sound);
        Assert.True(audio.bgMusicSouce.IsPlaying);
        // A time near 0 shows that the music starts from the beginning and does not resume where
        // it stopped; 0.05 s allows for the frames that pass during the click.
        Assert.Equal(0f, audio.bgMusicSouce.Time, 0.05f);
        Assert.Equal(1, audio.audio.OneShotCount);
    }

    [Fact]
    public void Sound_switched_off_by_key_keeps_the_next_level_silent()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Key(Key.M);
        run.Key(Key.R);
        run.Host.RunFrames(2);
        Assert.False(AudioManager.instance!.bgMusicSouce!.IsPlaying);
        // Being static, this value belongs to neither scene's UiManager, so it must still be off
        // after the reload.
        Assert.False(UiManager.staticSounds);
    }

    /// <summary>
    /// Reports failure for each address, as when a device has nothing that can open a link.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(Uri address) => false;
    }

    [Fact]
    public void Privacy_link_opens_the_settings_address_and_says_so_when_nothing_can_open_it()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Click(Settings);
        run.Click("Canvas/SettingsPanel/Card/PrivacyPolicyButton");
        var opened = ((RecordingUrlOpener)Application.UrlOpener).Opened;
        Assert.Equal(new[] { UiManager.instance!.privacyPolicyUrl }, opened);
        Assert.DoesNotContain(AppLinks.CouldNotOpen, DeviceToasts.Recent);

        // Swapped in only after the recorded addresses were read, since the cast to
        // RecordingUrlOpener above would fail with this opener in place.
        Application.UrlOpener = new NoBrowser();
        run.Click("Canvas/SettingsPanel/Card/PrivacyPolicyButton");
        Assert.Contains(AppLinks.CouldNotOpen, DeviceToasts.Recent);
    }
}
