using Crackline.Engine.Audio;
using Crackline.Engine.Hosting.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Audio;

/// <summary>
/// Voices on Raylib's audio device. Each clip is uploaded once and every voice plays an alias of
/// it, so one-shots of one clip overlap. Positions and endings follow the frame clock, as on the
/// silent device; looping voices are restarted when their sound runs out. Without an audio device
/// it behaves exactly as the silent device.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);

    private sealed class Handle(Sound sound, bool owned)
    {
        public Sound Sound { get; } = sound;
        // a voice started part-way has a sound of its own rather than an alias
        public bool Owned { get; } = owned;
    }

    private RaylibAudioDevice(bool available) => Available = available;

    /// <summary>Opens the default audio device; when there is none, every voice is silent.</summary>
    public static RaylibAudioDevice Open()
    {
        QuietAlsa.Apply();
        // the library's own warning about a missing device would repeat the caller's one line
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        return new RaylibAudioDevice(IsAudioDeviceReady());
    }

    /// <summary>False when no audio device could be opened.</summary>
    public bool Available { get; }

    public void Start(AudioVoice voice)
    {
        if (!Available) return;
        Release(voice);
        if (voice.Clip.SampleCount == 0) return;
        int from = (int)(voice.Position * voice.Clip.SampleRate);
        var handle = from <= 0 || from >= voice.Clip.SampleCount
            ? new Handle(LoadSoundAlias(ClipSound(voice.Clip)), owned: false)
            : new Handle(Upload(voice.Clip.Samples[from..], voice.Clip.SampleRate), owned: true);
        voice.DeviceData = handle;
        SetSoundVolume(handle.Sound, voice.Volume);
        PlaySound(handle.Sound);
    }

    public void Pause(AudioVoice voice)
    {
        if (voice.DeviceData is Handle h) PauseSound(h.Sound);
    }

    public void Resume(AudioVoice voice)
    {
        if (voice.DeviceData is Handle h) ResumeSound(h.Sound);
        else Start(voice);
    }

    public void Stop(AudioVoice voice) => Release(voice);

    public void Changed(AudioVoice voice)
    {
        if (voice.DeviceData is Handle h) SetSoundVolume(h.Sound, voice.Volume);
    }

    public void Update(IReadOnlyList<AudioVoice> voices, float seconds)
    {
        SilentAudioDevice.Advance(voices, seconds);
        if (!Available) return;
        foreach (var v in voices)
        {
            if (v.State != VoiceState.Playing || !v.Loop || v.DeviceData is not Handle h || IsSoundPlaying(h.Sound)) continue;
            // a loop that started part-way goes on from the clip's beginning
            if (h.Owned) { v.Position = 0; Start(v); }
            else PlaySound(h.Sound);
        }
    }

    private void Release(AudioVoice voice)
    {
        if (voice.DeviceData is not Handle h) return;
        voice.DeviceData = null;
        StopSound(h.Sound);
        if (h.Owned) UnloadSound(h.Sound);
        else UnloadSoundAlias(h.Sound);
    }

    private Sound ClipSound(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip.Samples, clip.SampleRate);
            _clips[clip] = sound;
        }
        return sound;
    }

    private static unsafe Sound Upload(ReadOnlySpan<float> monoSamples, int sampleRate)
    {
        fixed (float* data = monoSamples)
        {
            // the binding calls it SampleCount, but the native field counts frames (samples per channel)
            var wave = new Wave { SampleCount = (uint)monoSamples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            // the device converts and keeps its own copy
            return LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var s in _clips.Values) UnloadSound(s);
        _clips.Clear();
        CloseAudioDevice();
    }
}
