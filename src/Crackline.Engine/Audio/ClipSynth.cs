namespace Crackline.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>Attack, decay and release in seconds; sustain as a level 0..1 held between decay and release.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.08f, 0.3f, 0.1f);
    public static readonly Envelope Flat = new(0.002f, 0f, 1f, 0.01f);

    /// <summary>The envelope's level at a time into a sound of this length.</summary>
    public float At(float time, float length)
    {
        float releaseStart = MathF.Max(0, length - Release);
        float level;
        if (time < Attack) level = Attack <= 0 ? 1 : time / Attack;
        else if (time < Attack + Decay) level = 1 - (1 - Sustain) * ((time - Attack) / Decay);
        else level = Sustain;
        if (time > releaseStart && Release > 0) level *= MathF.Max(0, (length - time) / Release);
        return level;
    }
}

/// <summary>
/// Small procedural synthesis the game's sounds are made from: oscillators with pitch sweeps,
/// noise, envelopes, mixing, joining, echo, a light reverb and normalisation. Noise takes an
/// explicit seed so a sound is the same on every run without touching the game's random sequence.
/// </summary>
public static class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>A tone sweeping from one frequency to another (Hz) over its length (seconds).</summary>
    public static AudioClip Tone(string name, Waveform wave, float startHz, float endHz, float seconds, Envelope envelope, float volume = 0.8f, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        Check(seconds, startHz, endHz, volume, sampleRate);
        int n = (int)MathF.Round(seconds * sampleRate);
        var data = new float[n];
        var random = new Random(seed);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sampleRate;
            // exponential sweeps sound even across octaves
            double hz = startHz * Math.Pow(endHz / startHz, n <= 1 ? 0 : i / (double)(n - 1));
            double step = hz / sampleRate;
            phase += step;
            phase -= Math.Floor(phase);
            data[i] = Oscillator(wave, phase, step, random) * envelope.At(t, seconds) * volume;
        }
        return new AudioClip(name, data, sampleRate);
    }

    /// <summary>White noise through a simple one-pole low-pass (0 = dark, 1 = unfiltered).</summary>
    public static AudioClip Noise(string name, float seconds, Envelope envelope, float brightness = 1f, float volume = 0.8f, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        Check(seconds, 1, 1, volume, sampleRate);
        int n = (int)MathF.Round(seconds * sampleRate);
        var data = new float[n];
        var random = new Random(seed);
        float a = Math.Clamp(brightness, 0.001f, 1f), y = 0;
        for (int i = 0; i < n; i++)
        {
            y += a * ((float)(random.NextDouble() * 2 - 1) - y);
            data[i] = y * envelope.At(i / (float)sampleRate, seconds) * volume;
        }
        return new AudioClip(name, data, sampleRate);
    }

    /// <summary>Clips summed sample by sample (each at its gain); as long as the longest.</summary>
    public static AudioClip Mix(string name, params (AudioClip clip, float gain)[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("nothing to mix", nameof(parts));
        int rate = SameRate(parts.Select(p => p.clip));
        var data = new float[parts.Max(p => p.clip.SampleCount)];
        foreach (var (clip, gain) in parts)
        {
            var s = clip.Samples;
            for (int i = 0; i < s.Length; i++) data[i] += s[i] * gain;
        }
        return new AudioClip(name, data, rate);
    }

    /// <summary>Clips one after another.</summary>
    public static AudioClip Join(string name, params AudioClip[] clips)
    {
        if (clips.Length == 0) throw new ArgumentException("nothing to join", nameof(clips));
        int rate = SameRate(clips);
        var data = new float[clips.Sum(c => c.SampleCount)];
        int at = 0;
        foreach (var c in clips) { c.Samples.CopyTo(data.AsSpan(at)); at += c.SampleCount; }
        return new AudioClip(name, data, rate);
    }

    /// <summary>
    /// Lines of clips, each joined one after another, mixed at their gains and normalized to
    /// <paramref name="peak"/>: what <see cref="Normalize"/> of a <see cref="Mix"/> of <see cref="Join"/>s
    /// gives, sample for sample, made in one buffer instead of one per step (a tune's are large).
    /// </summary>
    public static AudioClip MixLines(string name, float peak, params (AudioClip[] clips, float gain)[] lines)
    {
        if (lines.Length == 0 || lines.Any(l => l.clips.Length == 0)) throw new ArgumentException("nothing to mix", nameof(lines));
        int rate = SameRate(lines.SelectMany(l => l.clips));
        var data = new float[lines.Max(l => l.clips.Sum(c => c.SampleCount))];
        foreach (var (clips, gain) in lines)
        {
            int at = 0;
            foreach (var c in clips)
            {
                var s = c.Samples;
                for (int i = 0; i < s.Length; i++) data[at + i] += s[i] * gain;
                at += s.Length;
            }
        }
        ScaleToPeak(data, peak);
        return new AudioClip(name, data, rate);
    }

    /// <summary>Silence of a length, for spacing joined clips.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = DefaultSampleRate) =>
        new(name, new float[(int)MathF.Round(MathF.Max(0, seconds) * sampleRate)], sampleRate);

    /// <summary>Echoes every <paramref name="delaySeconds"/>, each <paramref name="feedback"/> times the last; the tail is kept.</summary>
    public static AudioClip Delay(AudioClip clip, float delaySeconds, float feedback, float wet = 0.5f, int echoes = 4)
    {
        if (!(delaySeconds > 0) || !(feedback >= 0 && feedback < 1)) throw new ArgumentException("delay must be > 0 s and feedback in [0, 1)", nameof(delaySeconds));
        int d = Math.Max(1, (int)(delaySeconds * clip.SampleRate));
        var src = clip.Samples;
        var data = new float[src.Length + d * echoes];
        src.CopyTo(data);
        float gain = wet;
        for (int e = 1; e <= echoes; e++, gain *= feedback)
            for (int i = 0; i < src.Length; i++) data[i + d * e] += src[i] * gain;
        return new AudioClip(clip.Name, data, clip.SampleRate);
    }

    /// <summary>A light room: four feedback combs in parallel (Schroeder), mixed in at <paramref name="wet"/>.</summary>
    public static AudioClip Reverb(AudioClip clip, float roomSeconds = 0.4f, float wet = 0.25f)
    {
        if (!(roomSeconds > 0)) throw new ArgumentException("room length must be > 0 s", nameof(roomSeconds));
        int rate = clip.SampleRate;
        var src = clip.Samples;
        int tail = (int)(roomSeconds * rate);
        var data = new float[src.Length + tail];
        src.CopyTo(data);
        int[] delays = { (int)(0.0297f * rate), (int)(0.0371f * rate), (int)(0.0411f * rate), (int)(0.0437f * rate) };
        var wetSum = new float[data.Length];
        // each comb writes every sample before it reads one back, so the combs take turns in one buffer
        var buffer = new float[data.Length];
        foreach (int d in delays)
        {
            // feedback chosen so each comb falls by 60 dB over the room length
            float g = MathF.Pow(0.001f, d / (float)Math.Max(1, tail));
            for (int i = 0; i < data.Length; i++)
            {
                float input = i < src.Length ? src[i] : 0;
                buffer[i] = input + (i >= d ? buffer[i - d] * g : 0);
                wetSum[i] += buffer[i] / delays.Length;
            }
        }
        for (int i = 0; i < data.Length; i++) data[i] += wetSum[i] * wet;
        return new AudioClip(clip.Name, data, rate);
    }

    /// <summary>Scaled so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static AudioClip Normalize(AudioClip clip, float peak = 0.9f)
    {
        var data = clip.Samples.ToArray();
        ScaleToPeak(data, peak);
        return new AudioClip(clip.Name, data, clip.SampleRate);
    }

    private static void ScaleToPeak(float[] data, float peak)
    {
        if (!(peak > 0 && peak <= 1)) throw new ArgumentException("peak must be in (0, 1]", nameof(peak));
        float max = 0;
        foreach (float s in data) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < data.Length; i++) data[i] *= peak / max;
    }

    // Square and saw are band-limited (PolyBLEP): their naive jumps alias into a harsh, inharmonic hiss.
    private static float Oscillator(Waveform wave, double phase, double step, Random random) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(phase * Math.Tau),
        Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1, step)),
        Waveform.Triangle => (float)(phase < 0.5 ? phase * 4 - 1 : 3 - phase * 4),
        Waveform.Saw => (float)(phase * 2 - 1 - PolyBlep(phase, step)),
        _ => (float)(random.NextDouble() * 2 - 1),
    };

    /// <summary>The correction that smooths a unit jump at phase 0 over one sample on each side.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>
    /// A loop with no seam: the clip's last <paramref name="crossfadeSeconds"/> are faded into its start
    /// (equal power, for noise) and cut off, so the end runs on into the beginning without a dip or a click.
    /// </summary>
    public static AudioClip Seamless(AudioClip clip, float crossfadeSeconds)
    {
        int fade = (int)MathF.Round(crossfadeSeconds * clip.SampleRate);
        var src = clip.Samples;
        if (!(fade > 0) || fade * 2 > src.Length) throw new ArgumentException("crossfade must be positive and at most half the clip", nameof(crossfadeSeconds));
        int length = src.Length - fade;
        var data = src[..length].ToArray();
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            data[i] = src[i] * MathF.Sqrt(t) + src[length + i] * MathF.Sqrt(1 - t);
        }
        return new AudioClip(clip.Name, data, clip.SampleRate);
    }

    /// <summary>A one-pole low-pass at <paramref name="cutoffHz"/>, to take the edge off bright tones.</summary>
    public static AudioClip LowPass(AudioClip clip, float cutoffHz)
    {
        if (!(cutoffHz > 0) || !float.IsFinite(cutoffHz)) throw new ArgumentException("cutoff must be > 0 Hz", nameof(cutoffHz));
        float a = 1 - MathF.Exp(-MathF.Tau * cutoffHz / clip.SampleRate), y = 0;
        var data = clip.Samples.ToArray();
        for (int i = 0; i < data.Length; i++) data[i] = y += a * (data[i] - y);
        return new AudioClip(clip.Name, data, clip.SampleRate);
    }

    private static void Check(float seconds, float startHz, float endHz, float volume, int sampleRate)
    {
        if (!(seconds > 0) || !float.IsFinite(seconds)) throw new ArgumentException($"length must be > 0 s, got {seconds}", nameof(seconds));
        if (!(startHz > 0) || !(endHz > 0) || !float.IsFinite(startHz) || !float.IsFinite(endHz)) throw new ArgumentException("frequencies must be > 0 Hz", nameof(startHz));
        if (!(volume >= 0 && volume <= 1)) throw new ArgumentException($"volume must be in 0..1, got {volume}", nameof(volume));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
    }

    private static int SameRate(IEnumerable<AudioClip> clips)
    {
        int rate = -1;
        foreach (var c in clips)
        {
            if (rate >= 0 && c.SampleRate != rate) throw new ArgumentException("clips must share one sample rate", nameof(clips));
            rate = c.SampleRate;
        }
        return rate;
    }
}
