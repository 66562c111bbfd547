/*
 * Checks how the game's sounds obey the sound switch, using a real game scene for each case. Scene
 * starts the run, silences the music and sets the switch, then the test calls the AudioManager and
 * reads its sources. One-shot effects are counted, while music and the drawing sound are judged by
 * their playing, paused and position state. Each test disposes its run, which owns the audio
 * objects being read.
 */
using Crackline.Game.Feedback;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Feedback;

public class AudioManagerTests
{
    /// <summary>
    /// Theory cases carry a name instead of a delegate, so a failing case reads clearly; this map
    /// turns the name back into the call.
    /// </summary>
    private static readonly Dictionary<string, Action<AudioManager>> OneShots = new()
    {
        ["ButtonPressedSfx"] = a => a.ButtonPressedSfx(),
        ["RewardedSkinSfx"] = a => a.RewardedSkinSfx(),
        ["LooseSfx"] = a => a.LooseSfx(),
        ["eggDestroySfx"] = a => a.eggDestroySfx(),
        ["ConfettiSfx"] = a => a.ConfettiSfx(),
        ["PlayCrowSound"] = a => a.PlayCrowSound(),
        ["WinSfx"] = a => a.WinSfx(),
        ["PlayLaughingSound"] = a => a.PlayLaughingSound(),
    };

    public static TheoryData<string, bool> Operations()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in OneShots.Keys) { data.Add(name, true); data.Add(name, false); }
        return data;
    }

    /// <summary>
    /// The caller must dispose the returned run. Music is stopped first so that a later IsPlaying
    /// can only come from the call under test.
    /// </summary>
    private static (SceneRun run, AudioManager audio) Scene(bool sound)
    {
        var run = new SceneRun(startScene: CracklineScenes.Game);
        var audio = AudioManager.instance!;
        audio.bgMusicSouce!.Stop();
        UiManager.instance!.gameSound = sound;
        return (run, audio);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_effect_plays_over_the_effects_source_only_while_sound_is_on(string operation, bool sound)
    {
        var (run, audio) = Scene(sound);
        using (run)
        {
            OneShots[operation](audio);
            // The second call shows that effects add up: two calls give a count of 2 with sound on
            // and 0 with it off.
            OneShots[operation](audio);
            Assert.Equal(sound ? 2 : 0, audio.audio!.OneShotCount);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_starts_only_while_sound_is_on_but_always_stops(bool sound)
    {
        var (run, audio) = Scene(sound);
        using (run)
        {
            audio.StartBgMusic();
            Assert.Equal(sound, audio.bgMusicSouce!.IsPlaying);
            if (sound) Assert.Contains(audio.bgMusicSouce.Clip, audio.bgMusic);
            // Playing the source directly gives StopBgMusic something to stop even in the
            // sound-off case, where StartBgMusic left it silent.
            audio.bgMusicSouce.Play();
            audio.StopBgMusic();
            Assert.False(audio.bgMusicSouce.IsPlaying);
        }
    }

    [Fact]
    public void The_drawing_sound_starts_once_while_the_line_grows_and_pauses_when_the_finger_rests()
    {
        var (run, audio) = Scene(true);
        using (run)
        {
            audio.StartDrawSfx();
            run.Host.RunSeconds(0.2);
            float at = audio.drawSound!.Time;
            // A repeated start while the sound is running must leave the position alone; a restart
            // would put Time back near zero.
            audio.StartDrawSfx();
            Assert.True(audio.playingdrawSound && audio.drawSound.IsPlaying);
            Assert.Equal(at, audio.drawSound.Time, 3);
            audio.StopDrawDfx();
            Assert.False(audio.playingdrawSound);
            Assert.True(audio.drawSound.IsPaused);
            // Starting after a pause resumes at the stored position, about 0.2 seconds in, so Time
            // still equals the earlier reading.
            audio.StartDrawSfx();
            Assert.Equal(at, audio.drawSound.Time, 3);
        }
    }

    [Fact]
    public void With_sound_off_the_drawing_sound_never_starts()
    {
        var (run, audio) = Scene(false);
        using (run)
        {
            audio.StartDrawSfx();
            Assert.False(audio.playingdrawSound || audio.drawSound!.IsPlaying);
        }
    }
}
