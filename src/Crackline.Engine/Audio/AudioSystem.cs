using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;

namespace Crackline.Engine.Audio;

/// <summary>
/// Keeps the app run's sounding voices and lets the device move them on once a frame, in real time
/// capped like the frame delta (a long pause, such as a full-screen ad, does not skip the music on).
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioVoice> _voices = new();

    public AudioSystem(IAudioDevice? device = null) => Device = device ?? new SilentAudioDevice();

    public IAudioDevice Device { get; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The audio system of the running app run.</summary>
    public static AudioSystem? Current => Running.Value ??= Runtime.Current?.GetSystem<AudioSystem>();

    // looked up often (every sound call), so kept rather than searched for
    private static readonly PerRun<AudioSystem?> Running = new((AudioSystem?)null);

    internal void Start(AudioVoice voice)
    {
        if (!_voices.Contains(voice)) _voices.Add(voice);
        voice.State = VoiceState.Playing;
        Device.Start(voice);
    }

    internal void Pause(AudioVoice voice)
    {
        voice.State = VoiceState.Paused;
        if (_voices.Contains(voice)) Device.Pause(voice);
    }

    /// <summary>Goes on from the voice's position; a voice paused before it ever sounded starts there.</summary>
    internal void Resume(AudioVoice voice)
    {
        if (!_voices.Contains(voice)) { Start(voice); return; }
        voice.State = VoiceState.Playing;
        Device.Resume(voice);
    }

    internal void Stop(AudioVoice voice)
    {
        voice.State = VoiceState.Stopped;
        if (_voices.Remove(voice)) Device.Stop(voice);
    }

    private readonly List<AudioVoice> _held = new();

    /// <summary>The game stands still: every playing voice is paused on the device, its state kept, until <see cref="Release"/>.</summary>
    internal void Hold()
    {
        foreach (var v in _voices)
            if (v.State == VoiceState.Playing && !_held.Contains(v)) { _held.Add(v); Device.Pause(v); }
    }

    internal void Release()
    {
        foreach (var v in _held)
            if (v.State == VoiceState.Playing && _voices.Contains(v)) Device.Resume(v);
        _held.Clear();
    }

    /// <summary>The player's volumes changed: every sounding voice is heard at its new volume.</summary>
    internal void VolumesChanged()
    {
        foreach (var v in _voices) Device.Changed(v);
    }

    void IEngineSystem.OnLateUpdate()
    {
        var runtime = Runtime.Current;
        float cap = runtime?.MaximumDeltaTime ?? 1f / 3f;
        Device.Update(_voices, MathF.Min(Time.UnscaledDeltaTime, cap));
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.State != VoiceState.Stopped) continue;
            _voices.RemoveAt(i);
            Device.Stop(v);
        }
    }

    void IEngineSystem.OnAppRunEnd()
    {
        foreach (var v in _voices) Device.Stop(v);
        _voices.Clear();
    }
}
