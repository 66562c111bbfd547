/*
 * Checks playback of a clip and one-shots by an audio source as host time advances. Each test
 * starts a host with one source, which the test then disposes, and drives it with play, pause and
 * stop between timed runs. Results are read from the source's state and from the voices the audio
 * system lists, so timing depends on frames and not on a sound card.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The music lasts one second and the pop 0.3 seconds; the run times in the tests are chosen
    /// around these lengths.
    /// </summary>
    private static readonly AudioClip Music = ClipSynth.Tone("music", Waveform.Sine, 440, 440, 1f, Envelope.Flat, sampleRate: 8000);
    private static readonly AudioClip Pop = ClipSynth.Tone("pop", Waveform.Square, 600, 300, 0.3f, Envelope.Pluck, sampleRate: 8000);

    /// <summary>
    /// The source is created inside the start callback, where the host is ready for game objects.
    /// The caller owns the host and has to dispose it.
    /// </summary>
    private static (GameHost host, AudioSource source) Source(bool loop = false)
    {
        AudioSource? source = null;
        var host = Hosts.Start(() =>
        {
            source = new GameObject("Audio").AddComponent<AudioSource>();
            source.Clip = Music;
            source.Loop = loop;
        });
        return (host, source!);
    }

    [Fact]
    public void A_clip_stops_playing_when_it_ends_unless_it_loops()
    {
        var (host, source) = Source();
        using var _ = host;
        source.Play();
        host.RunSeconds(0.5);
        Assert.True(source.IsPlaying);
        // 0.5 + 0.6 seconds goes past the one second clip.
        host.RunSeconds(0.6);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.RunSeconds(2.25);
        Assert.True(source.IsPlaying);
        // 2.25 seconds is two full turns and a quarter, so the place is near 0.25. The range
        // allows for whole frames.
        Assert.InRange(source.Time, 0.2f, 0.3f);
    }

    [Fact]
    public void Pause_keeps_the_place_and_stop_rewinds()
    {
        var (host, source) = Source();
        using var _ = host;
        source.Play();
        host.RunSeconds(0.4);
        source.Pause();
        float at = source.Time;
        host.RunSeconds(1);
        Assert.False(source.IsPlaying);
        // Exact equality is meant: a whole second of paused time must not move the place at all.
        Assert.Equal(at, source.Time);

        source.UnPause();
        host.RunSeconds(0.2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, at + 0.15f, at + 0.25f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();
        host.Step();
        // Play after Stop starts at the beginning, not at the place reached before.
        Assert.InRange(source.Time, 0f, 0.05f);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip()
    {
        var (host, source) = Source();
        using var _ = host;
        source.Play();
        source.PlayOneShot(Pop);
        host.RunSeconds(0.1);
        source.PlayOneShot(Pop, 0.5f);
        Assert.Equal(2, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(3, AudioSystem.Current!.Voices.Count);
        // The clip's voice is listed first, then the one-shots in the order they were started.
        Assert.Equal(new[] { 1f, 1f, 0.5f }, AudioSystem.Current.Voices.Select(v => v.Volume));
        // By 0.6 seconds both pops have ended, the later one at 0.4, while the clip still has 0.4
        // to go.
        host.RunSeconds(0.5);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Mute_and_volume_reach_every_voice_and_unmute_restores_them()
    {
        var (host, source) = Source();
        using var _ = host;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Pop, 0.5f);
        source.Mute = true;
        Assert.All(AudioSystem.Current!.Voices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        // Muting leaves the set volumes alone, so they return: 0.8 for the clip and 0.8 * 0.5 =
        // 0.4 for the one-shot.
        Assert.Equal(new[] { 0.8f, 0.4f }, AudioSystem.Current.Voices.Select(v => v.Volume));
        Assert.Throws<ArgumentException>(() => source.Volume = float.NaN);
    }

    [Fact]
    public void Disabling_the_source_silences_it_and_play_on_awake_plays_when_enabled()
    {
        var (host, source) = Source(loop: true);
        using var _ = host;
        // Set when the source already exists, so it is the switch back to enabled below that
        // starts the clip.
        source.PlayOnAwake = true;
        source.PlayOneShot(Pop);
        source.Enabled = false;
        Assert.Empty(AudioSystem.Current!.Voices);
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_long_pause_between_frames_does_not_skip_the_music_on()
    {
        var (host, source) = Source();
        using var _ = host;
        source.Play();
        host.Step();
        host.AdvanceRealTime(30);
        host.Step();
        Assert.True(source.IsPlaying);
        // The clip is one second long and would have ended if all 30 seconds counted. A single
        // frame moves the sound on by only about a third of a second.
        Assert.InRange(source.Time, 0.3f, 0.4f);
    }
}
