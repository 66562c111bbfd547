namespace Crackline.Engine.Audio;

public enum VoiceState { Playing, Paused, Stopped }

/// <summary>
/// One clip sounding on a source: the source's main clip, or a one-shot. The device plays it and
/// moves <see cref="Position"/> on; a voice that reaches its clip's end without looping stops.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, bool oneShot)
    {
        Clip = clip;
        IsOneShot = oneShot;
    }

    public AudioClip Clip { get; }
    public bool IsOneShot { get; }
    public bool Loop { get; internal set; }

    /// <summary>Which of the player's volumes this voice obeys.</summary>
    public AudioChannel Channel { get; internal set; }

    /// <summary>The source's share of the volume, 0..1 (source volume × one-shot scale, 0 when muted).</summary>
    internal float Level { get; set; } = 1f;

    /// <summary>Effective volume 0..1: the source's level times the player's volume of the channel.</summary>
    public float Volume => Level * AudioMixer.VolumeOf(Channel);

    /// <summary>A one-shot's own factor of the source volume.</summary>
    internal float VolumeScale { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; set; }

    public VoiceState State { get; set; } = VoiceState.Playing;

    /// <summary>Where a device keeps its own handle for this voice.</summary>
    public object? DeviceData { get; set; }
}
