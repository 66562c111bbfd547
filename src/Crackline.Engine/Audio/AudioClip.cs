namespace Crackline.Engine.Audio;

/// <summary>A sound: mono float samples (−1..1) at a sample rate. Immutable once made; shared by every source that plays it.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 1;
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public override string ToString() => $"AudioClip({Name}, {Length:0.000}s)";
}
