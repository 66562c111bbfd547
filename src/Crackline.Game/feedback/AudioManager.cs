/*
 * Plays the scene's one-shot effects, drawing sound and background music through three audio
 * sources. Awake registers the component as the run's instance and OnDestroy withdraws it. The
 * methods that start a sound first ask SoundOn, so nothing starts while the UI's switch is off.
 * Effects go by their slot in clip, while win, laugh and background music pick a random entry from
 * their arrays.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Game.UI;

namespace Crackline.Game.Feedback;

/// <summary>The game scene's sound effects, drawing sound and music, all behind the UI's sound switch.</summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance
    {
        get => Instance.Value;
        private set => Instance.Value = value;
    }

    private static readonly PerRun<AudioManager?> Instance = new(() => null);

    public AudioSource? drawSound;
    public AudioSource? bgMusicSouce;
    public AudioSource? audio;
    public AudioClip[] clip = Array.Empty<AudioClip>();
    public AudioClip[] bgMusic = Array.Empty<AudioClip>();
    public AudioClip[] WinMusic = Array.Empty<AudioClip>();
    public AudioClip[] laughMusic = Array.Empty<AudioClip>();
    public bool playingdrawSound;

    // Registered on Awake: the UI's start-up asks for music on its first frame and must find us.
    protected override void Awake()
    {
        instance = this;
        audio = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this manager; a newer one that has already
        // registered keeps its place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Also false when there is no UiManager.
    /// </summary>
    private static bool SoundOn => UiManager.instance is { gameSound: true };

    public void ButtonPressedSfx() => OneShot(0);
    public void RewardedSkinSfx() => OneShot(1);
    public void LooseSfx() => OneShot(3);
    public void eggDestroySfx() => OneShot(4);
    public void ConfettiSfx() => OneShot(5);
    public void PlayCrowSound() => OneShot(6);
    public void WinSfx() => OneShotOf(WinMusic);
    public void PlayLaughingSound() => OneShotOf(laughMusic);

    public void StartBgMusic()
    {
        if (!SoundOn || bgMusicSouce is null || bgMusic.Length == 0) return;
        bgMusicSouce.Clip = bgMusic[GameRandom.Range(0, bgMusic.Length)];
        bgMusicSouce.Stop();
        bgMusicSouce.Play();
    }

    /// <summary>
    /// Not tied to the switch, so music can be stopped after sound is turned off.
    /// </summary>
    public void StopBgMusic() => bgMusicSouce?.Stop();

    public void StartDrawSfx()
    {
        // The flag lets this be called repeatedly during a stroke without restarting the sound.
        if (!SoundOn || playingdrawSound) return;
        playingdrawSound = true;
        drawSound?.Play();
    }

    public void StopDrawDfx()
    {
        if (!SoundOn) return;
        drawSound?.Pause();
        playingdrawSound = false;
    }

    private void OneShot(int index)
    {
        // A slot past the end of clip is silent, so a short array does not throw.
        if (!SoundOn || index >= clip.Length) return;
        audio?.PlayOneShot(clip[index], 1f);
    }

    private void OneShotOf(AudioClip[] clips)
    {
        if (!SoundOn || clips.Length == 0) return;
        audio?.PlayOneShot(clips[GameRandom.Range(0, clips.Length)], 1f);
    }
}
