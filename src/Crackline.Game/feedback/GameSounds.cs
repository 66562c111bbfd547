using Crackline.Engine.Audio;

namespace Crackline.Game.Feedback;

/// <summary>
/// The game's sounds, synthesized once per process (clips are immutable, so app runs share them).
/// Effects follow the sound manager's slots: 0 button, 1 reward, 2 unused, 3 lose, 4 egg break,
/// 5 confetti, 6 crow.
/// </summary>
public static class GameSounds
{
    private const int Rate = 22050;
    private static readonly Lazy<GameSoundSet> Shared = new(Make);

    public static GameSoundSet All => Shared.Value;

    private static GameSoundSet Make()
    {
        var button = Button();
        return new GameSoundSet(
        Effects: new[] { button, Reward(), button, Lose(), EggBreak(), Confetti(), Crow() },
        Drawing: Drawing(),
        Music: new[] { Music.Meadow(), Music.Dusk() },
        WinJingles: new[] { WinJingle("win-fanfare", new[] { 523.25f, 659.25f, 783.99f, 1046.5f }), WinJingle("win-tada", new[] { 392f, 523.25f, 659.25f, 783.99f, 1046.5f }) },
        Laughs: new[] { Laugh("laugh-giggle", 420f, 5), Laugh("laugh-chuckle", 260f, 4) });
    }

    private static AudioClip Tone(string name, Waveform wave, float from, float to, float seconds, Envelope envelope, float volume = 0.8f) =>
        ClipSynth.Tone(name, wave, from, to, seconds, envelope, volume, sampleRate: Rate);

    private static AudioClip Gap(float seconds) => ClipSynth.Silence("gap", seconds, Rate);

    // A soft click with a little body: a short falling sine over a tick of noise.
    private static AudioClip Button() => ClipSynth.Normalize(ClipSynth.Mix("button",
        (Tone("button-tone", Waveform.Sine, 1100, 700, 0.07f, Envelope.Pluck), 1f),
        (ClipSynth.Noise("button-tick", 0.015f, Envelope.Pluck, 0.9f, 0.5f, 3, Rate), 0.4f)), 0.7f);

    // Bright rising arpeggio with a sparkle on top.
    private static AudioClip Reward()
    {
        float[] notes = { 659.25f, 783.99f, 987.77f, 1318.5f };
        var steps = notes.Select(n => Tone("reward-note", Waveform.Triangle, n, n, 0.09f, Envelope.Pluck)).ToArray();
        var arpeggio = ClipSynth.Join("reward", steps);
        var sparkle = ClipSynth.Join("reward-sparkle", Gap(0.27f), Tone("reward-sparkle", Waveform.Sine, 2637f, 2637f, 0.25f, new Envelope(0.005f, 0.2f, 0.1f, 0.05f), 0.4f));
        return ClipSynth.Normalize(ClipSynth.Reverb(ClipSynth.Mix("reward", (arpeggio, 1f), (sparkle, 0.5f)), 0.3f, 0.2f), 0.8f);
    }

    // The sad trombone: three falling steps and a long sagging last note.
    private static AudioClip Lose()
    {
        var slide = new Envelope(0.02f, 0.05f, 0.8f, 0.08f);
        // A saw has every harmonic: softened, it reads as a brass mute rather than a buzz.
        return ClipSynth.Normalize(ClipSynth.LowPass(ClipSynth.Join("lose",
            Tone("lose-1", Waveform.Saw, 392f, 370f, 0.28f, slide, 0.5f),
            Tone("lose-2", Waveform.Saw, 370f, 349f, 0.28f, slide, 0.5f),
            Tone("lose-3", Waveform.Saw, 349f, 330f, 0.28f, slide, 0.5f),
            Tone("lose-4", Waveform.Saw, 330f, 262f, 0.8f, new Envelope(0.02f, 0.1f, 0.7f, 0.3f), 0.5f)), 2200f), 0.7f);
    }

    // A sharp crack (bright noise) over a dull thud, then a few shell bits.
    private static AudioClip EggBreak()
    {
        var crack = ClipSynth.Noise("egg-crack", 0.09f, new Envelope(0.001f, 0.05f, 0.2f, 0.03f), 0.7f, 0.9f, 11, Rate);
        var thud = Tone("egg-thud", Waveform.Sine, 180f, 60f, 0.14f, Envelope.Pluck, 0.9f);
        var bits = ClipSynth.Join("egg-bits", Gap(0.07f),
            ClipSynth.Noise("bit", 0.02f, Envelope.Pluck, 0.8f, 0.5f, 12, Rate), Gap(0.03f),
            ClipSynth.Noise("bit", 0.02f, Envelope.Pluck, 0.8f, 0.4f, 13, Rate));
        return ClipSynth.Normalize(ClipSynth.Mix("egg-break", (crack, 1f), (thud, 0.8f), (bits, 0.6f)), 0.85f);
    }

    // Party poppers: a burst of pops and a shimmer of high tinkles.
    private static AudioClip Confetti()
    {
        var pops = ClipSynth.Join("confetti-pops",
            ClipSynth.Noise("pop", 0.05f, Envelope.Pluck, 0.7f, 0.9f, 21, Rate), Gap(0.06f),
            ClipSynth.Noise("pop", 0.05f, Envelope.Pluck, 0.6f, 0.8f, 22, Rate), Gap(0.04f),
            ClipSynth.Noise("pop", 0.05f, Envelope.Pluck, 0.7f, 0.7f, 23, Rate));
        float[] tinkles = { 2093f, 2637f, 3136f, 2349f, 2794f, 3520f };
        var shimmer = ClipSynth.Join("confetti-shimmer", tinkles.Select(f => Tone("tinkle", Waveform.Sine, f, f, 0.07f, Envelope.Pluck, 0.5f)).Prepend(Gap(0.08f)).ToArray());
        return ClipSynth.Normalize(ClipSynth.Reverb(ClipSynth.Mix("confetti", (pops, 1f), (shimmer, 0.6f)), 0.35f, 0.3f), 0.8f);
    }

