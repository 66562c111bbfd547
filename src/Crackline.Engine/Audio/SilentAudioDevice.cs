using Crackline.Engine.Hosting.Backend;

namespace Crackline.Engine.Audio;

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
