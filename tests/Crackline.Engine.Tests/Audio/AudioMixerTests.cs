/*
 * Checks that the player's volume for each channel multiplies the volume of voices already playing
 * on it.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Audio;

public class AudioMixerTests : HeadlessRun
{
    [Fact]
    public void The_players_volumes_scale_the_voices_of_their_channel_at_once()
    {
        var clip = new AudioClip("tone", new float[4410], 44100);
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Channel = AudioChannel.Music;
        music.Volume = 0.5f;
        music.Clip = clip;
        music.Play();
        var effects = new GameObject("Effects").AddComponent<AudioSource>();
        effects.PlayOneShot(clip, 0.8f);
        var voices = AudioSystem.Current!.Voices;

        // Set after both sounds have started and with no frame stepped, so running voices must
        // pick the change up immediately.
        AudioMixer.MusicVolume = 0.5f;
        AudioMixer.EffectsVolume = 0.25f;

        // Music is 0.5 * 0.5 = 0.25 and the one-shot 0.8 * 0.25 = 0.2; neither may take the other
        // channel's factor.
        Assert.Equal(0.25f, voices.Single(v => v.Channel == AudioChannel.Music).Volume, 4);
        Assert.Equal(0.2f, voices.Single(v => v.Channel == AudioChannel.Effects).Volume, 4);
    }
}
