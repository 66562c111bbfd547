using Crackline.Engine.Audio;

namespace Crackline.Engine.Hosting.Backend;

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
