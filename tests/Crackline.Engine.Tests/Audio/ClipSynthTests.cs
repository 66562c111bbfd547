/*
 * Checks the sound generator by measuring its samples. Small helpers give a clip's peak, its
 * largest jump between neighbouring samples and its average level, and the tests compare these
 * with what the waveform, envelope or effect should produce. The second class checks that mixing
 * several lines in one go matches the same work done in separate steps.
 */
using Crackline.Engine.Audio;

namespace Crackline.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Takes absolute values, so a deep negative swing counts as much as a positive one.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        float m = 0;
        foreach (var s in clip.Samples) m = MathF.Max(m, MathF.Abs(s));
        return m;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Tones_have_their_length_and_stay_within_their_volume(Waveform wave)
    {
        var clip = ClipSynth.Tone("t", wave, 220, 880, 0.25f, Envelope.Pluck, volume: 0.5f, sampleRate: 8000);
        // 0.25 seconds at 8000 samples a second is 2000 samples.
        Assert.Equal(2000, clip.SampleCount);
        Assert.Equal(0.25f, clip.Length, 4);
        Assert.InRange(Peak(clip), 0.1f, 0.5f);
        // the release brings the end back to silence
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    /// <summary>
    /// Starts at the second sample, as each step needs the one before; a clip of one sample gives
    /// 0.
    /// </summary>
    private static float LargestStep(AudioClip clip)
    {
        float m = 0;
        var s = clip.Samples;
        for (int i = 1; i < s.Length; i++) m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

    // A naive square or saw jumps the whole 2.0 in one sample, which aliases into a harsh hiss.
    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Square_and_saw_spread_their_jumps_and_a_low_pass_softens_them_further(Waveform wave)
    {
        // At 2000 Hz a cycle is only about 11 samples, so a jump has little room to spread and a
        // poor edge shows clearly.
        var clip = ClipSynth.Tone("t", wave, 2000, 2000, 0.1f, Envelope.Flat, volume: 1f, sampleRate: 22050);
        // Smoothed edges may overshoot slightly, so the peak can pass the volume of 1.
        Assert.InRange(Peak(clip), 0.7f, 1.1f);
        float step = LargestStep(clip);
        Assert.True(step < 1.6f, $"{wave} jumps {step} in one sample");
        // The low-pass cuts off at the tone's own pitch and must take at least 30 percent off the
        // largest step.
        Assert.True(LargestStep(ClipSynth.LowPass(clip, 2000)) < step * 0.7f);
    }

    /// <summary>
    /// Root mean square, a measure of loudness that single peaks hardly affect. The sum is a double
    /// to limit rounding error; an empty span would give NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    // A loop whose ends fade out and in dips at every turn; a crossfaded one keeps its level across the join.
    [Fact]
    public void A_seamless_loop_keeps_its_level_and_has_no_jump_where_it_joins()
    {
        var noise = ClipSynth.Noise("n", 0.7f, new Envelope(0, 0, 1, 0), 0.3f, 0.8f, 7, 22050);
        var loop = ClipSynth.Seamless(noise, 0.1f);
        // The crossfade of 0.1 seconds is 2205 samples at 22050, and the loop is shorter by that
        // much because its ends are laid over each other.
        Assert.Equal(noise.SampleCount - 2205, loop.SampleCount);
        var s = loop.Samples;
        float middle = Rms(s[5000..6000]);
        // Both ends must stay within 30 percent of the middle's level; a loop that faded out and
        // in would fall well below it.
        Assert.InRange(Rms(s[..500]) / middle, 0.7f, 1.3f);
        Assert.InRange(Rms(s[^500..]) / middle, 0.7f, 1.3f);
        // When the loop turns, the last sample is followed by the first, so that step may be no
        // larger than the largest inside the clip.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= LargestStep(loop) + 1e-6f);
        // A fade of 0.5 seconds is too long for this clip of 0.7.
        Assert.Throws<ArgumentException>(() => ClipSynth.Seamless(noise, 0.5f));
    }

    [Fact]
    public void A_sine_at_a_fixed_pitch_crosses_zero_twice_per_cycle()
    {
        var clip = ClipSynth.Tone("a", Waveform.Sine, 100, 100, 1f, Envelope.Flat, sampleRate: 8000);
        int crossings = 0;
        var s = clip.Samples;
        // Counts sign changes, with zero taken as positive. 100 cycles cross about 200 times, and
        // the range leaves room for the two ends.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0) crossings++;
        Assert.InRange(crossings, 198, 201);
    }

    [Fact]
    public void Noise_with_the_same_seed_is_the_same_sound()
    {
        var a = ClipSynth.Noise("n", 0.1f, Envelope.Flat, 0.5f, seed: 3, sampleRate: 8000);
        var b = ClipSynth.Noise("n", 0.1f, Envelope.Flat, 0.5f, seed: 3, sampleRate: 8000);
        var c = ClipSynth.Noise("n", 0.1f, Envelope.Flat, 0.5f, seed: 4, sampleRate: 8000);
        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.False(a.Samples.SequenceEqual(c.Samples));
    }

    [Fact]
    public void Mixing_joining_effects_and_normalising_shape_the_result()
    {
        var tone = ClipSynth.Tone("t", Waveform.Sine, 300, 300, 0.2f, Envelope.Flat, sampleRate: 8000);
        var noise = ClipSynth.Noise("n", 0.1f, Envelope.Flat, seed: 1, sampleRate: 8000);
        // A mix is as long as its longest part, here the tone at 0.2 seconds.
        Assert.Equal(tone.SampleCount, ClipSynth.Mix("m", (tone, 0.5f), (noise, 0.5f)).SampleCount);
        Assert.Equal(0.3f + 0.1f, ClipSynth.Join("j", tone, ClipSynth.Silence("s", 0.1f, 8000), noise).Length, 3);
        var echoed = ClipSynth.Delay(tone, 0.1f, 0.5f, echoes: 2);
        // Each echo adds one delay to the length: 0.2 + 2 * 0.1 = 0.4 seconds.
        Assert.Equal(0.4f, echoed.Length, 3);
        Assert.True(ClipSynth.Reverb(tone, 0.3f).Length > tone.Length);
        Assert.Equal(0.9f, Peak(ClipSynth.Normalize(ClipSynth.Mix("quiet", (tone, 0.1f)))), 4);
        // Silence has a peak of 0, so scaling it up would divide by zero; it has to stay silent.
        Assert.Equal(0f, Peak(ClipSynth.Normalize(ClipSynth.Silence("s", 0.1f, 8000))));
    }

    [Theory]
    [InlineData(0f, 440f)]
    [InlineData(0.1f, 0f)]
    [InlineData(float.NaN, 440f)]
    public void Impossible_tones_are_refused(float seconds, float hz)
    {
        Assert.Throws<ArgumentException>(() => ClipSynth.Tone("x", Waveform.Sine, hz, hz, seconds, Envelope.Flat));
    }

    [Fact]
    public void Clips_of_different_sample_rates_do_not_mix()
    {
        var a = ClipSynth.Silence("a", 0.1f, 8000);
        var b = ClipSynth.Silence("b", 0.1f, 44100);
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("m", (a, 1), (b, 1)));
    }
}