    // "Caw, caw": a rough, falling nasal cry twice.
    private static AudioClip Crow()
    {
        AudioClip Caw(int seed) => ClipSynth.Mix("caw",
            (Tone("caw-voice", Waveform.Saw, 820f, 560f, 0.22f, new Envelope(0.01f, 0.05f, 0.7f, 0.08f), 0.6f), 1f),
            (Tone("caw-edge", Waveform.Square, 1640f, 1120f, 0.22f, new Envelope(0.01f, 0.05f, 0.5f, 0.08f), 0.2f), 0.5f),
            (ClipSynth.Noise("caw-rasp", 0.22f, new Envelope(0.01f, 0.05f, 0.6f, 0.08f), 0.6f, 0.5f, seed, Rate), 0.5f));
        return ClipSynth.Normalize(ClipSynth.LowPass(ClipSynth.Join("crow", Caw(31), Gap(0.12f), Caw(32)), 3500f), 0.7f);
    }

    // A pencil on paper: soft, steady scratch. Its end is crossfaded into its start: a faded end dipped at every turn of the loop.
    private static AudioClip Drawing() => ClipSynth.Normalize(ClipSynth.Seamless(
        ClipSynth.Noise("drawing", 0.7f, new Envelope(0f, 0f, 1f, 0f), 0.25f, 0.8f, 41, Rate), 0.1f), 0.35f);

    private static AudioClip WinJingle(string name, float[] notes)
    {
        var steps = notes.Select((n, i) => Tone(name + "-note", Waveform.Square, n, n, i == notes.Length - 1 ? 0.5f : 0.12f,
            new Envelope(0.005f, 0.06f, 0.6f, 0.08f), 0.35f)).ToArray();
        return ClipSynth.Normalize(ClipSynth.LowPass(ClipSynth.Reverb(ClipSynth.Join(name, steps), 0.4f, 0.25f), 4000f), 0.8f);
    }

    // Egg laughter: "ha-ha-ha", each syllable a little lower.
    private static AudioClip Laugh(string name, float pitch, int syllables)
    {
        var parts = new List<AudioClip>();
        for (int i = 0; i < syllables; i++)
        {
            float p = pitch * (1 - 0.05f * i);
            var ha = ClipSynth.Mix("ha",
                (Tone("ha-voice", Waveform.Triangle, p * 1.15f, p, 0.11f, new Envelope(0.01f, 0.03f, 0.7f, 0.04f), 0.7f), 1f),
                (ClipSynth.Noise("ha-breath", 0.11f, new Envelope(0.005f, 0.03f, 0.4f, 0.04f), 0.5f, 0.4f, 51 + i, Rate), 0.4f));
            parts.Add(ha);
            parts.Add(Gap(0.07f));
        }
        return ClipSynth.Normalize(ClipSynth.Join(name, parts.ToArray()), 0.7f);
    }

    /// <summary>Two looping background tunes: a melody over a bass line, in whole bars.</summary>
    private static class Music
    {
        private const float Beat = 0.25f;

        public static AudioClip Meadow() => Tune("music-meadow", Waveform.Triangle,
            melody: "E5 G5 A5 G5 E5 D5 C5 D5 E5 G5 A5 C6 A5 G5 E5 - D5 E5 G5 E5 D5 C5 A4 C5 D5 E5 D5 C5 C5 - - -",
            bass: "C3 - G3 - A2 - E3 - F2 - C3 - G2 - G3 - C3 - G3 - A2 - E3 - F2 - G2 - C3 - - -");

        public static AudioClip Dusk() => Tune("music-dusk", Waveform.Sine,
            melody: "A4 C5 E5 C5 D5 E5 G5 E5 A5 G5 E5 D5 C5 D5 E5 - G4 A4 C5 A4 B4 C5 D5 B4 C5 B4 A4 G4 A4 - - -",
            bass: "A2 - E3 - C3 - G3 - F2 - C3 - G2 - D3 - A2 - E3 - F2 - G2 - E2 - - - A2 - - -");

        private static AudioClip Tune(string name, Waveform lead, string melody, string bass) =>
            ClipSynth.MixLines(name, 0.5f, (Line(lead, melody, 0.35f), 1f), (Line(Waveform.Square, bass, 0.12f), 1f));

        // One note name per beat ("C5", "F#4"), "-" for a rest. A note or rest that comes back is the same
        // clip: the mix only reads them, and a tune plays a handful of notes many times.
        private static AudioClip[] Line(Waveform wave, string notes, float volume)
        {
            var made = new Dictionary<string, AudioClip>();
            return notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(n => made.TryGetValue(n, out var clip) ? clip
                    : made[n] = n == "-" ? Gap(Beat) : ClipSynth.Tone(n, wave, Frequency(n), Frequency(n), Beat, new Envelope(0.01f, 0.08f, 0.6f, 0.06f), volume, sampleRate: Rate))
                .ToArray();
        }

        private static float Frequency(string note)
        {
            string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
            string pitch = note[..^1];
            int octave = note[^1] - '0';
            int semitone = Array.IndexOf(names, pitch) + 12 * (octave + 1);
            return 440f * MathF.Pow(2, (semitone - 69) / 12f);
        }
    }
}

/// <summary>The clips the sound manager is given.</summary>
public sealed record GameSoundSet(AudioClip[] Effects, AudioClip Drawing, AudioClip[] Music, AudioClip[] WinJingles, AudioClip[] Laughs);
