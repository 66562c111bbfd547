/*
 * Checks that the pause key holds the game and its sound while the window goes on presenting
 * frames, and that a second key lets both continue. FakeWindow plays backend, renderer and audio
 * device at once, so one object has the clock, the scripted keys, the device calls and the count
 * of finished frames.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Hosting;

public class PlayerPauseHostTests
{
    // A window as the host sees it: a clock the test moves, scripted input, and a device that notes pauses.
    private sealed class FakeWindow : IHostBackend, IRenderBackend, IAudioDevice
    {
        public double Clock;
        public readonly List<string> Sound = new();
        public int Presented;
        public double Now => Clock;
        public bool KeepRunning => true;
        public ScriptedInput Scripted { get; } = new();
        public IInputSource Input => Scripted;
        public IRenderBackend Renderer => this;
        public IAudioDevice Audio => this;
        public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;
        /// <summary>
        /// The clock also moves during a hold, so a position that stays put is due to the pause and
        /// not to a stopped clock.
        /// </summary>
        public void BeginFrame(GameHost host) => Clock += 1.0 / 60;
        public void EndFrame(GameHost host) => Presented++;
        public void Shutdown() { }
        public void Render(DrawList list) { }
        public void Start(AudioVoice voice) => Sound.Add("start");
        public void Pause(AudioVoice voice) => Sound.Add("pause");
        public void Resume(AudioVoice voice) => Sound.Add("resume");
        public void Stop(AudioVoice voice) { }
        public void Changed(AudioVoice voice) { }
        /// <summary>
        /// Moves the voices forward without real sound; music.Time relies on this to progress.
        /// </summary>
        public void Update(IReadOnlyList<AudioVoice> voices, float seconds) => SilentAudioDevice.Advance(voices, seconds);
    }

    [Fact]
    public void While_the_player_holds_the_game_the_music_stands_still_and_the_window_keeps_drawing()
    {
        var window = new FakeWindow();
        using var host = new GameHost(new HostOptions { LogToConsole = false }, window);
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("tune", new float[44100 * 4], 44100);
        // Looping keeps the source from ending by itself, so IsPlaying depends only on the pause
        // handling.
        music.Loop = true;
        music.Play();
        host.RunFrames(30);

        // the frame that hears the key still runs; the hold starts with the next one
        window.Scripted.Tap(Key.Pause);
        host.Step();
        // Read after the step, because the music still moves on during the frame that hears the
        // key.
        float at = music.Time;
        int presented = window.Presented;
        // 120 frames of a sixtieth are two seconds, far more than the three decimals compared
        // below could hide.
        host.RunFrames(120);

        Assert.True(host.IsPausedFor(PauseReason.PauseKey));
        Assert.Equal(["start", "pause"], window.Sound);
        Assert.Equal(at, music.Time, 3);
        Assert.True(music.IsPlaying, "the game still sees its music playing: only the device holds it");
        Assert.Equal(presented + 120, window.Presented);

        window.Scripted.Tap(Key.P);
        // One frame to hear the key and one that runs again, so the position can pass the earlier
        // one.
        host.RunFrames(2);
        Assert.False(host.IsPaused);
        Assert.Equal(["start", "pause", "resume"], window.Sound);
        Assert.True(music.Time > at);
    }
}