/// <summary>
/// Holds MixLines to the result of joining each line, mixing the lines and normalising, and checks
/// the input it refuses.
/// </summary>
public class ClipSynthMixLinesTests
{
    /// <summary>
    /// The pitch falls to 90 percent over the note, and the low sample rate keeps the clips small.
    /// </summary>
    private static AudioClip Note(float hz, float seconds, int seed = 1) =>
        ClipSynth.Tone("n", Waveform.Saw, hz, hz * 0.9f, seconds, Envelope.Pluck, 0.6f, seed, 8000);

    /// <summary>
    /// With a bass gain of 0 the bass is silent, but its 0.5 seconds still set the length, as the
    /// lead lasts only 0.35.
    /// </summary>
    public static TheoryData<float, float, float> Gains => new()
    {
        // lead gain, bass gain, peak
        { 1f, 1f, 0.5f },
        { 0.7f, 0.3f, 0.9f },
        { 1f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Mixed_lines_equal_the_normalized_mix_of_their_joins_sample_for_sample(float leadGain, float bassGain, float peak)
    {
        // lines of unequal length, with silence between notes, as a tune has
        AudioClip[] lead = [Note(660, 0.1f), ClipSynth.Silence("gap", 0.05f, 8000), Note(880, 0.2f, 2)];
        AudioClip[] bass = [Note(110, 0.5f, 3)];
        var expected = ClipSynth.Normalize(ClipSynth.Mix("tune", (ClipSynth.Join("lead", lead), leadGain), (ClipSynth.Join("bass", bass), bassGain)), peak);
        var mixed = ClipSynth.MixLines("tune", peak, (lead, leadGain), (bass, bassGain));
        Assert.Equal(expected.SampleRate, mixed.SampleRate);
        // The samples must be equal exactly, with no tolerance. Floating-point sums depend on
        // their order, so reordering the arithmetic in MixLines can break this.
        Assert.Equal(expected.Samples.ToArray(), mixed.Samples.ToArray());
    }

    [Fact]
    public void Lines_need_a_clip_each_and_one_sample_rate()
    {
        // The refusals are, in order: no lines at all, a line without clips, two sample rates
        // within one line, and a peak of 0.
        Assert.Throws<ArgumentException>(() => ClipSynth.MixLines("t", 0.5f));
        Assert.Throws<ArgumentException>(() => ClipSynth.MixLines("t", 0.5f, ([Note(220, 0.1f)], 1f), ([], 1f)));
        Assert.Throws<ArgumentException>(() => ClipSynth.MixLines("t", 0.5f, ([Note(220, 0.1f), ClipSynth.Silence("s", 0.1f, 22050)], 1f)));
        Assert.Throws<ArgumentException>(() => ClipSynth.MixLines("t", 0f, ([Note(220, 0.1f)], 1f)));
    }
}
