using Crackline.Engine.Core;

namespace Crackline.Engine.Audio;

/// <summary>The two kinds of sound the player sets a volume for.</summary>
public enum AudioChannel { Effects, Music }

/// <summary>
/// The player's music and effects volumes (0..1, full by default), applied to every voice on top
/// of its source's own volume. They last for the app run; the host loads and keeps them in the
/// desktop settings.
/// </summary>
public static class AudioMixer
{
    private static readonly PerRun<float> Music = new(1f);
    private static readonly PerRun<float> Effects = new(1f);

    /// <summary>Raised after a volume changed, with the channel.</summary>
    public static event Action<AudioChannel>? Changed;

    static AudioMixer() => AppRun.Register(() => Changed = null);

    public static float MusicVolume { get => Music.Value; set => Set(AudioChannel.Music, value); }
    public static float EffectsVolume { get => Effects.Value; set => Set(AudioChannel.Effects, value); }

    public static float VolumeOf(AudioChannel channel) => channel == AudioChannel.Music ? Music.Value : Effects.Value;

    /// <summary>Sets a channel's volume, clamped to 0..1.</summary>
    public static void Set(AudioChannel channel, float volume)
    {
        if (float.IsNaN(volume)) throw new ArgumentException("volume is NaN", nameof(volume));
        var slot = channel == AudioChannel.Music ? Music : Effects;
        float clamped = Math.Clamp(volume, 0f, 1f);
        if (slot.Value == clamped) return;
        slot.Value = clamped;
        AudioSystem.Current?.VolumesChanged();
        Changed?.Invoke(channel);
    }
}
