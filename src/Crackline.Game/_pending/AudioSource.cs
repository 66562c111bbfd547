/*
 * Tracks playback as a flag that Play sets and Pause and Stop clear; reaching a clip's end does
 * not reset it.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Audio;

public sealed class AudioClip
{
    public string Name = "";
}

public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool IsPlaying { get; private set; }
    public List<AudioClip> OneShots = new();
    public void Play() => IsPlaying = true;
    public void Pause() => IsPlaying = false;
    public void Stop() => IsPlaying = false;
    /// <summary>
    /// Leaves IsPlaying alone; a clip played twice is listed twice.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add(clip);
}
