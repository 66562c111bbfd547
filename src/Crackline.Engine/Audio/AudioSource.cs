using Crackline.Engine.Core;

namespace Crackline.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shots that overlap on top of it. <see cref="Pause"/> keeps the place
/// (<see cref="Play"/> or <see cref="UnPause"/> go on from it); <see cref="Stop"/> rewinds.
/// Disabling the source stops it; with <see cref="PlayOnAwake"/> it plays its clip when enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioVoice? _main;
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;
    private List<AudioVoice> _oneShots = new();

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentException("volume is NaN", nameof(value));
            _volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Which of the player's volumes (music or effects) this source obeys.</summary>
    public AudioChannel Channel { get; set; }

    public bool Mute { get => _mute; set { _mute = value; Refresh(); } }

    public bool Loop { get => _loop; set { _loop = value; Refresh(); } }

    /// <summary>Plays the clip when the source is enabled (off by default for sources made in code).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip is playing (not paused, not at its end); one-shots do not count.</summary>
    public bool IsPlaying => _main is { State: VoiceState.Playing };

    public bool IsPaused => _main is { State: VoiceState.Paused };

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count(v => v.State != VoiceState.Stopped);

    /// <summary>Seconds into the main clip; setting it seeks (0 when nothing is loaded).</summary>
    public float Time
    {
        get => _main?.Position ?? 0f;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException($"time must be ≥ 0 seconds, got {value}", nameof(value));
            if (_clip is null) return;
            float clamped = MathF.Min(value, _clip.Length);
            if (_main is null) { _main = NewVoice(_clip, oneShot: false); _main.State = VoiceState.Paused; }
            _main.Position = clamped;
            if (_main.State == VoiceState.Playing) System?.Device.Start(_main);
        }
    }

    /// <summary>Plays the clip from the start, or goes on from where it was paused.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        if (_main is { State: VoiceState.Paused } paused)
        {
            ResumeVoice(paused);
            return;
        }
        _main ??= NewVoice(_clip, oneShot: false);
        if (_main.State != VoiceState.Paused) _main.Position = 0;
        System?.Start(_main);
    }

    /// <summary>Plays a clip once on top of whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (float.IsNaN(volumeScale)) throw new ArgumentException("volume scale is NaN", nameof(volumeScale));
        if (!IsActiveAndEnabled) return;
        _oneShots.RemoveAll(v => v.State == VoiceState.Stopped);
        var voice = NewVoice(clip, oneShot: true);
        voice.VolumeScale = Math.Clamp(volumeScale, 0f, 1f);
        voice.Level = Effective(voice.VolumeScale);
        _oneShots.Add(voice);
        System?.Start(voice);
    }

    public void Pause()
    {
        if (_main is { State: VoiceState.Playing } m) PauseVoice(m);
        foreach (var v in _oneShots) if (v.State == VoiceState.Playing) PauseVoice(v);
    }

    public void UnPause()
    {
        if (_main is { State: VoiceState.Paused } m) ResumeVoice(m);
        foreach (var v in _oneShots) if (v.State == VoiceState.Paused) ResumeVoice(v);
    }

    /// <summary>Stops the clip and its one-shots; the next play starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots) System?.Stop(v);
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnCopied(Component original, CopyMap map)
    {
        // a copy starts silent: voices belong to the source that started them
        _main = null;
        _oneShots = new List<AudioVoice>();
    }

    private static AudioSystem? System => AudioSystem.Current;

    private AudioVoice NewVoice(AudioClip clip, bool oneShot) => new(clip, oneShot) { Loop = !oneShot && _loop, Level = Effective(1f), Channel = Channel };

    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    private void StopMain()
    {
        if (_main is null) return;
        System?.Stop(_main);
        _main = null;
    }

    private static void PauseVoice(AudioVoice v)
    {
        if (System is { } s) s.Pause(v);
        else v.State = VoiceState.Paused;
    }

    private static void ResumeVoice(AudioVoice v)
    {
        if (System is { } s) s.Resume(v);
        else v.State = VoiceState.Playing;
    }

    private void Refresh()
    {
        if (_main is { } m)
        {
            m.Loop = _loop;
            m.Level = Effective(1f);
            if (m.State != VoiceState.Stopped) System?.Device.Changed(m);
        }
        foreach (var v in _oneShots)
        {
            if (v.State == VoiceState.Stopped) continue;
            v.Level = Effective(v.VolumeScale);
            System?.Device.Changed(v);
        }
    }
}
