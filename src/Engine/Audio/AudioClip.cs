namespace Brambleward.Engine;

/// <summary>
/// A mono sound held in memory as float samples from -1 to 1, made in code (see <see cref="Synth"/>).
/// Samples out of range are clamped when the clip is made, so no device ever sees more than full scale.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;

    public AudioClip(string name, int frequency, ReadOnlySpan<float> samples)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive sample rate.");
        this.name = name;
        this.frequency = frequency;
        data = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            data[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }

    /// <summary>A clip from 16-bit samples.</summary>
    public AudioClip(string name, int frequency, ReadOnlySpan<short> samples)
        : this(name, frequency, ToFloat(samples))
    {
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int channels => 1;

    /// <summary>Number of samples.</summary>
    public int samples => data.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => data.Length / (float)frequency;

    public ReadOnlySpan<float> Data => data;

    static float[] ToFloat(ReadOnlySpan<short> samples)
    {
        var f = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) f[i] = samples[i] / 32768f;
        return f;
    }

    public override string ToString() => name;
}
