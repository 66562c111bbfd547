using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Audio;

/// <summary>
/// Sounds on Raylib's audio device: each clip's samples are uploaded once, and every play is a
/// voice of its own (a sound alias), so one-shots of the same clip overlap. With no audio device
/// every call does nothing and no voice ever plays.
/// </summary>
internal sealed class RaylibVoices : IDisposable
{
    private readonly Dictionary<object, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;

    private sealed class Voice(Sound sound, bool loop)
    {
        public Sound Sound { get; } = sound;
        public bool Loop { get; set; } = loop;
        public bool Paused { get; set; }
    }

    private RaylibVoices(bool available) => Available = available;

    /// <summary>Opens the default audio device; without one the voices stay silent.</summary>
    public static RaylibVoices Open()
    {
        try
        {
            InitAudioDevice();
            return new RaylibVoices(IsAudioDeviceReady());
        }
        catch (DllNotFoundException)
        {
            return new RaylibVoices(false);
        }
    }

    /// <summary>False when no audio device could be opened.</summary>
    public bool Available { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> (interleaved float samples, -1..1); 0 when silent.</summary>
    public int Play(object clip, float[] samples, int channels, int sampleRate, float volume, bool loop)
    {
        if (!Available || samples.Length < channels) return 0;
        var sound = LoadSoundAlias(Upload(clip, samples, channels, sampleRate));
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        PlaySound(sound);
        int id = _nextVoice++;
        _voices[id] = new Voice(sound, loop);
        return id;
    }

    private unsafe Sound Upload(object clip, float[] samples, int channels, int sampleRate)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* data = samples)
        {
            // the binding calls it SampleCount, but the native field counts frames (samples per channel)
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = (uint)channels,
                Data = data,
            };
            // the device keeps its own converted copy, so the array may move afterwards
            sound = LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Paused || IsSoundPlaying(v.Sound));

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        ResumeSound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopSound(v.Sound);
        UnloadSoundAlias(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    /// <summary>Once per frame: restarts looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) PlaySound(v.Sound);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var s in _clips.Values) UnloadSound(s);
        _clips.Clear();
        CloseAudioDevice();
    }
}
