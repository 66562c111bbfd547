namespace Crackline.Engine.Audio;

/// <summary>
/// Where voices are heard. The engine calls these on the main thread; <see cref="Update"/> once a
/// frame after the sources changed their voices.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A voice starts (or restarts) from its <see cref="AudioVoice.Position"/>.</summary>
    void Start(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    /// <summary>The voice ends for good; its device data may be released.</summary>
    void Stop(AudioVoice voice);
    /// <summary>Volume or loop flag changed.</summary>
    void Changed(AudioVoice voice);
    /// <summary>Moves playing voices on by a number of seconds; a voice past its end without looping gets <see cref="VoiceState.Stopped"/>.</summary>
    void Update(IReadOnlyList<AudioVoice> voices, float seconds);
}

/// <summary>A host backend that has a sound device.</summary>
public interface IAudioBackend
{
    IAudioDevice AudioDevice { get; }
}

/// <summary>The headless device: plays nothing, but moves positions on by frame time so clips end when they would.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Start(AudioVoice voice) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void Changed(AudioVoice voice) { }

    public void Update(IReadOnlyList<AudioVoice> voices, float seconds) => Advance(voices, seconds);

    /// <summary>The position bookkeeping every device can share.</summary>
    public static void Advance(IReadOnlyList<AudioVoice> voices, float seconds)
    {
        foreach (var v in voices)
        {
            if (v.State != VoiceState.Playing) continue;
            float length = v.Clip.Length;
            float p = v.Position + seconds;
            if (p < length) v.Position = p;
            else if (v.Loop && length > 0) v.Position = p % length;
            else
            {
                v.Position = length;
                v.State = VoiceState.Stopped;
            }
        }
    }
}
